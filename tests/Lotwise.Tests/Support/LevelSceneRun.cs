using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>Opens the real car levels' scene in a headless host with the given stored values and driving condition.</summary>
internal sealed class LevelSceneRun : IDisposable
{
    private LevelSceneRun(HeadlessHost host) => Host = host;

    /// <summary>The host running the scene.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Starts a host, stores <paramref name="prefs"/>, sets <paramref name="mode"/> and opens the scene; runs its first frames.</summary>
    public static LevelSceneRun Open(string mode = "day", params (string Key, int Value)[] prefs) => Open(mode, null, prefs);

    /// <summary>As <see cref="Open(string, ValueTuple{string, int}[])"/>, running <paramref name="setUp"/> in the new host before the scene opens.</summary>
    public static LevelSceneRun Open(string mode, Action? setUp, params (string Key, int Value)[] prefs)
    {
        var host = new HeadlessHost();
        setUp?.Invoke();

        // A new player's progress first, so the stored values the test asks for are the ones that differ from it.
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        foreach (var (key, value) in prefs)
        {
            PlayerPrefs.SetInt(key, value);
        }

        GameStart.Open(host, DayCarScene.Name, mode: mode);
        host.Run(3);
        return new LevelSceneRun(host);
    }

    /// <summary>The player's vehicle.</summary>
    public GameObject Player => GameObject.FindWithTag("Player") ?? throw new InvalidOperationException("no vehicle was spawned");

    /// <inheritdoc />
    public void Dispose() => Host.Dispose();
}
