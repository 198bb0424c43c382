using Lotwise.Engine.Core;

namespace Lotwise.Game.Cameras;

/// <summary>Switches the level's cameras; the gameplay camera rig is not built yet, so there is nothing to switch to.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The camera manager of the running level, or null.</summary>
    public static CameraManager? instance;

    /// <summary>Switches to the camera that shows the parked vehicle.</summary>
    public void EnableSuccessCam()
    {
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
