using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Vehicle;

/// <summary>Tunes every wheel below its object each frame from a natural frequency and damping ratio instead of raw spring rates.</summary>
public sealed class EasySuspension : Component
{
    /// <summary>Natural frequency of each wheel's spring–mass system, rad/s.</summary>
    public float naturalFrequency = 10f;

    /// <summary>Damping ratio (1 = critically damped).</summary>
    public float dampingRatio = 0.8f;

    /// <summary>How far below the centre of mass the suspension force acts, metres.</summary>
    public float forceShift = 0.03f;

    /// <summary>Whether the suspension travel is derived from the spring's target position.</summary>
    public bool setSuspensionDistance = true;

    private readonly List<WheelCollider> wheels = [];

    /// <inheritdoc />
    protected override void Update()
    {
        wheels.Clear();
        GameObject.GetComponentsInChildren(wheels);
        var body = GetComponentInParent<Rigidbody>();
        float comY = body?.CenterOfMass.Y ?? 0f;
        float gravity = PhysicsWorld.Current?.Gravity.Length() ?? 9.81f;
        for (int i = 0; i < wheels.Count; i++)
        {
            Tune(wheels[i], comY, gravity);
        }
    }

    private void Tune(WheelCollider wheel, float comY, float gravity)
    {
        float m = wheel.SprungMass;
        var spring = wheel.SuspensionSpring;
        spring.Spring = m * naturalFrequency * naturalFrequency;
        spring.Damper = 2f * dampingRatio * MathF.Sqrt(spring.Spring * m);
        wheel.SuspensionSpring = spring;

        var p = Transform.InverseTransformPoint(wheel.Transform.Position);
        wheel.ForceAppPointDistance = wheel.Radius + (comY - p.Y) - forceShift;
        // Before the physics has weighed the wheel its sprung mass is 0, and the travel would come out as 0 / 0.
        if (spring.TargetPosition > 0f && setSuspensionDistance && spring.Spring > 0f)
        {
            wheel.SuspensionDistance = m * gravity / (spring.TargetPosition * spring.Spring);
        }
    }
}
