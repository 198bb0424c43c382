namespace Lotwise.Game.Content;

/// <summary>Where one of the vehicle's cameras sits, in the vehicle's local space.</summary>
public sealed record CameraMount
{
    /// <summary>Camera position.</summary>
    public float[]? Position { get; set; }

    /// <summary>Camera rotation as Euler angles in degrees (pitch, yaw, roll).</summary>
    public float[]? Rotation { get; set; }
}
