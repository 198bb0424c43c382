using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>The level's cameras: frame cost and allocation with each view shown while the car drives and the pointer circles the scene.</summary>
public static class CameraBenchmark
{
    private const double WarmupSeconds = 2.0;
    private const int MeasuredFrames = 60 * 20;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| view | camera scripts | frames | µs/frame | bytes/frame |");
        Console.WriteLine("| ---: | --- | ---: | ---: | ---: |");
        long worst = 0;

        // The process's first level run compiles code and fills caches; it is not counted.
        Measure(0, scripts: true);
        for (int view = 0; view < CameraManager.SlotCount; view++)
        {
            var (onMicros, onBytes) = Measure(view, scripts: true);
            var (offMicros, offBytes) = Measure(view, scripts: false);
            worst = Math.Max(worst, PerFrame(onBytes - offBytes));
            Console.WriteLine(string.Create(inv, $"| {view} | on | {MeasuredFrames} | {onMicros:F0} | {PerFrame(onBytes)} |"));
            Console.WriteLine(string.Create(inv, $"| {view} | off | {MeasuredFrames} | {offMicros:F0} | {PerFrame(offBytes)} |"));
        }

        // What the camera scripts themselves allocate: the rest of the level's frame is measured by level-scene.
        Console.WriteLine(string.Create(inv, $"camera-frame-alloc-bytes: {worst}"));
        return 0;
    }

    // Rounded up, so that any allocation at all shows.
    private static long PerFrame(long bytes) => bytes <= 0 ? 0 : (bytes + MeasuredFrames - 1) / MeasuredFrames;

    private static (double Micros, long Bytes) Measure(int view, bool scripts)
    {
        using var host = new HeadlessHost();
        var input = new ScriptedInputBackend();
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        DayCarScene.StoreLevel(1);
        PlayerPrefs.SetInt(SmoothFollow.LoadedKey, 3);
        SceneCatalog.Register(host.Scenes, DayCarScene.Name);
        host.Scenes.LoadNow(host.Scenes.Get(DayCarScene.BuildIndex));
        host.Run(1);
        RouteDrive.Start(1);
        host.RunSeconds(0.5);
        for (int i = 0; i < view; i++)
        {
            CameraManager.instance!.NextCam();
        }

        // The pointer presses on open ground and circles there, so the orbit view keeps turning.
        var centre = new Vector2(640f, 300f);
        input.PointerDown(centre);
        if (!scripts)
        {
            SwitchOffCameraScripts();
        }

        int frame = 0;
        void Step()
        {
            float angle = frame++ * 0.05f;
            input.MousePosition = centre + new Vector2(MathF.Cos(angle) * 80f, MathF.Sin(angle) * 40f);
            host.Run(1);
        }

        // Seconds of warm-up, as the other benchmarks take, so the runtime has finished compiling the frame before it is counted.
        Lotwise.Bench.Measure.WarmUp(Step, WarmupSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Timestamps rather than a stopwatch object, so the measurement itself allocates nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            Step();
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed.TotalMilliseconds * 1000 / MeasuredFrames, allocated);
    }

    // Everything on the views but the views themselves: follow, orbit and drag scripts.
    private static void SwitchOffCameraScripts()
    {
        foreach (var camera in CameraManager.instance!.Cams)
        {
            var components = camera!.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Transform and not Camera and not AudioListener)
                {
                    components[i].Enabled = false;
                }
            }
        }
    }
}
