using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;

namespace Lotwise.Tests.Support;

/// <summary>The real car level with scripted input, run until its camera list is filled.</summary>
internal sealed class CameraLevel : IDisposable
{
    private CameraLevel(LevelSceneRun run, ScriptedInputBackend input, List<string> loads)
    {
        Run = run;
        Input = input;
        Loads = loads;
    }

    public LevelSceneRun Run { get; }

    public HeadlessHost Host => Run.Host;

    public ScriptedInputBackend Input { get; }

    /// <summary>Names of the scenes loaded, the first opening included.</summary>
    public List<string> Loads { get; }

    public CameraManager Manager => CameraManager.instance ?? throw new InvalidOperationException("no camera manager");

    public Camera Main => Manager.Cams[0]!;

    /// <summary>Opens level 1 with <paramref name="prefs"/> stored (the scene-reload key set to rest unless given) and waits for the cameras.</summary>
    public static CameraLevel Open(params (string Key, int Value)[] prefs)
    {
        var input = new ScriptedInputBackend();
        var loads = new List<string>();
        var stored = new List<(string, int)> { (SmoothFollow.LoadedKey, 3) };
        stored.AddRange(prefs);
        var run = LevelSceneRun.Open("day", () =>
        {
            PlatformSystems.Install(GameHost.Current!, input, new SilentAudioBackend());
            GameHost.Current!.Scenes.Loaded += scene => loads.Add(scene.Name);
        }, [.. stored]);
        run.Host.RunSeconds(0.5);
        return new CameraLevel(run, input, loads);
    }

    public void Dispose() => Run.Dispose();
}
