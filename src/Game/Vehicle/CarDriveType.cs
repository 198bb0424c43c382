namespace Lotwise.Game.Vehicle;

/// <summary>Which wheels receive forward drive torque.</summary>
public enum CarDriveType
{
    /// <summary>Wheels 0 and 1.</summary>
    FrontWheelDrive = 0,

    /// <summary>Wheels 2 and 3.</summary>
    RearWheelDrive = 1,

    /// <summary>All four wheels.</summary>
    FourWheelDrive = 2,
}
