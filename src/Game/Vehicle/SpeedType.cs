namespace Lotwise.Game.Vehicle;

/// <summary>Unit of a vehicle's top speed.</summary>
public enum SpeedType
{
    /// <summary>Miles per hour.</summary>
    MPH = 0,

    /// <summary>Kilometres per hour.</summary>
    KPH = 1,
}
