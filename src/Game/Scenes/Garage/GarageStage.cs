/*
 * Sets up the garage's lighting, scenery and camera, and returns the parts that the panels and
 * tabs work with. Render settings are reset and filled before any object is made. The stand is a
 * child of the display point, so the two turn together while floor, walls and lights stay still.
 * The camera starts on the first car viewpoint, and the views of every class travel along in the
 * result for the tabs to use.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>The showroom the garage's vehicle stands in: a dark floor, a turning stand, studio lights and the gliding camera.</summary>
public static class GarageStage
{
    private static readonly Color FloorColour = new(0.16f, 0.17f, 0.2f);
    private static readonly Color StandColour = new(0.32f, 0.34f, 0.38f);
    private static readonly Color WallColour = new(0.18f, 0.2f, 0.26f);
    private static readonly Color Haze = new(0.07f, 0.09f, 0.14f);
    private static readonly Color RimLight = new(0.35f, 0.7f, 1f);

    /// <summary>Builds the showroom; returns the display point (it turns with drags), the stand, the camera and its look target.</summary>
    public static GarageStageParts Build(GarageSettings settings)
    {
        // Must come first: a later reset would wipe the sky, ambient light and fog set below.
        RenderSettings.Reset();
        RenderSettings.Skybox = Material.Sky(new Color(0.05f, 0.06f, 0.09f), new Color(0.16f, 0.18f, 0.24f), new Color(0.05f, 0.05f, 0.06f));
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Haze;
        RenderSettings.FogDensity = 0.015f;
        SceneProps.Sun(new Vector3(55f, -30f, 0f), 1.1f);

        var floor = Material.FromPreset(MaterialPreset.Concrete, FloorColour);
        SceneProps.Shape("Floor", Mesh.Plane(140f, 140f), floor, new Vector3(0f, -0.14f, 0f));

        var point = new GameObject("DisplayPoint");
        point.AddComponent(new CameraController { _lerpRate = settings.SpinDecay });
        var stand = new GameObject("Stand").Transform;
        stand.SetParent(point.Transform, false);
        // At 0.12 thick and centred on -0.06, the top surface lies at height 0, level with the
        // display point. The underside at -0.12 clears the floor at -0.14.
        SceneProps.Shape("Top", Mesh.Cylinder(1f, 0.12f), Material.FromPreset(MaterialPreset.Chrome, StandColour), new Vector3(0f, -0.06f, 0f), stand);
        // Slightly wider than the stand, so only a thin lit rim shows around its edge.
        var glow = SceneProps.Shape("Glow", Mesh.Cylinder(1.02f, 0.03f), Material.Emissive(RimLight, 1.2f), new Vector3(0f, -0.1f, 0f), stand);
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;

        // A ring of dark walls closes the showroom off from the sky.
        var wall = Material.Lit(WallColour);
        // Ten walls at steps of 36 degrees close the circle. At distance 40 each side must be
        // about 26 wide to meet its neighbours (2 × 40 × tan 18°), so 27 overlaps at the corners.
        for (int i = 0; i < 10; i++)
        {
            float angle = 36f * i;
            var side = SceneProps.Box("Wall" + i, Vector3.Zero, new Vector3(27f, 24f, 0.5f), wall);
            side.Transform.Rotation = Euler.ToQuaternion(0f, angle, 0f);
            // Turning the offset by the wall's own rotation keeps each wall facing the middle.
            // Centred at 11.86 and 24 high, it stands exactly on the floor at -0.14.
            side.Transform.Position = Vector3.Transform(new Vector3(0f, 11.86f, 40f), side.Transform.Rotation);
        }

        Spot(new Vector3(-6f, 7f, 6f), 2.2f);
        Spot(new Vector3(7f, 8f, -5f), 1.6f);

        var look = new GameObject("LookTarget").Transform;
        var views = settings.ViewpointsOf(Common.VehicleType.Car);
        var eye = SceneProps.Camera(views[0], Vector3.Zero, 42f);
        var camera = eye.GameObject.AddComponent(new GarageCamera { target = look, camPosition = views, cameraMoveSpeed = settings.GlideSpeed });
        new GameObject("InputManager").AddComponent<InputManager>();
        return new GarageStageParts(point.Transform, stand, camera, look, settings.Views!);
    }

    /// <summary>
    /// Aims a spot light at a point half a unit above the middle of the stand. Both lights hang
    /// about 11 units from it, well within the range of 30.
    /// </summary>
    private static void Spot(Vector3 position, float intensity)
    {
        var o = new GameObject("StudioLight");
        o.Transform.Position = position;
        o.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        o.AddComponent(new Light { Type = LightType.Spot, Color = new Color(1f, 0.97f, 0.92f), Intensity = intensity, Range = 30f, SpotAngle = 60f });
    }
}
