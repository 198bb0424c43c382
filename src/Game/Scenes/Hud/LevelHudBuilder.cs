/*
 * Assembles the whole in-level interface in one pass and returns it as a single bundle of
 * references. Build makes the canvas, hangs the read-outs and buttons straight on it, then calls
 * the controls, tutorial, help and panel builders in turn. Creation order is also stacking order,
 * so what is built later covers what was built earlier. The few listeners added here only deal
 * with the mode and reward panels; the other buttons are returned unwired for the caller. Pieces
 * that appear only at certain moments are switched off before the method returns.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Builds the level interface: the top bar, the parking bar, the clock, the controls, the panels and the help overlay.</summary>
public static class LevelHudBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent, with y at 1 along its top edge. Offsets are in layout
    /// points from there to the element's centre, so a negative y moves down, and a negative x
    /// moves in from the right edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the interface; the panel holder is created last so every panel exists when it starts.</summary>
    public static LevelHud Build()
    {
        var canvas = HudKit.Canvas("GamePlayCanvas", 10);
        // HudScaler divides the reference size by the player's scale. At 1.25 the layout is 0.8 of
        // its usual size, so fixed offsets take up more of the screen and elements along the top
        // come closer together.
        canvas.GameObject.AddComponent(new HudScaler { canvas = canvas });
        var t = canvas.Transform;

        var chip = HudKit.Panel("LevelChip", t, TopLeft, new Vector2(112f, -44f), new Vector2(184f, 58f), HudKit.PanelColor, 29f);
        HudKit.Glyph("Icon", chip.RectTransform.Transform, new Vector2(0f, 0.5f), new Vector2(32f, 0f), 30f, Icons.Star, HudKit.Gold);
        var levelText = HudKit.Label("LevelText", chip.RectTransform.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(130f, 44f), "Level 1", 26f, bold: true);

        var hits = HudKit.Panel("HitMarkers", t, TopLeft, new Vector2(280f, -52f), new Vector2(130f, 74f), HudKit.PanelColor, 26f);
        // The array length sets how many bumps are drawn. The spacing below is worked out for two:
        // i = 0 gives x = -26 and i = 1 gives 26, centred in the chip. A third would land at 78,
        // outside the 130-point chip.
        var markers = new GameObject[2];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = HudKit.Glyph("Hit" + i, hits.RectTransform.Transform, new Vector2(0.5f, 0.5f), new Vector2(-26f + (52f * i), 9f), 32f, Icons.Star, HudKit.Danger).GameObject;
        }

        HudKit.Label("BumpsCaption", hits.RectTransform.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(130f, 18f), "BUMPS LEFT", 12f, HudKit.MutedText, bold: true);

        // The three buttons are 72 points wide with centres 84 apart, which leaves gaps of 12. A
        // further button in the row would go at x = -304.
        var pause = HudKit.IconButton("Pause", t, TopRight, new Vector2(-52f, -48f), new Vector2(72f, 72f), Icons.Pause, HudKit.PanelColor);
        var camera = HudKit.IconButton("Camera", t, TopRight, new Vector2(-136f, -48f), new Vector2(72f, 72f), Icons.Camera, HudKit.PanelColor);
        var arrow = HudKit.IconButton("GuideArrow", t, TopRight, new Vector2(-220f, -48f), new Vector2(72f, 72f), Icons.Arrow, HudKit.PanelColor);

        // LevelClockBuilder puts its own clock at this same position and size, so a change of
        // place here has to be made there too.
        var clock = HudKit.Panel("TimeDownMenu", t, Top, new Vector2(0f, -44f), new Vector2(196f, 62f), HudKit.PanelColor, 31f);
        HudKit.Glyph("Icon", clock.RectTransform.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 30f, Icons.Retry, HudKit.Gold);
        var clockText = HudKit.Label("Clock", clock.RectTransform.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(130f, 50f), "00:59", 32f, bold: true);
        clock.GameObject.SetActive(false);

        var barRoot = HudKit.Panel("ParkingFillBar", t, Top, new Vector2(0f, -128f), new Vector2(460f, 84f), HudKit.PanelColor, 24f).RectTransform;
        var countDown = HudKit.Label("CountDownText", barRoot.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(440f, 30f), "HOLD STILL TO PARK", 21f, HudKit.Accent, bold: true);
        var fill = HudKit.Bar("Bar", barRoot.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(420f, 30f), HudKit.Accent);
        // The label is switched off separately from the bar that holds it. Showing the bar alone
        // leaves the text hidden, and the text cannot show while the bar is off.
        countDown.GameObject.SetActive(false);
        barRoot.GameObject.SetActive(false);

        var controls = ControlsBuilder.Build(t);

        // Gauges sit under the panels, so an open panel's dimming covers them too.
        var gauges = HudKit.Fill("Gauges", t);
        var cluster = HudKit.Panel("SpeedCluster", gauges.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(190f, 64f), HudKit.PanelColor, 32f);
        var ct = cluster.RectTransform.Transform;
        var speed = HudKit.Label("Speed", ct, new Vector2(0.5f, 0.5f), new Vector2(-48f, 2f), new Vector2(80f, 50f), "0", 34f, bold: true, alignment: TextAnchor.MiddleRight);
        HudKit.Label("Unit", ct, new Vector2(0.5f, 0.5f), new Vector2(22f, -5f), new Vector2(50f, 24f), "km/h", 15f, HudKit.MutedText, TextAnchor.MiddleLeft);
        var gearChip = HudKit.Panel("Gear", ct, new Vector2(1f, 0.5f), new Vector2(-32f, 0f), new Vector2(48f, 48f), HudKit.ChipColor, 24f);
        var gear = HudKit.Label("GearText", gearChip.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f), "D", 26f, HudKit.Accent, bold: true);
        var speedCluster = cluster.GameObject.AddComponent(new SpeedCluster { speed = speed, gear = gear });
        var viewChip = HudKit.Panel("CameraName", gauges.Transform, Top, new Vector2(0f, -206f), new Vector2(260f, 46f), HudKit.PanelColor, 23f);
        var viewName = HudKit.Label("Name", viewChip.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 40f), "", 20f, HudKit.TextColor, bold: true);
        viewChip.GameObject.SetActive(false);
        // The component goes on the gauges layer and not on the chip, because switching the chip
        // off would switch off a component sitting on it as well.
        gauges.GameObject.AddComponent(new CameraNameFlash { chip = viewChip.GameObject, label = viewName });

        var tutorial = TutorialBuilder.BuildCard(t);
        var help = HelpOverlay.Build(t);
        var panels = PanelsBuilder.Build(t);
        // Modal panels come back as their outermost object, already switched off, so this
        // component is added to an inactive object and becomes active with the panel.
        var modePanel = panels.ModePanel.AddComponent(new ModePanel { descriptionText = panels.ModeText });
        panels.ModeGo.OnClick.AddListener(modePanel.SwitchToMainMenu);
        // Closing the reward only hides its panel, so the finish panel beneath it is left as it
        // was.
        panels.RewardOk.OnClick.AddListener(() => panels.RewardPanel.SetActive(false));
        panels.FinishMenu.AddComponent(new ReadTotalCoins { coinsTXT = panels.FinishBalance });
        help.SetActive(false);

        var ui = canvas.GameObject.AddComponent(new GamePlayUI
        {
            collisionPointImages = markers,
            objectiveText = panels.ObjectiveText,
            objectivePanel = panels.ObjectivePanel,
            rewardPanel = panels.RewardPanel,
            modePanel = panels.ModePanel,
        });

        return new LevelHud
        {
            Canvas = canvas,
            GamePlayUI = ui,
            LevelText = levelText,
            Controls = controls,
            Pause = pause,
            Camera = camera,
            GuideArrow = arrow,
            ParkingFillBar = barRoot.GameObject,
            ParkingFillImage = fill,
            CountDownText = countDown,
            TimeDownMenu = clock.GameObject,
            ClockText = clockText,
            Panels = panels,
            ModePanel = modePanel,
            Tutorial = tutorial,
            Gauges = gauges.Transform,
            SpeedCluster = speedCluster,
        };
    }
}
