/*
 * Builds the on-screen driving controls as one full-size panel and returns their handles in a
 * DrivingControls. Pedal, brake and gear sit straight under the root, while arrows, wheel and tilt
 * each get a group there, so a scheme is switched by activating its group. Nothing here reacts to
 * input: DriverControlsBuilder.Attach later binds the returned relays and buttons to CarInput.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Lays out the driving controls: the pedals on the right, the steering of each scheme on the left.</summary>
public static class ControlsBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y counted from the bottom. HudKit.Box pivots at the
    /// centre, so offsets below measure from that corner to the middle of a control.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the control panel under <paramref name="canvas"/>.</summary>
    public static DrivingControls Build(Transform canvas)
    {
        var root = HudKit.Fill("Controller", canvas);
        var t = root.Transform;

        // Centred 96 in from the right edge and 124 wide, the pedal covers 34 to 158; the brake
        // covers 182 to 310, leaving a gap of 24. Both bottoms stand at 46.
        var pedal = HudKit.IconButton("Pedal", t, BottomRight, new Vector2(-96f, 150f), new Vector2(124f, 208f), Icons.Pedal, HudKit.Accent, "GAS");
        var brake = HudKit.IconButton("Brake", t, BottomRight, new Vector2(-246f, 104f), new Vector2(128f, 116f), Icons.Brake, HudKit.Danger, "BRAKE");
        // With neither icon nor caption, IconButton adds no child, which leaves the face free for
        // the gear picture. That picture ignores raycasts so presses reach the button beneath.
        var gear = HudKit.IconButton("Gear", t, BottomRight, new Vector2(-246f, 240f), new Vector2(104f, 104f), null, HudKit.ChipColor);
        var gearD = GearSprites.Drive();
        var gearImage = HudKit.Box("GearPicture", gear.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 76f))
            .GameObject.AddComponent(new Image { Sprite = gearD, PreserveAspect = true, RaycastTarget = false });

        var arrows = HudKit.Fill("ArrowControlls", t);
        var left = HudKit.IconButton("SteerLeft", arrows.Transform, BottomLeft, new Vector2(104f, 110f), new Vector2(136f, 136f), Icons.Arrow, HudKit.ChipColor);
        // IconButton names its glyph "Icon", and this lookup depends on that name. One arrow
        // symbol serves both sides, turned a quarter turn each way.
        left.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var right = HudKit.IconButton("SteerRight", arrows.Transform, BottomLeft, new Vector2(258f, 110f), new Vector2(136f, 136f), Icons.Arrow, HudKit.ChipColor);
        right.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        var wheelGroup = HudKit.Fill("SteeringWheelControll", t);
        var wheel = HudKit.Box("SteeringWheel", wheelGroup.Transform, BottomLeft, new Vector2(180f, 180f), new Vector2(260f, 260f))
            .GameObject.AddComponent(new Image { Icon = Icons.SteeringWheel, Color = new Lotwise.Engine.Rendering.Color(0.93f, 0.95f, 0.98f, 0.92f), PreserveAspect = true });

        var tilt = HudKit.Fill("TiltControll", t);
        var tiltChip = HudKit.Panel("TiltHint", tilt.Transform, BottomLeft, new Vector2(180f, 120f), new Vector2(300f, 120f), HudKit.PanelColor);
        HudKit.Label("Title", tiltChip.RectTransform.Transform, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(280f, 36f), "TILT STEERING", 22f, HudKit.Gold, bold: true);
        HudKit.Label("Keys", tiltChip.RectTransform.Transform, new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(280f, 30f), "Tilt with , and . or the left stick", 18f, HudKit.MutedText);
        var calibrate = HudKit.TextButton("Calibrate", tilt.Transform, BottomLeft, new Vector2(180f, 210f), new Vector2(180f, 44f), "Re-centre", HudKit.Calm);

        // Both switch buttons share one spot, so just one may be active at a time.
        var toArrows = HudKit.IconButton("ArrowControlSelectBtn", t, TopLeft, new Vector2(60f, -122f), new Vector2(80f, 80f), Icons.Arrow, HudKit.PanelColor, "ARROWS");
        var toWheel = HudKit.IconButton("SteeringControlSelectBtn", t, TopLeft, new Vector2(60f, -122f), new Vector2(80f, 80f), Icons.SteeringWheel, HudKit.PanelColor, "WHEEL");

        // The steering wheel is the scheme of a fresh game; the driver controls apply the stored one at start.
        arrows.GameObject.SetActive(false);
        tilt.GameObject.SetActive(false);
        // Hidden because the wheel group starts active, leaving the arrows button in the shared
        // spot.
        toWheel.GameObject.SetActive(false);

        // Held controls get a PressRelay, whose Pressed and Released events mark both ends of a
        // hold; gear, re-centre and scheme switches need a plain click.
        return new DrivingControls
        {
            Root = root.GameObject,
            Pedal = pedal.GameObject.AddComponent<PressRelay>(),
            Brake = brake.GameObject.AddComponent<PressRelay>(),
            Gear = gear,
            GearImage = gearImage,
            GearD = gearD,
            GearR = GearSprites.Reverse(),
            ArrowGroup = arrows.GameObject,
            SteerLeft = left.GameObject.AddComponent<PressRelay>(),
            SteerRight = right.GameObject.AddComponent<PressRelay>(),
            SteeringWheelGroup = wheelGroup.GameObject,
            Wheel = wheel,
            TiltGroup = tilt.GameObject,
            TiltCalibrate = calibrate,
            ArrowSchemeButton = toArrows,
            WheelSchemeButton = toWheel,
        };
    }
}
