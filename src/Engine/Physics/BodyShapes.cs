using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lotwise.Engine.Physics;

/// <summary>Builds the library shapes of colliders and the mass properties of the bodies they make up.</summary>
internal static class BodyShapes
{
    /// <summary>Gives the body one shape per collider, placed about its centre of mass, and the mass and inertia of its solid ones.</summary>
    public static void Rebuild(Rigidbody b, Dictionary<ulong, Collider> shapeOwners)
    {
        var jb = b.body!;
        foreach (var c in b.colliders)
        {
            if (c.shape is not null)
            {
                shapeOwners.Remove(c.shape.ShapeId);
                c.shape = null;
            }
        }

        jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        var t = b.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        var inertia = JSymmetricMatrix.Zero;
        float unitMass = 0f;
        PhysicsMaterial? material = null;
        foreach (var c in b.colliders)
        {
            var offset = Vector3.Transform(c.Transform.Position - t.Position, inverse) - b.CenterOfMass;
            var turn = inverse * c.Transform.Rotation;
            var shape = Place(c, offset, turn);
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.shape = shape;
            shapeOwners[shape.ShapeId] = c;
            if (!c.IsTrigger)
            {
                material ??= c.Material;
                shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeMass);
                inertia += shapeInertia;
                unitMass += shapeMass;
            }
        }

        if (unitMass > 1e-9f)
        {
            inertia *= b.Mass / unitMass;
        }
        else
        {
            // A body with no solid collider behaves like a uniform 1 m cube.
            float i = b.Mass / 6f;
            inertia = new JSymmetricMatrix(i, 0f, 0f, i, 0f, i);
        }

        jb.SetMassInertia(in inertia, b.Mass);
        jb.Friction = material?.Friction ?? 0.6f;
        jb.Restitution = material?.Bounciness ?? 0f;
        b.ApplySettings();
    }

    /// <summary>The collider's shape, scaled, offset and turned within its body.</summary>
    public static RigidBodyShape Place(Collider c, Vector3 offset, Quaternion turn)
    {
        var scale = c.Transform.LossyScale;
        var local = c.CreateShape(scale);
        var translation = offset + Vector3.Transform((c.Center * scale) + c.ShapeOffset(scale), turn);
        var rotation = turn * c.ShapeRotation;
        if (translation == Vector3.Zero && rotation == Quaternion.Identity)
        {
            return local;
        }

        return new TransformedShape(local, translation.ToJitter(), rotation.ToJitterMatrix());
    }
}
