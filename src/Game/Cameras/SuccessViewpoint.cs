using Lotwise.Engine.Core;
using Lotwise.Game.Level;

namespace Lotwise.Game.Cameras;

/// <summary>
/// Keeps the success pose on the side of the bay the vehicle was driven in from: ahead of it in a reverse
/// bay, behind it otherwise. That side is the open lane; the far side is walls, lamp posts and buildings.
/// </summary>
public sealed class SuccessViewpoint : Component
{
    /// <inheritdoc />
    protected override void Start()
    {
        // The mount is authored ahead of the vehicle, looking back at it; a forward bay mirrors it to behind.
        if (LevelStuff.instance is { isReverseParking: false })
        {
            var position = Transform.LocalPosition;
            var angles = Transform.LocalEulerAngles;
            Transform.LocalPosition = position with { Z = -position.Z };
            Transform.LocalEulerAngles = angles with { Y = 180f - angles.Y };
        }
    }
}
