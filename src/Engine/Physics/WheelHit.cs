using System.Numerics;

namespace Lotwise.Engine.Physics;

/// <summary>A wheel's ground contact in the last physics step.</summary>
public struct WheelHit
{
    /// <summary>Contact point on the ground.</summary>
    public Vector3 Point;

    /// <summary>Ground normal at the contact; zero when the wheel is in the air.</summary>
    public Vector3 Normal;

    /// <summary>Suspension force pressing the wheel on the ground (N).</summary>
    public float Force;

    /// <summary>Rolling direction of the wheel on the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>Sideways direction of the wheel on the ground (to its right).</summary>
    public Vector3 SidewaysDir;

    /// <summary>Forward slip ratio, as defined by <see cref="WheelCollider"/>.</summary>
    public float ForwardSlip;

    /// <summary>Sideways slip, as defined by <see cref="WheelCollider"/>.</summary>
    public float SidewaysSlip;

    /// <summary>The collider under the wheel.</summary>
    public Collider Collider;
}
