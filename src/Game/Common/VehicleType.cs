namespace Lotwise.Game.Common;

/// <summary>The vehicle classes; set per scene on level, result, garage and colour components.</summary>
public enum VehicleType
{
    /// <summary>Cars, the class the menus serve fully.</summary>
    Car = 0,

    /// <summary>Buses.</summary>
    Bus = 1,

    /// <summary>Trucks, some with trailers.</summary>
    Truck = 2,
}
