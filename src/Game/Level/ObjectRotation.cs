using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>Spins its object about the vertical axis while allowed.</summary>
public sealed class ObjectRotation : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    /// <summary>Whether it turns.</summary>
    public bool canRotate;

    /// <inheritdoc />
    protected override void Update()
    {
        if (canRotate)
        {
            var angles = Transform.EulerAngles;
            Transform.EulerAngles = angles with { Y = angles.Y + (speed * Time.DeltaTime) };
        }
    }
}
