namespace Lotwise.Engine.UI;

/// <summary>A symbol the renderer draws with shapes, so controls need no picture files.</summary>
public enum Icon
{
    None,
    Pedal,
    Brake,
    GearD,
    GearR,
    Camera,
    Pause,
    Arrow,
    SteeringWheel,
    Home,
    Retry,
    Play,
    Coin,
    Lock,
    Star,
    Sound,
}
