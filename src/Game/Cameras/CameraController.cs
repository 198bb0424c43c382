using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Cameras;

/// <summary>Spins its object about the vertical axis by the drags it hears, the spin dying away by a share per frame.</summary>
public sealed class CameraController : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Share of the spin lost each frame, 0 to 1.</summary>
    public float _lerpRate;

    /// <summary>The spin in degrees per frame.</summary>
    public float _xRotation;

    private MouseMoved? rotate;

    /// <summary>Adds a drag's horizontal movement to the spin; the vertical movement never tilts the display.</summary>
    public void Rotate(float xMovement, float yMovement) => _xRotation += xMovement;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => Log.Info("Mouse Dragged");

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => Log.Info("Mouse Dragged End");

    /// <inheritdoc />
    protected override void Start()
    {
        rotate = Rotate;
        InputManager.MouseMoved += rotate;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float t = Math.Clamp(_lerpRate, 0f, 1f);
        _xRotation *= 1f - t;
        var angles = Transform.EulerAngles;
        angles.Y += _xRotation;
        Transform.EulerAngles = angles;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (rotate is not null)
        {
            InputManager.MouseMoved -= rotate;
        }
    }
}
