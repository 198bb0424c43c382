using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>The game's real scenes in a headless host, from the start-up scene or the menu, with scripted input and the scene sequence recorded.</summary>
internal sealed class MenuRun : IDisposable
{
    private MenuRun(HeadlessHost host, ScriptedInputBackend input)
    {
        Host = host;
        Input = input;
        host.Scenes.Loaded += scene => Scenes.Add(scene.Name);
    }

    public HeadlessHost Host { get; }

    public ScriptedInputBackend Input { get; }

    /// <summary>The scenes opened, in order.</summary>
    public List<string> Scenes { get; } = [];

    /// <summary>Opens <paramref name="scene"/> ("StartUp" by default) on a new player's store with <paramref name="prefs"/> stored.</summary>
    public static MenuRun Open(string scene = "StartUp", params (string Key, int Value)[] prefs) => Open(scene, null, prefs);

    /// <summary>As <see cref="Open(string, ValueTuple{string, int}[])"/>, running <paramref name="setUp"/> in the new host before the scene opens.</summary>
    public static MenuRun Open(string scene, Action? setUp, params (string Key, int Value)[] prefs)
    {
        var host = new HeadlessHost();
        setUp?.Invoke();
        var input = new ScriptedInputBackend();
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        var run = new MenuRun(host, input);
        Assert.True(GameStart.Open(host, scene));

        // Stored before the scene's first frame, where its components read them.
        foreach (var (key, value) in prefs)
        {
            PlayerPrefs.SetInt(key, value);
        }

        host.Run(2);
        return run;
    }

    /// <summary>The live menu.</summary>
    public MainMenu Menu => MainMenu.instance is { IsDestroyed: false } menu ? menu : throw new InvalidOperationException("no menu is open");

    /// <summary>Runs frames until the curtain has gone and <paramref name="panel"/> shows.</summary>
    public bool UntilShown(Func<MainMenu, GameObject?> panel, int frames = 180) =>
        Host.RunUntil(() => MainMenu.instance is { IsDestroyed: false } m && panel(m) is { ActiveSelf: true } && m.Loading is { ActiveSelf: false }, frames);

    /// <summary>Clicks the showing button named <paramref name="name"/> (a path below a showing object, such as "TitlePanel/Play").</summary>
    public void Click(string path)
    {
        int slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]) ?? throw new InvalidOperationException($"{path[..slash]} does not show");
        var target = root.Transform.Find(path[(slash + 1)..]) ?? throw new InvalidOperationException($"no {path}");
        var button = target.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"{path} is no button");
        Assert.True(button.IsActiveAndEnabled && button.Interactable, $"{path} cannot be pressed");
        button.OnClick.Invoke();
    }

    /// <summary>Taps a key for one frame.</summary>
    public void Tap(KeyCode key)
    {
        Input.Press(key);
        Host.Run(1);
        Input.Release(key);
        Host.Run(1);
    }

    public void Dispose() => Host.Dispose();
}
