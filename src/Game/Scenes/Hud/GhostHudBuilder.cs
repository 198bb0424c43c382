/*
 * Adds the ghost and replay interface to an already built LevelHud: a key hint, a button on the
 * finish panel, and an overlay with a scrub bar and its own orbit camera. Hint, button, overlay
 * and camera all start switched off. A RunReplay component receives the parts and handles the
 * button clicks, while a ReplayScrubber on the bar's track refers back to it. The returned
 * GhostHud carries the hint and the replay.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Level.Ghosts;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Lays out the ghost's key hint, the finish panel's "Watch replay" button and the replay's controls and camera.</summary>
public static class GhostHudBuilder
{
    /// <summary>
    /// Width of the scrub track in layout units. The surrounding bar and both time labels derive
    /// from it, so the bar is 640 + 420 = 1060 wide against a reference width of 1280.
    /// </summary>
    private const float BarWidth = 640f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds the parts onto <paramref name="hud"/>; the replay starts from the finish panel.</summary>
    public static GhostHud Build(LevelHud hud)
    {
        var t = hud.Canvas.Transform;
        // Parented to the gauges, so it disappears with them while a replay hides that group.
        var hint = HudKit.Panel("GhostHint", hud.Gauges, Bottom, new Vector2(170f, 28f), new Vector2(170f, 36f), HudKit.PanelColor, 18f);
        var hintText = HudKit.Label("Text", hint.RectTransform.Transform, Centre, Vector2.Zero, new Vector2(166f, 30f), "G  Ghost on", 17f, HudKit.MutedText);
        hint.RaycastTarget = false;
        hint.GameObject.SetActive(false);

        // Relies on the finish menu having a child named "Panel", the name HudKit.Modal gives its
        // panel; without it the button below has no parent.
        var finish = hud.Panels.FinishMenu.Transform.Find("Panel")!;
        var watch = HudKit.IconButton("WatchReplay", finish, Centre, new Vector2(148f, -160f), new Vector2(196f, 44f), Icons.Play, HudKit.Calm, "Watch replay");
        watch.GameObject.SetActive(false);

        var overlay = HudKit.Fill("ReplayOverlay", t);
        var bar = HudKit.Panel("ReplayBar", overlay.Transform, Bottom, new Vector2(0f, 70f), new Vector2(BarWidth + 420f, 104f), HudKit.PanelColor.WithAlpha(1f), 26f).RectTransform.Transform;
        // Measured from the bar's left edge, Back covers 14 to 154, play 168 to 292 and the track
        // 330 to 970.
        var back = HudKit.IconButton("Back", bar, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(140f, 64f), Icons.Home, HudKit.ChipColor, "Back");
        var play = HudKit.IconButton("PlayPause", bar, new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(124f, 64f), Icons.Play, HudKit.Accent, "Pause");
        var fill = HudKit.Bar("Scrubber", bar, Centre, new Vector2(120f, 10f), new Vector2(BarWidth, 30f), HudKit.Calm);
        // HudKit.Bar returns the inner fill, which ignores raycasts; its parent is the track, the
        // object that has to receive the drags.
        var track = fill.RectTransform.Transform.Parent!.GameObject;
        // Lines the label up with the track's left end: 120 - 320 + 40 = -160 is its centre, and
        // at 80 wide its left edge falls on -200, where the track begins. The total time mirrors
        // this at the right end, 440.
        var now = HudKit.Label("TimeNow", bar, Centre, new Vector2(120f - (BarWidth * 0.5f) + 40f, -28f), new Vector2(80f, 22f), "00:00", 16f, HudKit.TextColor, TextAnchor.MiddleLeft);
        var all = HudKit.Label("TimeAll", bar, Centre, new Vector2(120f + (BarWidth * 0.5f) - 40f, -28f), new Vector2(80f, 22f), "00:00", 16f, HudKit.MutedText, TextAnchor.MiddleRight);
        HudKit.Label("Keys", bar, Centre, new Vector2(120f, -28f), new Vector2(420f, 22f), "Drag the bar  ·  Left / Right step  ·  Space pause", 15f, HudKit.MutedText);
        var caption = HudKit.Panel("ReplayCaption", overlay.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(220f, 50f), HudKit.PanelColor, 25f);
        HudKit.Label("Text", caption.RectTransform.Transform, Centre, Vector2.Zero, new Vector2(210f, 44f), "REPLAY", 24f, HudKit.Gold, bold: true);
        caption.RaycastTarget = false;
        overlay.GameObject.SetActive(false);

        // The component goes on the canvas, the overlay's parent, so deactivating the overlay does
        // not deactivate the replay itself. "HelpHint" is looked up by name now, so
        // HelpOverlay.Build must already have run on this canvas for the hint to be hidden during
        // a replay; otherwise the gauges alone are listed.
        var replay = overlay.Transform.Parent!.GameObject.AddComponent(new RunReplay
        {
            finishMenu = hud.Panels.FinishMenu,
            watchButton = watch.GameObject,
            overlay = overlay.GameObject,
            progress = fill,
            timeNow = now,
            timeAll = all,
            playCaption = play.GetComponentInChildren<Text>(),
            playIcon = play.Transform.Find("Icon")?.GameObject.GetComponent<Image>(),
            pauseIcon = Icons.Pause,
            playSymbol = Icons.Play,
            hiddenWhileWatching = t.Find("HelpHint") is { } help ? [hud.Gauges.GameObject, help.GameObject] : [hud.Gauges.GameObject],
            orbit = ReplayCamera(),
        });
        track.AddComponent(new ReplayScrubber { replay = replay });
        watch.OnClick.AddListener(replay.Watch);
        back.OnClick.AddListener(replay.Back);
        play.OnClick.AddListener(replay.TogglePlay);
        return new GhostHud(hint.GameObject, hintText, replay);
    }

    // Drawn over every level camera while it is on; the replay puts it on the replayed vehicle and turns it free all round.
    private static CameraMove ReplayCamera()
    {
        var rig = new GameObject("ReplayCamera");
        var view = rig.AddComponent(new Camera { FieldOfView = 60f, FarClipPlane = 600f, Depth = 10f });
        // Off from the start, since its depth would put it in front of the level's view.
        view.Enabled = false;
        var orbit = GameplayCameras.AddOrbit(rig, view);
        // Its target is the replayed vehicle, set by the replay, as the garage sets its own; never the player's.
        orbit.isGarage = true;
        orbit.xLimMin = -360;
        orbit.xLimMax = 360;
        return orbit;
    }
}
