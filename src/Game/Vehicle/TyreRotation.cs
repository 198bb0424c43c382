using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Vehicle;

/// <summary>Spins a wheel mesh about its own x axis at a constant rate, for vehicles that are animated rather than simulated.</summary>
public sealed class TyreRotation : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;

    /// <inheritdoc />
    protected override void Update() => Transform.Rotate(new Vector3(rotationSpeed * Time.DeltaTime, 0f, 0f));
}
