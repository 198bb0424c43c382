using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Level;

/// <summary>Chooses and switches on the stored level, places the judge on its bay and shows the level number.</summary>
public sealed class LevelLoader : Component
{
    /// <summary>The loader of the running gameplay scene.</summary>
    public static LevelLoader? instance;

    /// <summary>The vehicle class of the scene.</summary>
    public VehicleType vehicleType;

    /// <summary>One root object per level; index = level index. A level not yet switched on is null until <see cref="Level"/> builds it.</summary>
    public GameObject?[] Levels = [];

    /// <summary>Builds the root of a level (by index) the first time it is switched on; null when every root is given up front.</summary>
    public Func<int, GameObject>? LevelBuilder;

    /// <summary>The vehicle templates; index = the stored "CarID".</summary>
    public Prefab[] Cars = [];

    /// <summary>The judge's object once placed.</summary>
    public GameObject? ParkingPoint;

    /// <summary>One-based number of the level being played.</summary>
    public int currentLevelNo;

    /// <summary>Shows the level number.</summary>
    public Text? levelText;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>The root of level <paramref name="index"/>, built now if it has not been yet.</summary>
    public GameObject Level(int index)
    {
        // Only the level played is built: a scene holding all of them costs seconds and hundreds of megabytes.
        if (Levels[index] is null && LevelBuilder is not null)
        {
            Levels[index] = LevelBuilder(index);
        }

        return Levels[index] ?? throw new InvalidOperationException($"level {index + 1} has no root and nothing to build it");
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // Other level components key their records by "CarLevelID", so a bad value is corrected in the store too.
        int index = StoredIndex.Read("CarLevelID", Levels.Length, storeFallback: true);
        currentLevelNo = index + 1;
        if (vehicleType == VehicleType.Car && Levels.Length > 0)
        {
            Level(index).SetActive(true);
        }

        if (levelText is not null)
        {
            levelText.Content = "Level " + currentLevelNo;
        }

        var stuff = LevelStuff.instance;
        if (stuff?.parkingManager is null || stuff.parkingSpawnPoint is null)
        {
            Log.Error($"level {currentLevelNo} has no judge or bay spawn point; the level cannot be judged");
            return;
        }

        // Placed before it is switched on, so its triggers are created on the bay.
        ParkingPoint = stuff.parkingManager;
        var spawn = stuff.parkingSpawnPoint.Transform;
        ParkingPoint.Transform.Position = spawn.Position;
        ParkingPoint.Transform.EulerAngles = spawn.EulerAngles;
        if (ParkingPoint.GetComponent<ParkingManager>() is { Helper: null } judge)
        {
            // The guide arrow rides on the vehicle, which exists only now that the level is on.
            judge.Helper = GameObject.FindWithTag("Helper");
        }

        ParkingPoint.SetActive(true);
        AnalyticsEvent.Level_Started(currentLevelNo);
    }
}
