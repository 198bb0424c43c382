using Lotwise.Engine.Core;

namespace Lotwise.Game.Cameras;

/// <summary>The interface's switch that lets the orbit camera follow touches.</summary>
public sealed class DragCamera : Component
{
    /// <summary>The orbit camera switched.</summary>
    public CameraMove? cm;

    /// <summary>Lets the orbit camera follow touches, or stops it.</summary>
    public void EnableDrag(bool state)
    {
        if (cm is not null)
        {
            cm.canDrag = state;
        }
    }
}
