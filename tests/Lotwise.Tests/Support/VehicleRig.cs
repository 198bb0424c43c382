using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Support;

/// <summary>A headless host with real physics, a flat lot and the shipped vehicle templates.</summary>
internal sealed class VehicleRig : IDisposable
{
    private static VehicleCatalog? catalog;

    public VehicleRig(string sceneName = "VehicleRig", bool ground = true)
    {
        Host.Scenes.Register(90, sceneName, static _ => { });
        Host.Scenes.LoadNow(Host.Scenes.Get(sceneName));
        PhysicsWorld.Attach(Host);
        if (ground)
        {
            TrackBuilder.Ground(600f, 600f);
        }
    }

    public static VehicleCatalog Catalog => catalog ??= VehicleCatalog.LoadShipped();

    public HeadlessHost Host { get; } = new();

    public static float Kph(float kph) => kph / 3.6f;

    /// <summary>Spawns a vehicle with a scripted driver; returns the driver (its car is <see cref="DriverInputs.Car"/>).</summary>
    public DriverInputs Spawn(VehicleTemplate template, Vector3 position, float yawDegrees = 0f)
    {
        var root = GameObject.Instantiate(VehicleFactory.CreatePrefab(template), position, Euler.ToQuaternion(0f, yawDegrees, 0f));
        return root.AddComponent(new DriverInputs { Car = root.GetComponent<CarController>()! });
    }

    /// <summary>Spawns a vehicle and lets it settle on its springs for a second with no input.</summary>
    public DriverInputs SpawnSettled(VehicleTemplate template, Vector3 position, float yawDegrees = 0f)
    {
        var driver = Spawn(template, position, yawDegrees);
        Host.RunSeconds(1.0);
        return driver;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="seconds"/> pass; returns the seconds taken, or null.</summary>
    public double? RunUntil(Func<bool> condition, double seconds)
    {
        double start = Time.GameTime;
        return Host.RunUntil(condition, (int)(seconds * 60)) ? Time.GameTime - start : null;
    }

    public static float Speed(DriverInputs driver) => driver.Car.GetComponent<Rigidbody>()!.Velocity.Length();

    public static float ForwardSpeed(DriverInputs driver) =>
        Vector3.Dot(driver.Car.GetComponent<Rigidbody>()!.Velocity, driver.Car.Transform.Forward);

    public void Dispose() => Host.Dispose();
}
