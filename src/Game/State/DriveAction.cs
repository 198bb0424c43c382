namespace Lotwise.Game.State;

/// <summary>The driving and camera actions the player can put on keys and gamepad buttons.</summary>
public enum DriveAction
{
    Drive,
    Reverse,
    SteerLeft,
    SteerRight,
    Brake,
    TiltLeft,
    TiltRight,
    NextCamera,
    GuideArrow,
    RearView,
    ControlScheme,
    Pause,
    FreeLook,
    Ghost,
}
