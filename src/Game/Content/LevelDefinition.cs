namespace Lotwise.Game.Content;

/// <summary>One car level as stored in content/levels/car/level-NN.json.</summary>
public sealed record LevelDefinition
{
    /// <summary>One-based level number; matches the file name.</summary>
    public required int Number { get; init; }

    /// <summary>Short name of the layout.</summary>
    public required string Name { get; init; }

    /// <summary>Objective statement shown when the level opens.</summary>
    public required string Objective { get; init; }

    /// <summary>Reward statement; states what a clean finish earns.</summary>
    public required string Reward { get; init; }

    /// <summary>The drivable lot.</summary>
    public required LotDefinition Lot { get; init; }

    /// <summary>Where the player's vehicle appears.</summary>
    public required PoseDefinition Spawn { get; init; }

    /// <summary>The target bay.</summary>
    public required BayDefinition Bay { get; init; }

    /// <summary>The course, in driving order; at least one gate.</summary>
    public required IReadOnlyList<CheckpointDefinition> Checkpoints { get; init; }

    /// <summary>Surfaces, kerbs, walls, props, lamps and the sea.</summary>
    public required IReadOnlyList<SceneryDefinition> Scenery { get; init; }

    /// <summary>Cones, barriers and bollards.</summary>
    public IReadOnlyList<ObstacleDefinition> Obstacles { get; set; } = [];

    /// <summary>Parked cars.</summary>
    public IReadOnlyList<ParkedCarDefinition> ParkedCars { get; set; } = [];

    /// <summary>The judge's countdown.</summary>
    public required TimerDefinition Timer { get; init; }

    /// <summary>Traffic cars.</summary>
    public IReadOnlyList<TrafficCarDefinition> Traffic { get; set; } = [];

    /// <summary>Tutorial steps; only levels 1 and 3 play them.</summary>
    public IReadOnlyList<TutorialStepDefinition> Tutorial { get; set; } = [];

    /// <summary>The intended route from the spawn through every gate into the bay.</summary>
    public required IReadOnlyList<RoutePointDefinition> Route { get; init; }
}
