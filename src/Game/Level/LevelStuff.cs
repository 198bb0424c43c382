using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>Per-level data on the level's root object: where the bay goes, the judge's object and the level's texts.</summary>
public sealed class LevelStuff : Component
{
    /// <summary>The level that was switched on.</summary>
    public static LevelStuff? instance;

    /// <summary>The bay is approached in reverse.</summary>
    public bool isReverseParking;

    /// <summary>Where the bay goes; its pose is copied to the judge's object.</summary>
    public GameObject? parkingSpawnPoint;

    /// <summary>The object that carries the parking judge.</summary>
    public GameObject? parkingManager;

    /// <summary>Shown in the objective panel.</summary>
    public string objectiveStatement = "This is level objective";

    /// <summary>Shown by the reward panel.</summary>
    public string rewardStatement = "Bus is unlocked !Go get it";

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
