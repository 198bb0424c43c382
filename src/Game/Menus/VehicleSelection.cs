using Lotwise.Engine.Core;
using Lotwise.Game.Common;

namespace Lotwise.Game.Menus;

/// <summary>
/// The class of the vehicle chosen in the garage, set before it sends a bus or truck to the level scene; like the mode
/// flags it travels from the menu into the level and lives as long as the process.
/// </summary>
public static class VehicleSelection
{
    /// <summary>The class the bus and truck level scene opens: <see cref="VehicleType.Bus"/> or <see cref="VehicleType.Truck"/>.</summary>
    public static VehicleType vehicleType = VehicleType.Bus;

    /// <summary>A new process (or host) opens the bus levels until the garage says otherwise.</summary>
    [ResetOnHostStart]
    public static void Reset() => vehicleType = VehicleType.Bus;
}
