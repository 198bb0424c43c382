using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Vehicle;

/// <summary>The on-screen steering wheel: turns with one finger, springs back when let go and reports a value in [−1, 1].</summary>
public sealed class SteeringWheel : Component
{
    /// <summary>Pointer distance from the centre within which dragging does not turn the wheel, screen points.</summary>
    public const float DeadZone = 20f;

    /// <summary>The wheel graphic.</summary>
    public Graphic? UI_Element;

    /// <summary>The graphic's rectangle, taken at start.</summary>
    public RectTransform? rectT;

    /// <summary>The wheel's centre in screen points, origin bottom-left.</summary>
    public Vector2 centerPoint;

    /// <summary>Degrees of wheel rotation at full lock.</summary>
    public float maximumSteeringAngle = 200f;

    /// <summary>Degrees per second at which a released wheel returns to centre.</summary>
    public float wheelReleasedSpeed = 200f;

    /// <summary>Current wheel rotation in degrees, positive clockwise.</summary>
    public float wheelAngle;

    /// <summary>Pointer angle at the previous pointer event.</summary>
    public float wheelPrevAngle;

    /// <summary>Whether a finger holds the wheel.</summary>
    public bool wheelBeingHeld;

    private float keyValue;

    /// <summary>The wheel's position as a steering value, −1 … 1.</summary>
    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    /// <summary>The wheel's rotation in degrees.</summary>
    public float GetAngle() => wheelAngle;

    /// <summary>Holds the wheel at a steering value from the keyboard or a stick, −1 … 1; 0 lets it go.</summary>
    public void Turn(float value) => keyValue = Math.Clamp(value, -1f, 1f);

    /// <summary>A finger lands on the wheel.</summary>
    public void PressEvent(PointerEventData pointer)
    {
        // The layout moves with the window size, so the centre is taken at each press.
        UpdateCentre();
        wheelBeingHeld = true;
        wheelPrevAngle = PointerAngle(pointer.Position);
    }

    /// <summary>The finger moves: the wheel turns by the change of its angle around the centre.</summary>
    public void DragEvent(PointerEventData pointer)
    {
        var position = pointer.Position;
        float angle = PointerAngle(position);
        if (Vector2.Distance(position, centerPoint) > DeadZone)
        {
            float change = angle - wheelPrevAngle;
            wheelAngle += position.X > centerPoint.X ? change : -change;
        }

        wheelAngle = Math.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = angle;
    }

    /// <summary>The finger lifts: its last movement counts, then the wheel springs back.</summary>
    public void ReleaseEvent(PointerEventData pointer)
    {
        DragEvent(pointer);
        wheelBeingHeld = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (UI_Element is null)
        {
            return;
        }

        rectT = UI_Element.RectTransform;
        var trigger = UI_Element.GameObject.GetComponent<EventTrigger>() ?? UI_Element.GameObject.AddComponent<EventTrigger>();
        trigger.PointerDown.AddListener(PressEvent);
        trigger.Drag.AddListener(DragEvent);
        trigger.PointerUp.AddListener(ReleaseEvent);
        UpdateCentre();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (keyValue != 0f)
        {
            wheelAngle = keyValue * maximumSteeringAngle;
        }
        else if (!wheelBeingHeld && MathF.Abs(wheelAngle) >= 8f * float.Epsilon)
        {
            float step = wheelReleasedSpeed * Time.DeltaTime;
            wheelAngle = MathF.Abs(step) > MathF.Abs(wheelAngle) ? 0f : wheelAngle - (MathF.Sign(wheelAngle) * step);
        }

        if (UI_Element is not null)
        {
            UI_Element.Transform.LocalEulerAngles = new Vector3(0f, 0f, -wheelAngle);
        }
    }

    /// <summary>Unsigned angle in degrees between straight up and the pointer as seen from the centre.</summary>
    private float PointerAngle(Vector2 position)
    {
        var from = Vector2.UnitY;
        var to = position - centerPoint;
        float lengths = to.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    private void UpdateCentre()
    {
        if (rectT is null)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rectT.GetScreenCorners(corners);
        var c0 = corners[0];
        var c2 = corners[2];
        centerPoint = new Vector2(c0.X + ((c2.X - c0.X) / 2f), c2.Y - ((c2.Y - c0.Y) / 2f));
    }
}
