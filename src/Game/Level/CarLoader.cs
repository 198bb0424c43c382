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

        int index = StoredIndex.Read("CarID", loader.Cars.Length, storeFallback: false);

        // Browsing the garage stores every car shown; only one the player owns may be driven.
        if (index != 0 && PlayerPrefs.GetInt(PrefKeys.Owned(VehicleType.Car, index)) != 3)
        {
            Log.Info($"stored \"CarID\" = {index} is a car the player does not own; spawning car 0 instead");
            index = 0;
        }

        var car = GameObject.Instantiate(loader.Cars[index], Transform.Position, Transform.Rotation);
        car.Tag = PlayerTag;
    }
}
