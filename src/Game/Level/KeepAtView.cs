using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Level;

/// <summary>Keeps its object at the shown camera, raised by <see cref="offset"/>: weather that must always be near the eye, such as the big flakes falling right in front of it.</summary>
public sealed class KeepAtView : Component
{
    /// <summary>Where the object stays relative to the camera, in world axes.</summary>
    public Vector3 offset;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Camera.Main is { } view)
        {
            Transform.Position = view.Transform.Position + offset;
        }
    }
}
