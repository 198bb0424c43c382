namespace Lotwise.Game.Level;

/// <summary>Which marker of the vehicle a bay trigger watches.</summary>
public enum TriggerType
{
    /// <summary>The vehicle's front marker (tag "Front").</summary>
    Front = 0,

    /// <summary>The vehicle's back marker (tag "Back").</summary>
    Back = 1,
}
