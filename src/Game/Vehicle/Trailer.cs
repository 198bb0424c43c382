using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Vehicle;

/// <summary>A towed trailer: sets its centre of mass, draws its wheels on their colliders and keeps grounded wheels rolling.</summary>
public sealed class Trailer : Component
{
    /// <summary>Torque that keeps a grounded trailer wheel from sticking.</summary>
    public const float RollingTorque = 0.3f;

    /// <summary>All of the trailer's wheels.</summary>
    public WheelCollider[] Wheel_Colliders = [];

    /// <summary>Wheel meshes, in the order of <see cref="Wheel_Colliders"/>.</summary>
    public Transform[] Wheel_Transforms = [];

    /// <summary>The trailer's own rigid body, set at start.</summary>
    public Rigidbody? rigid;

    /// <summary>Centre of mass in the trailer's local space.</summary>
    public Vector3 centerOfMass;

    private Rigidbody? towedBy;

    /// <inheritdoc />
    protected override void Start()
    {
        // Built under its truck, the trailer leaves the truck's hierarchy so that it moves as a body of its own,
        // and goes when the truck goes.
        towedBy = Transform.Parent?.GetComponentInParent<Rigidbody>();
        Transform.SetParent(null, true);

        if (Wheel_Colliders.Length > 0 && Wheel_Colliders[0].AttachedRigidbody is { } body)
        {
            body.CenterOfMass = centerOfMass;
        }

        rigid = GetComponent<Rigidbody>();
        if (rigid is not null)
        {
            rigid.Interpolation = true;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (towedBy is { IsDestroyed: true })
        {
            Destroy(GameObject);
            return;
        }

        for (int i = 0; i < Wheel_Colliders.Length; i++)
        {
            Wheel_Colliders[i].GetWorldPose(out var position, out var rotation);
            Wheel_Transforms[i].SetPositionAndRotation(position, rotation);
        }

        for (int i = 0; i < Wheel_Colliders.Length; i++)
        {
            Wheel_Colliders[i].MotorTorque = Wheel_Colliders[i].IsGrounded ? RollingTorque : 0f;
        }
    }
}
