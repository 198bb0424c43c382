using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Cameras;

/// <summary>Puts the level's cameras into a scene: the following main camera and its switcher, and the views on each vehicle.</summary>
public static class GameplayCameras
{
    private const float FieldOfView = 60f;
    private const float FarClip = 600f;
    private const float RearHeight = 0.6f;
    private const float RearSetBack = 0.25f;
    private const float RearPitch = 24f;
    private const float RearFieldOfView = 78f;
    private const float RearFarClip = 120f;

    /// <summary>The main camera's distance behind the car, metres.</summary>
    public const float FollowDistance = 9f;

    /// <summary>The main camera's height above the followed point, metres.</summary>
    public const float FollowHeight = 2.4f;

    /// <summary>The followed point in the car's heading: a little above and ahead of it, so the road ahead stays in view.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 1.2f, 2f);

    /// <summary>
    /// Adds the main camera (following the player's vehicle <paramref name="distance"/> behind and <paramref name="height"/>
    /// above the followed point), the camera switcher, bound to <paramref name="nextCamera"/>, and the state-driven camera
    /// (<see cref="CM_CamHandling"/> on the switcher's object).
    /// </summary>
    public static CameraManager Attach(Button? nextCamera, float distance = FollowDistance, float height = FollowHeight)
    {
        // The follow moves a rig and the camera rides on it: the success view, placed on the camera itself,
        // then holds still over the parked car instead of being pulled back to the follow distance.
        var rig = new GameObject("Main Camera Rig");
        rig.Transform.Position = new Vector3(0f, FollowOffset.Y + height, -distance);
        rig.AddComponent(new SmoothFollow { distance = distance, height = height, offset = FollowOffset });
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.SetParent(rig.Transform, worldPositionStays: false);
        var main = eye.AddComponent(new Camera { FieldOfView = FieldOfView, FarClipPlane = FarClip });
        eye.AddComponent<AudioListener>();
        eye.AddComponent<CameraClearance>();
        eye.AddComponent<CamResolution>();

        var managerObject = new GameObject("CameraManager");
        managerObject.AddComponent<SceneryFade>();
        var manager = managerObject.AddComponent(new CameraManager { mainCamera = main });
        manager.Cams[0] = main;
        nextCamera?.OnClick.AddListener(manager.NextCam);

        // Free look and the success view are states of the state-driven camera, switched through its animator's flags.
        var states = managerObject.AddComponent<Animator>();
        managerObject.AddComponent(new CM_CamHandling { CM_Animator = states });
        managerObject.AddComponent(new StateDrivenCamera { animator = states, cameras = manager });
        return manager;
    }

    /// <summary>Gives a vehicle's camera mounts their views: Camera2 follows smoothly, Camera4 orbits (both kept clear of walls), Camera5 holds the success pose; all start switched off. A rear camera sits behind the back bumper.</summary>
    public static void Mount(GameObject vehicle)
    {
        MountRear(vehicle);
        for (int i = 1; i <= CameraManager.SlotCount - 1; i++)
        {
            if (vehicle.Transform.Find("Camera" + i) is not { } mount)
            {
                continue;
            }

            var view = mount.GameObject.AddComponent(new Camera { FieldOfView = FieldOfView, FarClipPlane = FarClip });
            view.Enabled = false;

            // Ahead of the view's own rule, so the rule always starts from the pose it placed.
            if (i is 2 or 4)
            {
                mount.GameObject.AddComponent<CameraClearance>();
            }

            if (i == 2)
            {
                mount.GameObject.AddComponent(new SmoothFollow2 { distance = -mount.LocalPosition.Z, height = mount.LocalPosition.Y });
            }
            else if (i == 4)
            {
                AddOrbit(mount.GameObject, view);
            }
            else if (i == 5)
            {
                mount.GameObject.AddComponent<SuccessViewpoint>();
            }
        }
    }

    // Just behind and above the back bumper, clear of the boot, looking back and down at the ground a few metres behind, as a reversing camera does.
    private static void MountRear(GameObject vehicle)
    {
        var back = RearBumper(vehicle.Transform);
        var rear = new GameObject(RearView.CameraName);
        rear.Transform.SetParent(vehicle.Transform, false);
        rear.Transform.SetLocalPositionAndRotation(new Vector3(0f, back.Y + RearHeight, back.Z - RearSetBack), Euler.ToQuaternion(RearPitch, 180f, 0f));
        var view = rear.AddComponent(new Camera { FieldOfView = RearFieldOfView, FarClipPlane = RearFarClip, IsInset = true });
        view.Enabled = false;
    }

    // Level with the rear parking sensors, which sit on the back bumper, and as far back as the rearmost of them.
    private static Vector3 RearBumper(Transform vehicle)
    {
        if (vehicle.Find("SensorsBack") is not { ChildCount: > 0 } sensors)
        {
            return Vector3.Zero;
        }

        float height = 0f;
        float back = float.MaxValue;
        for (int i = 0; i < sensors.ChildCount; i++)
        {
            var point = sensors.GetChild(i).LocalPosition;
            height += point.Y;
            back = MathF.Min(back, point.Z);
        }

        return new Vector3(0f, height / sensors.ChildCount, back);
    }

    /// <summary>Makes <paramref name="mount"/> an orbit view through <paramref name="view"/>, turned by dragging the scene.</summary>
    public static CameraMove AddOrbit(GameObject mount, Camera view)
    {
        float reach = mount.Transform.LocalPosition.Length();
        var orbit = mount.AddComponent(new CameraMove
        {
            distance = reach,
            minDistance = reach * 0.35f,
            maxDistance = reach,
            yOffset = 0.8f,
            pinchSpeed = 0.5f,
        });
        var drag = mount.AddComponent(new DragCamera { cm = orbit });
        mount.AddComponent(new OrbitDrag { Drag = drag, View = view });
        return orbit;
    }
}
