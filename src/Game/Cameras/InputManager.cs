using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Cameras;

/// <summary>Turns a drag across the scene into a movement event once per frame.</summary>
public sealed class InputManager : Component
{
    /// <summary>Raised each frame while the primary button is held, with the pointer axes' values.</summary>
    public static event MouseMoved? MouseMoved;

    /// <summary>The last horizontal movement sent.</summary>
    public float _xMovement;

    /// <summary>The last vertical movement sent.</summary>
    public float _yMovement;

    private bool pressOnInterface;

    /// <summary>Raises the movement event if anybody listens.</summary>
    public static void OnMouseMoved(float xMovement, float yMovement) => MouseMoved?.Invoke(xMovement, yMovement);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            // A press on a button or swatch is a click, not a spin of the display.
            pressOnInterface = EventSystem.IsPointerOverUi(Input.MousePosition);
        }

        if (!Input.GetMouseButton(0) || pressOnInterface)
        {
            return;
        }

        _xMovement = Input.GetAxis("Mouse X");
        _yMovement = Input.GetAxis("Mouse Y");
        OnMouseMoved(_xMovement, _yMovement);
    }

    /// <summary>A new host starts with nobody listening.</summary>
    [ResetOnHostStart]
    public static void ResetListeners() => MouseMoved = null;
}
