using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>Frame cost of the main menu: the display stand turning with the car on it, the camera easing, the pointer sweeping over the title's buttons; then its garage on the bus tab with a drag spinning the stand.</summary>
public static class MenuBenchmark
{
    /// <summary>Runs the benchmark and prints its summary line.</summary>
    public static int Run()
    {
        using var host = new HeadlessHost();
        var input = new ScriptedInputBackend { MousePresent = true };
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        GameStart.Open(host, SceneCatalog.MainMenu);
        PlayerPrefs.SetInt("MainMenuFTUCompleted", 1);
        host.Run(120);

        int frame = 0;
        void Step()
        {
            // The pointer sweeps down the title's column of buttons and back.
            frame++;
            float y = 360f + (260f * MathF.Sin(frame * 0.02f));
            input.MousePosition = new Vector2(200f, y);
            host.RunFrame(HeadlessHost.FrameSeconds);
        }

        Measure.WarmUp(Step, 3.0);
        var (us, bytes) = Measure.Steady(Step, warmup: 600, count: 6000);

        // The vehicle panel on the bus tab: a drag spins the stand and the garage camera glides between its views.
        var menu = MainMenu.instance!;
        menu.OpenGarage(VehicleType.Bus);
        host.RunUntil(() => menu.busSelectionPanel!.ActiveSelf && !menu.Loading!.ActiveSelf, 600);
        var glide = GameObject.Find("Showroom Camera")!.GetComponent<GarageCamera>()!;
        // Pressed over the stand, clear of the panel's controls, so the drag turns the display.
        input.MousePosition = new Vector2(640f, 360f);
        host.RunFrame(HeadlessHost.FrameSeconds);
        input.SetMouseButton(0, true);
        void Spin()
        {
            frame++;
            input.MousePosition = new Vector2(640f + (200f * MathF.Sin(frame * 0.05f)), 360f);
            host.RunFrame(HeadlessHost.FrameSeconds);
        }

        Measure.WarmUp(Spin, 3.0);
        var (garageUs, garageBytes) = Measure.Steady(Spin, warmup: 600, count: 6000);
        if (GameObject.Find("Stand")!.GetComponent<CameraController>()!._xRotation == 0f)
        {
            Console.Error.WriteLine("error: the drag never spun the menu's stand");
            return 1;
        }

        glide.NextTarget();
        var (glideUs, _) = Measure.Steady(Spin, warmup: 0, count: 60);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"menu-garage-drag-frame-us: {garageUs:F2}; menu-garage-glide-frame-us: {glideUs:F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"menu-frame-alloc-bytes: {bytes}; menu-frame-us: {us:F2}; menu-garage-frame-alloc-bytes: {garageBytes}; menu-garage-frame-us: {garageUs:F2}"));
        return 0;
    }
}
