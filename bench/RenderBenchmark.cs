using System.Globalization;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>
/// Frame cost of drawing the showcase (every material, light, effect and widget) against an empty frame,
/// in a real window (run it under a virtual screen), and the bytes the frame loop allocates once warm.
/// </summary>
public static class RenderBenchmark
{
    private const int Warmup = 120;
    private const int Frames = 400;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        string data = Directory.CreateTempSubdirectory("lotwise-bench-render-").FullName;
        try
        {
            var settings = new WindowSettings { DataDir = data, SizeChosen = true, VSync = false };
            using var host = WindowHost.Open(settings, out string? error);
            if (host is null)
            {
                Console.Error.WriteLine($"error: {error}");
                return 2;
            }

            host.Scenes.Register(0, "Empty", static _ => { });
            host.Scenes.Register(90, ShowcaseScene.Name, ShowcaseScene.Build);
            var empty = Measure(host, "Empty");
            var showcase = Measure(host, ShowcaseScene.Name);
            double ratio = showcase.Microseconds / Math.Max(1.0, empty.Microseconds);

            Console.WriteLine("| frame | µs | bytes/frame |");
            Console.WriteLine("| --- | ---: | ---: |");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| empty | {empty.Microseconds:F0} | {empty.BytesPerCall} |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| showcase | {showcase.Microseconds:F0} | {showcase.BytesPerCall} |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render-alloc-bytes: {showcase.BytesPerCall}; frame-ratio: {ratio:F2}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (double Microseconds, long BytesPerCall) Measure(WindowHost host, string scene)
    {
        host.Scenes.LoadNow(host.Scenes.Get(scene));
        return Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);
    }
}
