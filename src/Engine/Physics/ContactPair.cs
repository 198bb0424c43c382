using System.Numerics;

namespace Lotwise.Engine.Physics;

/// <summary>Two colliders touching or overlapping during a physics step, with what the step learnt of the contact.</summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 4;

    public readonly Vector3[] Points = new Vector3[MaxPoints];
    public readonly Vector3[] Normals = new Vector3[MaxPoints];

    /// <summary>The collider with the lower id.</summary>
    public Collider A = null!;

    /// <summary>The collider with the higher id.</summary>
    public Collider B = null!;

    public bool IsTrigger;

    public int PointCount;

    /// <summary>Velocity of A relative to B at the contact, the largest seen in the step.</summary>
    public Vector3 RelativeVelocity;

    public void Reset(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        IsTrigger = trigger;
        PointCount = 0;
        RelativeVelocity = Vector3.Zero;
    }

    /// <summary>Adds a point (normal pointing from A to B), replacing the oldest when full.</summary>
    public void AddPoint(Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        int slot = PointCount < MaxPoints ? PointCount++ : MaxPoints - 1;
        Points[slot] = point;
        Normals[slot] = normal;
        if (relativeVelocity.LengthSquared() > RelativeVelocity.LengthSquared())
        {
            RelativeVelocity = relativeVelocity;
        }
    }
}
