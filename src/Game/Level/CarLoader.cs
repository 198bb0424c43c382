using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>Spawns the selected vehicle, if owned (else car 0), at its own pose when its level is switched on.</summary>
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

        var kind = loader.vehicleType;
        int index = StoredIndex.Read(PrefKeys.SelectedVehicle(kind), loader.Cars.Length, storeFallback: false);

        // Browsing the garage stores every vehicle shown; only one the player owns may be driven.
        if (index != 0 && PlayerPrefs.GetInt(PrefKeys.Owned(kind, index)) != 3)
        {
            Log.Info($"stored \"{PrefKeys.SelectedVehicle(kind)}\" = {index} is a vehicle the player does not own; spawning vehicle 0 instead");
            index = 0;
        }

        var car = GameObject.Instantiate(loader.Cars[index], Transform.Position, Transform.Rotation);
        car.Tag = PlayerTag;
    }
}
