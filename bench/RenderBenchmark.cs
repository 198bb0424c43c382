using System.Globalization;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Game.Scenes;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Bench;

/// <summary>
/// Frame cost of drawing the showcase (every material, light, effect and widget) against an empty frame,
/// in a real window (run it under a virtual screen), the cost of the rear view's inset over it, and the bytes the frame loop allocates once warm.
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
            AddRearView();
            var rear = Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);
            double rearRatio = rear.Microseconds / Math.Max(1.0, showcase.Microseconds);

            Console.WriteLine("| frame | µs | bytes/frame |");
            Console.WriteLine("| --- | ---: | ---: |");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| empty | {empty.Microseconds:F0} | {empty.BytesPerCall} |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| showcase | {showcase.Microseconds:F0} | {showcase.BytesPerCall} |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| showcase with the rear view | {rear.Microseconds:F0} | {rear.BytesPerCall} |"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render-alloc-bytes: {Math.Max(showcase.BytesPerCall, rear.BytesPerCall)}; frame-ratio: {ratio:F2}; rear-view-ratio: {rearRatio:F2}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The rear view as a level draws it: an inset camera looking back from the main camera's place, in the level's inset rectangle.
    private static void AddRearView()
    {
        var main = Camera.Main!;
        var rear = new GameObject(RearView.CameraName);
        rear.Transform.SetPositionAndRotation(main.Transform.Position, main.Transform.Rotation * Euler.ToQuaternion(20f, 180f, 0f));
        var view = rear.AddComponent(new Camera { FieldOfView = 78f, FarClipPlane = 120f, IsInset = true });
        view.InsetRect = RearViewBuilder.InsetRect;
    }

    private static (double Microseconds, long BytesPerCall) Measure(WindowHost host, string scene)
    {
        host.Scenes.LoadNow(host.Scenes.Get(scene));
        return Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);
    }
}
