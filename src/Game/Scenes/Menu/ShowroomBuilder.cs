using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>
/// The lit display room behind the menu panels: a turning stand carrying the chosen car, a floor, a back wall and the
/// camera, which the garage's gliding camera and drag spin take over while the vehicle panel shows.
/// </summary>
public static class ShowroomBuilder
{
    /// <summary>Height of the stand's top, where the wheels rest.</summary>
    public const float StandTop = 0.22f;

    // The plinth shows a rim round the top at every size.
    private const float PlinthOverhang = 3.6f / 3.3f;

    /// <summary>Builds the room; the stand carries one display vehicle per car template and is sized and viewed by the menu views of <paramref name="garage"/>.</summary>
    public static ShowroomParts Build(IReadOnlyList<VehicleTemplate> cars, GarageSettings garage)
    {
        RenderSettings.Reset();
        RenderSettings.Skybox = Material.Sky(new Color(0.04f, 0.06f, 0.11f), new Color(0.16f, 0.2f, 0.3f), new Color(0.05f, 0.06f, 0.08f));
        RenderSettings.AmbientLight = new Color(0.42f, 0.46f, 0.56f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.08f, 0.1f, 0.16f);
        RenderSettings.FogDensity = 0.018f;
        SceneProps.Sun(new Vector3(48f, -30f, 0f), 1.05f);

        var floor = Material.Lit(new Color(0.13f, 0.15f, 0.19f));
        floor.Glossiness = 0.08f;
        SceneProps.Shape("Floor", Mesh.Plane(160f, 160f), floor, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        var wall = Material.Lit(new Color(0.2f, 0.23f, 0.3f));
        SceneProps.Box("Back Wall", new Vector3(0f, 0f, 16f), new Vector3(60f, 14f, 0.6f), wall);
        // A soft halo on the wall behind the car; the left of the shot stays plain for the titles.
        var halo = SceneProps.Shape("Halo", Mesh.Cylinder(6f, 0.05f), Material.Emissive(new Color(0.1f, 0.16f, 0.3f), 0.5f), new Vector3(2.5f, 3f, 15.6f));
        halo.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        halo.GetComponent<MeshRenderer>()!.CastShadows = false;

        // The stand: a turning top that catches the wheels over a low plinth, both sized to the class on show.
        var turning = new GameObject("Stand");
        turning.Transform.Position = new Vector3(0f, StandTop - 0.05f, 0f);
        var top = SceneProps.Shape("Top", Mesh.Cylinder(1f, 0.1f), Material.FromPreset(MaterialPreset.Chrome, new Color(0.55f, 0.58f, 0.62f)), Vector3.Zero, turning.Transform);
        top.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.1f, 2f) });
        var plinth = Material.Lit(new Color(0.08f, 0.09f, 0.11f));
        plinth.Glossiness = 0.6f;
        SceneProps.Shape("Plinth", Mesh.Cylinder(PlinthOverhang, 0.12f), plinth, new Vector3(0f, 0.06f - (StandTop - 0.05f), 0f), top.Transform);
        float radius = garage.MenuViews!.Of(VehicleType.Car).Stand;
        top.Transform.LocalScale = new Vector3(radius, 1f, radius);
        var stand = turning.AddComponent<DisplayStand>();
        stand.vehicles = Vehicles(cars, turning.Transform);
        turning.AddComponent(new CameraController { _lerpRate = garage.SpinDecay });
        new GameObject("InputManager").AddComponent<InputManager>();

        Lamp(new Vector3(-5f, 6f, -3f), new Color(1f, 0.93f, 0.82f), 2.2f);
        Lamp(new Vector3(5.5f, 5f, 2.5f), new Color(0.55f, 0.72f, 1f), 1.6f);

        var eye = new GameObject("Showroom Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(2.5f, 2.2f, -8f);
        var camera = eye.AddComponent(new Camera { FieldOfView = 42f, FarClipPlane = 300f });
        var shots = eye.AddComponent<ShowroomCamera>();
        var look = new GameObject("LookTarget").Transform;
        var glide = eye.AddComponent(new GarageCamera { target = look, camPosition = garage.MenuViews.PointsOf(VehicleType.Car), cameraMoveSpeed = garage.GlideSpeed });
        glide.Enabled = false;
        return new ShowroomParts(stand, camera, shots, new GarageStageParts(turning.Transform, top.Transform, glide, look, garage.MenuViews));
    }

    private static GameObject[] Vehicles(IReadOnlyList<VehicleTemplate> cars, Transform stand)
    {
        var vehicles = new GameObject[cars.Count];
        for (int i = 0; i < vehicles.Length; i++)
        {
            var vehicle = GameObject.Instantiate(VehicleFactory.CreatePrefab(cars[i]), Vector3.Zero, Quaternion.Identity);
            vehicle.Name = cars[i].Name!;
            vehicle.Tag = "Untagged";

            // On show only: the body follows the stand and the driving model stays off.
            vehicle.GetComponent<Rigidbody>()!.IsKinematic = true;
            vehicle.GetComponent<CarController>()!.Enabled = false;
            vehicle.Transform.SetParent(stand, false);
            vehicle.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            vehicle.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
            vehicle.SetActive(false);
            vehicles[i] = vehicle;
        }

        return vehicles;
    }

    private static void Lamp(Vector3 position, Color color, float intensity)
    {
        var lamp = new GameObject("Spot");
        lamp.Transform.Position = position;
        lamp.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        lamp.AddComponent(new Light { Type = LightType.Spot, Color = color, Intensity = intensity, Range = 22f, SpotAngle = 38f });
    }
}
