namespace Lotwise.Game.Cameras;

/// <summary>The views of the level's state-driven camera.</summary>
public enum CameraState
{
    /// <summary>Whatever the camera list shows.</summary>
    Follow,

    /// <summary>The orbit view, turned by the player.</summary>
    FreeLook,

    /// <summary>The success view over the parked vehicle, held to the end of the level.</summary>
    Ending,
}
