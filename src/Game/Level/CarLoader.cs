using Lotwise.Engine.Core;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>Spawns the selected vehicle at its own pose when its level is switched on.</summary>
public sealed class CarLoader : Component
{
    /// <summary>Tag of the player's vehicle.</summary>
    public const string PlayerTag = "Player";

    /// <inheritdoc />
    protected override void Awake()
    {
        var loader = GetComponentInParent<LevelLoader>();
        if (loader is null || loader.Cars.Length == 0)
        {
            Log.Error($"{Name}: no level loader with vehicles above the spawn point; no vehicle spawned");
            return;
        }

        int index = StoredIndex.Read(PrefKeys.SelectedVehicle(loader.vehicleType), loader.Cars.Length, storeFallback: false);
        var car = GameObject.Instantiate(loader.Cars[index], Transform.Position, Transform.Rotation);
        car.Tag = PlayerTag;
    }
}
