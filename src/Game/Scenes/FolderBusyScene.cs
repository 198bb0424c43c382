using System.Numerics;
using Lotwise.Game.Common;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>The one screen a second game on an owned data folder shows: why it cannot start, and a button that closes it.</summary>
public static class FolderBusyScene
{
    /// <summary>Name of the scene.</summary>
    public const string Name = "FolderBusy";

    /// <summary>Build index of the scene; it is registered only when a game finds its data folder taken.</summary>
    public const int BuildIndex = 95;

    /// <summary>Builds the screen for the data folder <paramref name="folder"/>.</summary>
    public static void Build(string folder)
    {
        var canvas = HudKit.Canvas("FolderBusyCanvas", 0);
        var panel = HudKit.Modal("FolderBusy", canvas.Transform, new Vector2(760f, 360f), "Already running", HudKit.Danger, Icons.Lock).Transform;
        HudKit.Label("Message", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 52f), new Vector2(680f, 80f),
            "Lotwise Parking is already running on this computer with the same saved progress. Close the other game first.", 24f);
        HudKit.Label("Folder", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(680f, 40f), folder, 18f, HudKit.MutedText);
        var close = HudKit.TextButton("Close", panel, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(220f, 60f), "Close", HudKit.Calm);
        canvas.GameObject.AddComponent(new FolderBusyDialog { closeButton = close });
    }
}
