using System.Globalization;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Game.Content;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content.Options;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;

namespace Lotwise.Bench;

/// <summary>
/// Frame cost of drawing the showcase (every material, light, effect and widget) and the hardest level in
/// rain and at night (its traffic's lamps lit) against an empty frame, in a real window (run it under a virtual screen),
/// and the bytes the frame loop allocates once warm; and the level again with the rear view's inset shown, as a ratio
/// to it, and with the see-through ghost of the level's best run beside the car as well; and at night under each graphics preset.
/// </summary>
public static class RenderBenchmark
{
    private const int Warmup = 120;
    private const int Frames = 400;
    private const int Level = 20;
    private const int PoseFrame = 600;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        string data = Directory.CreateTempSubdirectory("lotwise-bench-render-").FullName;
        try
        {
            StoreGhost(data);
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
            Application.PersistentDataPath = data;
            var (level, rear, ghost) = MeasureLevel(host, "rain");
            var (night, _, _) = MeasureLevel(host, "night");
            var presets = MeasurePresets(host);
            double ratio = showcase.Microseconds / Math.Max(1.0, empty.Microseconds);
            double levelRatio = level.Microseconds / Math.Max(1.0, empty.Microseconds);
            double rearRatio = rear.Microseconds / Math.Max(1.0, level.Microseconds);
            double nightRatio = night.Microseconds / Math.Max(1.0, empty.Microseconds);
            long worst = Math.Max(Math.Max(Math.Max(showcase.BytesPerCall, level.BytesPerCall), Math.Max(rear.BytesPerCall, ghost.BytesPerCall)), night.BytesPerCall);

            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine("| frame | µs | bytes/frame |");
            Console.WriteLine("| --- | ---: | ---: |");
            Console.WriteLine(string.Create(inv, $"| empty | {empty.Microseconds:F0} | {empty.BytesPerCall} |"));
            Console.WriteLine(string.Create(inv, $"| showcase | {showcase.Microseconds:F0} | {showcase.BytesPerCall} |"));
            Console.WriteLine(string.Create(inv, $"| level {Level}, rain | {level.Microseconds:F0} | {level.BytesPerCall} |"));
            Console.WriteLine(string.Create(inv, $"| level {Level}, rain, rear view shown | {rear.Microseconds:F0} | {rear.BytesPerCall} |"));
            Console.WriteLine(string.Create(inv, $"| level {Level}, rain, rear view and ghost shown | {ghost.Microseconds:F0} | {ghost.BytesPerCall} |"));
            Console.WriteLine(string.Create(inv, $"| level {Level}, night | {night.Microseconds:F0} | {night.BytesPerCall} |"));
            var options = OptionsCatalog.Shipped.Presets;
            for (int i = 0; i < options.Length; i++)
            {
                Console.WriteLine(string.Create(inv, $"| level {Level}, night, {options[i].Name} graphics | {presets[i].Microseconds:F0} | {presets[i].BytesPerCall} |"));
                worst = Math.Max(worst, presets[i].BytesPerCall);
            }

            double cheapest = presets[0].Microseconds / Math.Max(1.0, presets[^1].Microseconds);
            Console.WriteLine(string.Create(inv, $"rear-view-ratio: {rearRatio:F2}; night-level-frame-ratio: {nightRatio:F2}; low-to-high-graphics-ratio: {cheapest:F2}"));

            // The summary scripts read: last, and exactly these three.
            Console.WriteLine(string.Create(inv, $"render-alloc-bytes: {worst}; frame-ratio: {ratio:F2}; level-frame-ratio: {levelRatio:F2}"));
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

    /// <summary>The level's solution won once headless into <paramref name="data"/>, so the level has a ghost there.</summary>
    private static void StoreGhost(string data)
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));
        using var headless = new HeadlessHost();
        Application.PersistentDataPath = data;
        var tracker = LevelAttempt.Open(headless, Level, new ReplayInputBackend(recording));
        headless.RunUntil(() => tracker.Decided, recording.FrameCount + 1);
        headless.Run(2);
    }

    /// <summary>
    /// The level in <paramref name="mode"/> driven by its recorded solution up to the pose it reaches at <see cref="PoseFrame"/>, then held there
    /// while it is drawn: with the ghost hidden, without and then with the rear view's inset, then with both shown.
    /// </summary>
    private static ((double Microseconds, long BytesPerCall) Plain, (double Microseconds, long BytesPerCall) Rear, (double Microseconds, long BytesPerCall) Ghost) MeasureLevel(WindowHost host, string mode)
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));
        ModeSelection.SetModeFlags(mode);
        PlayerPrefs.SetInt(PrefKeys.ShowGhost, 0);
        LevelAttempt.Open(host, Level, new ReplayInputBackend(recording));
        for (int i = 0; i < PoseFrame; i++)
        {
            host.RunFrame(HeadlessHost.FrameSeconds);
        }

        Time.TimeScale = 0f;
        var plain = Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);

        // As the level shows it in R: the vehicle's rear camera in the interface's inset.
        var vehicle = GameObject.FindWithTag("Player")!.GetComponentInParent<CarController>()!;
        var view = vehicle.Transform.Find(RearView.CameraName)!.GameObject.GetComponent<Camera>()!;
        view.InsetRect = RearViewBuilder.InsetRect;
        view.Enabled = true;
        var rear = Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);

        // The ghost drove the same run, so it stands with the car, drawn see-through over it.
        var ghost = ParkingManager.instance!.GetComponent<GhostCar>()!;
        ghost.Toggle();
        var both = Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);
        if (ghost.Copy is not { Root.ActiveSelf: true })
        {
            throw new InvalidOperationException("the level's ghost was not shown");
        }

        view.Enabled = false;
        Time.TimeScale = 1f;
        return (plain, rear, both);
    }

    /// <summary>The level loaded last, held, drawn under each graphics preset of the settings, cheapest first; the last stays in force.</summary>
    private static (double Microseconds, long BytesPerCall)[] MeasurePresets(WindowHost host)
    {
        var options = OptionsCatalog.Shipped.Presets;
        var presets = new (double Microseconds, long BytesPerCall)[options.Length];
        Time.TimeScale = 0f;
        for (int i = 0; i < options.Length; i++)
        {
            RenderQuality.Set(options[i].Shadows, options[i].ShadowMapSize, options[i].Antialiasing, options[i].RenderScale);
            presets[i] = Lotwise.Bench.Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), Warmup, Frames);
        }

        Time.TimeScale = 1f;
        return presets;
    }
}
