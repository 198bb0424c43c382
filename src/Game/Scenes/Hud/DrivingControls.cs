using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The on-screen driving controls of every scheme: pedal, brake, gear, arrows, steering wheel, tilt and the scheme switch.</summary>
public sealed class DrivingControls
{
    /// <summary>The whole control panel; the judge hides it when the level ends.</summary>
    public required GameObject Root { get; init; }

    /// <summary>The throttle pedal.</summary>
    public required PressRelay Pedal { get; init; }

    /// <summary>The brake button.</summary>
    public required PressRelay Brake { get; init; }

    /// <summary>The D/R gear button.</summary>
    public required Button Gear { get; init; }

    /// <summary>The gear button's picture (drive or reverse).</summary>
    public required Image GearImage { get; init; }

    /// <summary>The drive picture.</summary>
    public required Sprite GearD { get; init; }

    /// <summary>The reverse picture.</summary>
    public required Sprite GearR { get; init; }

    /// <summary>The arrow-buttons scheme group.</summary>
    public required GameObject ArrowGroup { get; init; }

    /// <summary>Steer left.</summary>
    public required PressRelay SteerLeft { get; init; }

    /// <summary>Steer right.</summary>
    public required PressRelay SteerRight { get; init; }

    /// <summary>The steering-wheel scheme group; the judge hides it when the level ends.</summary>
    public required GameObject SteeringWheelGroup { get; init; }

    /// <summary>The steering-wheel graphic the wheel control turns.</summary>
    public required Image Wheel { get; init; }

    /// <summary>The tilt scheme group.</summary>
    public required GameObject TiltGroup { get; init; }

    /// <summary>Re-centres the tilt.</summary>
    public required Button TiltCalibrate { get; init; }

    /// <summary>Leads to the arrow scheme (shown while another scheme is active).</summary>
    public required Button ArrowSchemeButton { get; init; }

    /// <summary>Leads to the steering-wheel scheme (shown while another scheme is active).</summary>
    public required Button WheelSchemeButton { get; init; }
}
