/*
 * Checks that scenery standing between a camera and the car turns translucent and recovers. Each
 * test opens a platform scene, builds a car, a camera and one or two boxes from the helpers below,
 * then adds the fading component and runs the host for a second so that it can act. The results
 * are read from the Fade of the mesh renderers, where 1 is fully opaque.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class SceneryFadeTests
{
    [Fact]
    public void A_box_between_a_fixed_camera_and_the_car_fades_and_comes_back_once_it_no_longer_blocks()
    {
        using var scene = new PlatformScene();
        var car = Car();
        // The sight line runs along x = 0 from z = -12 to the car at the origin. The first box
        // spans x -1.5 to 1.5 and blocks it, while the second spans 6.5 to 9.5 and stays clear.
        var eye = Eye("Fixed Camera");
        var (_, boxLook) = Box(new Vector3(0f, 0f, -6f));
        var (_, asideLook) = Box(new Vector3(8f, 0f, -6f));
        var fade = new GameObject("CameraManager").AddComponent(new SceneryFade { fadedTo = 0.25f, fadeSpeed = 4f });
        scene.Host.RunSeconds(1);

        Assert.Equal(0.25f, boxLook.Fade, 3);
        Assert.Equal(1f, asideLook.Fade);
        Assert.Equal(1f, car.GetComponent<MeshRenderer>()!.Fade);

        // From here the line to the car passes z = -6 at x = -4, outside both boxes, so the faded
        // one must return to 1 and leave the Fading list.
        eye.Transform.Position = new Vector3(-8f, 1.5f, -12f);
        scene.Host.RunSeconds(1);

        Assert.Equal(1f, boxLook.Fade);
        Assert.Empty(fade.Fading);
        Assert.Equal(1f, asideLook.Fade);
    }

    [Fact]
    public void A_camera_that_keeps_itself_clear_fades_nothing()
    {
        using var scene = new PlatformScene();
        Car();
        // The clearance component is the only difference in the camera's set-up, so the same
        // blocking box must now stay opaque.
        Eye("Follow Camera").AddComponent<CameraClearance>();
        var (_, look) = Box(new Vector3(0f, 0f, -6f));
        new GameObject("CameraManager").AddComponent<SceneryFade>();
        scene.Host.RunSeconds(1);

        Assert.Equal(1f, look.Fade);
    }

    /// <summary>
    /// Needs an open scene, because the physics world is attached to the current host.
    /// </summary>
    private static GameObject Car()
    {
        PhysicsWorld.Attach(GameHost.Current!);
        var car = new GameObject("Car") { Tag = "Player" };
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f), Center = new Vector3(0f, 0.7f, 0f) });
        MeshRenderer.Attach(car, Mesh.Box(new Vector3(1.8f, 1.4f, 4.2f)), new Material());
        return car;
    }

    private static GameObject Eye(string name)
    {
        var eye = new GameObject(name);
        eye.Transform.Position = new Vector3(0f, 1.5f, -12f);
        eye.AddComponent<Camera>();
        return eye;
    }

    /// <summary>
    /// The collider sits on the parent and the renderer on a child, so a box fades only if its look
    /// is found below the object that blocks the view.
    /// </summary>
    private static (GameObject Box, MeshRenderer Look) Box(Vector3 at)
    {
        var box = new GameObject("Box");
        box.Transform.Position = at;
        box.AddComponent(new BoxCollider { Size = new Vector3(3f, 4f, 1f), Center = new Vector3(0f, 2f, 0f) });
        var mesh = new GameObject("Mesh");
        mesh.Transform.SetParent(box.Transform, false);
        return (box, MeshRenderer.Attach(mesh, Mesh.Box(new Vector3(3f, 4f, 1f)), new Material()));
    }
}
