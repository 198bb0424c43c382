using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Lotwise.Bench;

/// <summary>
/// A plain physics-library world holding copies of another world's bodies (shapes, poses, motion, mass), with
/// nothing of the game around it. Its moving bodies can be set to where the game's are before each step, so
/// both worlds do the same work however the game drives its bodies.
/// </summary>
public sealed class BarePhysics : IDisposable
{
    private readonly List<(RigidBody Game, RigidBody Twin)> moving = [];

    /// <summary>A new world with the settings of <paramref name="source"/> and a copy of every body in it.</summary>
    public BarePhysics(World source)
    {
        World = new World
        {
            AllowDeactivation = source.AllowDeactivation,
            SubstepCount = source.SubstepCount,
            Gravity = source.Gravity,
        };

        foreach (var body in source.RigidBodies)
        {
            if (body == source.NullBody || body.Shapes.Count == 0)
            {
                continue;
            }

            var twin = World.CreateRigidBody();
            foreach (var shape in body.Shapes)
            {
                twin.AddShape(Clone(shape), MassInertiaUpdateMode.Preserve);
            }

            twin.Position = body.Position;
            twin.Orientation = body.Orientation;
            twin.Friction = body.Friction;
            twin.Restitution = body.Restitution;
            if (body.MotionType == MotionType.Dynamic)
            {
                var inverse = body.InverseInertia;
                twin.SetMassInertia(in inverse, 1f / body.Mass, setAsInverse: true);
            }

            twin.MotionType = body.MotionType;
            if (body.MotionType != MotionType.Static)
            {
                moving.Add((body, twin));
            }
        }
    }

    public World World { get; }

    /// <summary>Puts every moving twin where its game body is, at its speed, awake while that one is awake.</summary>
    public void Follow()
    {
        foreach (var (game, twin) in moving)
        {
            if (!game.IsActive)
            {
                continue;
            }

            twin.Position = game.Position;
            twin.Orientation = game.Orientation;
            twin.Velocity = game.Velocity;
            twin.AngularVelocity = game.AngularVelocity;
            twin.SetActivationState(true);
        }
    }

    public void Dispose() => World.Dispose();

    private static RigidBodyShape Clone(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CylinderShape cylinder => new CylinderShape(cylinder.Height, cylinder.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        ConeShape cone => new ConeShape(cone.Radius, cone.Height),
        TransformedShape placed => new TransformedShape(Clone(placed.OriginalShape), placed.Translation, placed.Transformation),
        _ => throw new NotSupportedException($"the bare world has no copy of a {shape.GetType().Name}"),
    };
}
