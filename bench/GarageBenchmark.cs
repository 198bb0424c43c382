using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>The garage: time to open it and to show the next vehicle, then frame cost and allocation while a drag spins the display and the camera glides.</summary>
public static class GarageBenchmark
{
    private const int Frames = 600;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        using var host = new HeadlessHost();
        var input = new ScriptedInputBackend { MousePresent = true, MousePosition = new Vector2(640f, 360f) };
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        SceneCatalog.Register(host.Scenes, GarageScene.Name);
        long opened = System.Diagnostics.Stopwatch.GetTimestamp();
        host.Scenes.LoadNow(host.Scenes.Get(GarageScene.Name));
        host.Run(2);
        double openMs = System.Diagnostics.Stopwatch.GetElapsedTime(opened).TotalMilliseconds;

        var panel = CarSelect.instance!;
        var (browseUs, _) = Measure.Steady(() => { panel.NextCar(); host.Run(1); }, 16, 64);

        // A drag that sweeps right and back, with the camera gliding between its viewpoints.
        int frame = 0;
        bool glides = false;
        var camera = GameObject.Find("Camera")!.GetComponent<Lotwise.Game.Cameras.GarageCamera>()!;
        input.SetMouseButton(0, true);
        void Step()
        {
            frame++;
            input.MousePosition = new Vector2(640f + (200f * MathF.Sin(frame * 0.05f)), 360f);
            if (glides && frame % 90 == 0)
            {
                camera.NextTarget();
            }

            host.Run(1);
        }

        Measure.WarmUp(Step, 3.0);
        var (frameUs, bytes) = Measure.Steady(Step, Frames, Frames * 4);

        // A glide is a routine started by a press, so its frames are measured apart.
        glides = true;
        var (glideUs, glideBytes) = Measure.Steady(Step, Frames, Frames * 4);
        Console.WriteLine("| garage open ms | next vehicle us | drag frame us | bytes/frame | with a glide every 90 frames: us | bytes/frame |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: |");
        Console.WriteLine(string.Create(inv, $"| {openMs:F0} | {browseUs:F0} | {frameUs:F1} | {bytes} | {glideUs:F1} | {glideBytes} |"));
        Console.WriteLine(string.Create(inv, $"garage-frame-alloc-bytes: {bytes}; garage-frame-us: {frameUs:F1}"));
        return 0;
    }
}
