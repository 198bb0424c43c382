using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Input;

/// <summary>Samples the input backend at the start of every frame, so key edges and touch phases hold for exactly one frame.</summary>
public sealed class InputSystem : IEngineSystem
{
    /// <summary>Sideways reading in g at full tilt (stick or tilt key held).</summary>
    public const float FullTiltG = 0.5f;

    /// <summary>Stick deflection below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>How far apart, in points, the two fingers of a wheel pinch move per notch.</summary>
    public const float PinchPointsPerNotch = 40f;

    private readonly IInputBackend backend;
    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly Touch[] touches = new Touch[InputFrame.MaxContacts * 2];
    private readonly TouchContact[] lastContacts = new TouchContact[InputFrame.MaxContacts];
    private int lastContactCount;
    private readonly SmoothedAxis horizontal = new();
    private readonly SmoothedAxis vertical = new();
    private readonly SmoothedAxis tilt = new();

    /// <summary>Creates the system over a backend; it becomes the source of <see cref="Input"/>.</summary>
    public InputSystem(IInputBackend backend)
    {
        this.backend = backend;
        Current = this;
    }

    /// <summary>The system <see cref="Input"/> reads, or null before one is created.</summary>
    public static InputSystem? Current { get; private set; }

    /// <summary>When true, a wheel notch with no button held also shows as a two-finger pinch around the pointer.</summary>
    /// <remarks>Off by default: the wheel already drives "Mouse ScrollWheel", and a camera that reads both would zoom twice.</remarks>
    public bool WheelAsPinch { get; set; }

    /// <summary>The keys that tilt the simulated accelerometer left, main and second (None for no key).</summary>
    public (KeyCode Main, KeyCode Second) TiltLeftKeys { get; set; } = (KeyCode.Comma, KeyCode.None);

    /// <summary>The keys that tilt the simulated accelerometer right, main and second (None for no key).</summary>
    public (KeyCode Main, KeyCode Second) TiltRightKeys { get; set; } = (KeyCode.Period, KeyCode.None);

    /// <summary>A tape that takes every polled frame while set (a level keeping the player's run), or null.</summary>
    public InputTape? Tape { get; set; }

    internal InputFrame CurrentFrame => current;

    internal InputFrame PreviousFrame => previous;

    internal int TouchCount { get; private set; }

    internal Touch GetTouch(int index) => touches[index];

    internal Vector2 MouseDelta { get; private set; }

    internal float HorizontalAxis => horizontal.Value;

    internal float VerticalAxis => vertical.Value;

    internal Vector3 Acceleration { get; private set; } = new(0f, 0f, -1f);

    /// <inheritdoc />
    public void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
        backend.Poll(current);
        Tape?.Capture(current);
        Screen.SetSize(current.ScreenWidth, current.ScreenHeight);
        MouseDelta = current.MousePresent && previous.MousePresent ? current.MousePosition - previous.MousePosition : Vector2.Zero;
        BuildTouches();

        float dt = Time.UnscaledDeltaTime;
        Vector2 stick = current.GamepadConnected ? current.LeftStick : Vector2.Zero;
        horizontal.Step(KeyPair(KeyCode.A, KeyCode.LeftArrow, KeyCode.D, KeyCode.RightArrow), dt);
        vertical.Step(KeyPair(KeyCode.S, KeyCode.DownArrow, KeyCode.W, KeyCode.UpArrow), dt);
        tilt.Step(KeyPair(TiltLeftKeys.Main, TiltLeftKeys.Second, TiltRightKeys.Main, TiltRightKeys.Second), dt);
        StickX = MathF.Abs(stick.X) > StickDeadZone ? stick.X : 0f;
        StickY = MathF.Abs(stick.Y) > StickDeadZone ? stick.Y : 0f;
        float sideways = StickX != 0f ? StickX : tilt.Value;
        Acceleration = new Vector3(sideways * FullTiltG, 0f, -1f);
    }

    internal float StickX { get; private set; }

    internal float StickY { get; private set; }

    private float KeyPair(KeyCode negative, KeyCode negativeAlt, KeyCode positive, KeyCode positiveAlt)
    {
        float value = 0f;
        if (current.GetKey(positive) || current.GetKey(positiveAlt))
        {
            value += 1f;
        }

        if (current.GetKey(negative) || current.GetKey(negativeAlt))
        {
            value -= 1f;
        }

        return value;
    }

    private void BuildTouches()
    {
        float dt = Time.UnscaledDeltaTime;
        int count = 0;
        if (current.CancelTouches)
        {
            for (int i = 0; i < lastContactCount; i++)
            {
                touches[count++] = new Touch(lastContacts[i].FingerId, lastContacts[i].Position, Vector2.Zero, TouchPhase.Canceled, dt, 1);
            }

            lastContactCount = 0;
            TouchCount = count;
            return;
        }

        Span<TouchContact> now = stackalloc TouchContact[InputFrame.MaxContacts];
        int nowCount = CollectContacts(now);
        for (int i = 0; i < nowCount; i++)
        {
            int last = FindLast(now[i].FingerId);
            if (last < 0)
            {
                touches[count++] = new Touch(now[i].FingerId, now[i].Position, Vector2.Zero, TouchPhase.Began, dt, 1);
            }
            else
            {
                Vector2 delta = now[i].Position - lastContacts[last].Position;
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                touches[count++] = new Touch(now[i].FingerId, now[i].Position, delta, phase, dt, 1);
            }
        }

        for (int i = 0; i < lastContactCount; i++)
        {
            if (!Contains(now[..nowCount], lastContacts[i].FingerId))
            {
                touches[count++] = new Touch(lastContacts[i].FingerId, lastContacts[i].Position, Vector2.Zero, TouchPhase.Ended, dt, 1);
            }
        }

        if (count == 0 && WheelAsPinch && current.Scroll != 0f && current.MousePresent)
        {
            count = AddWheelPinch();
        }

        now[..nowCount].CopyTo(lastContacts);
        lastContactCount = nowCount;
        TouchCount = count;
    }

    private int CollectContacts(Span<TouchContact> now)
    {
        if (current.ContactCount > 0)
        {
            for (int i = 0; i < current.ContactCount; i++)
            {
                now[i] = current.GetContact(i);
            }

            return current.ContactCount;
        }

        if (current.MousePresent && current.GetMouseButton(0))
        {
            now[0] = new TouchContact(0, current.MousePosition);
            return 1;
        }

        return 0;
    }

    private int AddWheelPinch()
    {
        // Two fingers either side of the pointer, spreading apart for a notch away from the player.
        float half = PinchPointsPerNotch * 0.5f * current.Scroll;
        var centre = current.MousePosition;
        var spread = new Vector2(half, 0f);
        var gap = new Vector2(PinchPointsPerNotch, 0f);
        touches[0] = new Touch(0, centre - gap - spread, -spread, TouchPhase.Moved, Time.UnscaledDeltaTime, 1);
        touches[1] = new Touch(1, centre + gap + spread, spread, TouchPhase.Moved, Time.UnscaledDeltaTime, 1);
        return 2;
    }

    private int FindLast(int fingerId)
    {
        for (int i = 0; i < lastContactCount; i++)
        {
            if (lastContacts[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Contains(ReadOnlySpan<TouchContact> contacts, int fingerId)
    {
        foreach (var c in contacts)
        {
            if (c.FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }

    [ResetOnHostStart]
    private static void ResetCurrent() => Current = null;
}
