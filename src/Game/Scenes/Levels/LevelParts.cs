using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>What one level root holds, for wiring the level's components to the interface.</summary>
public sealed class LevelParts
{
    /// <summary>The level's root object, switched off until the loader picks it.</summary>
    public required GameObject Root { get; init; }

    /// <summary>The judge's object and the bay.</summary>
    public required BayParts Bay { get; init; }

    /// <summary>The course.</summary>
    public required CheckpointManager Course { get; init; }

    /// <summary>Obstacles: touching one ends the level.</summary>
    public required List<GameObject> Obstacles { get; init; }

    /// <summary>Parked cars with their hazard lights.</summary>
    public required List<(GameObject Car, Light[] Hazards)> ParkedCars { get; init; }

    /// <summary>Traffic cars with their hazard lights; touching one is judged as touching a parked car.</summary>
    public required List<(GameObject Car, Light[] Hazards)> TrafficCars { get; init; }

    /// <summary>Where the player's vehicle appears.</summary>
    public required GameObject VehicleSpawn { get; init; }
}
