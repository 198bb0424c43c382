using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>The real garage scene in a headless host, with scripted input and a temporary data folder for plate pictures.</summary>
internal sealed class GarageRun : IDisposable
{
    private readonly TempFolder data = new();

    private GarageRun(Action? setUp, (string Key, int Value)[] prefs)
    {
        Host = new HeadlessHost();
        PlatformSystems.Install(Host, Input, new SilentAudioBackend());
        Application.PersistentDataPath = data.Path;
        setUp?.Invoke();

        // As a run of the game does before its first scene; the stored values given then override it.
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        foreach (var (key, value) in prefs)
        {
            PlayerPrefs.SetInt(key, value);
        }

        SceneCatalog.Register(Host.Scenes, GarageScene.Name);
        Host.Scenes.LoadNow(Host.Scenes.Get(GarageScene.Name));
        Host.Run(3);
    }

    public HeadlessHost Host { get; }

    public ScriptedInputBackend Input { get; } = new();

    /// <summary>The data folder; its "Plate" folder is where plate pictures are read.</summary>
    public string DataFolder => data.Path;

    public GarageTabs Tabs => GameObject.Find("GarageCanvas")!.GetComponent<GarageTabs>()!;

    /// <summary>Opens the garage with <paramref name="prefs"/> stored first (a new player's store when none are given).</summary>
    public static GarageRun Open(params (string Key, int Value)[] prefs) => new(null, prefs);

    /// <summary>As <see cref="Open"/>, running <paramref name="setUp"/> in the new host before the scene opens.</summary>
    public static GarageRun Open(Action setUp, params (string Key, int Value)[] prefs) => new(setUp, prefs);

    /// <summary>The panel of <paramref name="kind"/>, shown (and its vehicle on the stand).</summary>
    public CarSelect Show(VehicleType kind)
    {
        Tabs.Show(kind);
        Host.Run(2);
        return CarSelect.instance!;
    }

    /// <summary>The vehicle objects on the stand.</summary>
    public int Shown()
    {
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(CarSelect.PlayerTag, found);
        return found.Count;
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
