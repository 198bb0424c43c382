using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>Frame cost of the main menu: the display stand turning with the car on it, the camera easing, the pointer sweeping over the title's buttons.</summary>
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
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"menu-frame-alloc-bytes: {bytes}; menu-frame-us: {us:F2}"));
        return 0;
    }
}
