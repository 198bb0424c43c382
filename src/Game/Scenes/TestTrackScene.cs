using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Audio;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes;

/// <summary>A flat lot for trying the vehicles: a kerbed island, a ramp, a lane of loose cones and a fence of posts; the first car drives a lap.</summary>
public static class TestTrackScene
{
    /// <summary>The scene's name on the command line.</summary>
    public const string Name = "test-track";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 20;

    /// <summary>Static colliders in the scene (ground, walls, kerbs, ramp and posts).</summary>
    public const int StaticColliders = 300;

    /// <summary>Loose cones in the scene.</summary>
    public const int Cones = 50;

    /// <summary>Where the car starts, facing +z.</summary>
    public static readonly Vector3 Start = new(0f, 0.05f, -30f);

    /// <summary>The lap the scripted driver follows, anticlockwise round the kerbed island.</summary>
    public static readonly Vector3[] Lap =
    [
        new(0f, 0f, 30f), new(-40f, 0f, 30f), new(-40f, 0f, -30f), new(0f, 0f, -30f),
    ];

    /// <summary>Assembles the lot and spawns the first car of <paramref name="catalog"/> with a scripted driver.</summary>
    public static GameObject Build(VehicleCatalog catalog)
    {
        PhysicsWorld.Attach(GameHost.Current!);
        RenderSettings.Reset();
        SceneProps.Sun(new Vector3(45f, -30f, 0f));
        int statics = BuildLot();
        int posts = StaticColliders - statics;
        BuildFence(posts);
        for (int i = 0; i < Cones / 2; i++)
        {
            float z = -24f + (i * 2f);
            TrackBuilder.Cone(new Vector3(-3.5f, 0f, z));
            TrackBuilder.Cone(new Vector3(3.5f, 0f, z));
        }

        var car = GameObject.Instantiate(VehicleFactory.CreatePrefab(catalog.Cars[0]), Start, Quaternion.Identity);
        VehicleEffects.Fit(car, ClipLibrary.Shared);
        car.Transform.Find("Camera1")!.GameObject.AddComponent(new Camera { FieldOfView = 60f });

        // The keyboard drives through the same driver controls as a level, without their on-screen part.
        var controls = new GameObject("Controller");
        controls.SetActive(false);
        var input = controls.AddComponent<CarInput>();
        controls.AddComponent(new KeyboardDriving { carInput = input });
        car.AddComponent(new ScriptedDriver { waypoints = Lap, targetSpeed = 10f, reachRadius = 5f, manualControls = controls });
        return car;
    }

    private static int BuildLot()
    {
        int count = 0;
        TrackBuilder.Ground(140f, 100f);
        TrackBuilder.Wall(new Vector3(68f, 0f, 0f), 100f, 0f);
        TrackBuilder.Wall(new Vector3(-68f, 0f, 0f), 100f, 0f);
        TrackBuilder.Wall(new Vector3(0f, 0f, 48f), 136f, 90f);
        TrackBuilder.Wall(new Vector3(0f, 0f, -48f), 136f, 90f);
        count += 5;

        // The island's kerbs come in 4 m pieces, as they are laid.
        for (float z = -22f; z <= 22f; z += 4f)
        {
            TrackBuilder.Kerb(new Vector3(-8f, 0f, z), 4f, 0f);
            TrackBuilder.Kerb(new Vector3(-32f, 0f, z), 4f, 0f);
            count += 2;
        }

        for (float x = -30f; x <= -10f; x += 4f)
        {
            TrackBuilder.Kerb(new Vector3(x, 0f, 24f), 4f, 90f);
            TrackBuilder.Kerb(new Vector3(x, 0f, -24f), 4f, 90f);
            count += 2;
        }

        TrackBuilder.Ramp(new Vector3(8f, 0f, -4f), 4f, 8f, 1f, 0f);
        return count + 1;
    }

    private static void BuildFence(int posts)
    {
        // Posts round the lap, on a 64 × 84 m rectangle.
        const float minX = -50f;
        const float maxX = 14f;
        const float minZ = -42f;
        const float maxZ = 42f;
        float perimeter = 2f * ((maxX - minX) + (maxZ - minZ));
        float step = perimeter / posts;
        for (int i = 0; i < posts; i++)
        {
            float d = i * step;
            Vector3 at;
            if (d < maxX - minX)
            {
                at = new Vector3(minX + d, 0f, minZ);
            }
            else if ((d -= maxX - minX) < maxZ - minZ)
            {
                at = new Vector3(maxX, 0f, minZ + d);
            }
            else if ((d -= maxZ - minZ) < maxX - minX)
            {
                at = new Vector3(maxX - d, 0f, maxZ);
            }
            else
            {
                at = new Vector3(minX, 0f, maxZ - (d - (maxX - minX)));
            }

            TrackBuilder.Post(at);
        }
    }
}
