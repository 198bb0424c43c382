using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Cameras;

/// <summary>
/// Lets the orbit camera follow the pointer while it is the camera shown and the pointer works on the scene:
/// a press that starts on the interface (a pedal, the steering wheel) never turns the camera.
/// </summary>
internal sealed class OrbitDrag : Component
{
    /// <summary>The switch of the orbit camera.</summary>
    public required DragCamera Drag { get; init; }

    /// <summary>The orbit camera's own view.</summary>
    public required Camera View { get; init; }

    private bool pressOffInterface;
    private bool dragging;

    /// <inheritdoc />
    protected override void Update()
    {
        bool wanted = false;
        if (View.IsActiveAndEnabled)
        {
            if (Input.TouchCount > 0)
            {
                var first = Input.GetTouch(0);
                if (first.Phase == TouchPhase.Began)
                {
                    pressOffInterface = !EventSystem.IsPointerOverUi(first.Position);
                }

                wanted = pressOffInterface;
            }
            else
            {
                // Hovering the scene lets the wheel zoom.
                pressOffInterface = false;
                wanted = Input.MousePresent && !EventSystem.IsPointerOverUi(Input.MousePosition);
            }
        }

        if (wanted != dragging)
        {
            dragging = wanted;
            Drag.EnableDrag(wanted);
        }
    }
}
