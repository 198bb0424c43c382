using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes;

/// <summary>Connects the level's components to each other and to the interface, one subsystem per method.</summary>
public static class LevelWiring
{
    /// <summary>The driver's controls on a spawned vehicle: the keyboard driver of the test track until the on-screen controls take over.</summary>
    public static void AttachDriverControls(GameObject vehicle) => vehicle.AddComponent(new ScriptedDriver());

    /// <summary>The level's cameras: a camera on the vehicle's first camera mount, and the camera switcher.</summary>
    public static void AttachCameras(GameObject vehicle)
    {
        if (vehicle.Transform.Find("Camera1") is { } mount)
        {
            mount.GameObject.AddComponent(new Camera { FieldOfView = 60f, FarClipPlane = 600f });
            mount.GameObject.AddComponent<AudioListener>();
        }
    }
}
