using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>
/// The on-screen driving controls step back while the keyboard or a gamepad drives (they fade out
/// and leave the view clear) and come back as soon as the mouse moves or presses.
/// </summary>
public sealed class TouchControlsFade : Component
{
    /// <summary>Seconds a full fade takes.</summary>
    public float fadeSeconds = 0.35f;

    private readonly List<Graphic> graphics = [];
    private Color[] colours = [];
    private float shown = 1f;
    private float target = 1f;

    /// <summary>How much of the controls shows, 0 faded out to 1 fully shown.</summary>
    public float Shown => shown;

    /// <inheritdoc />
    protected override void Start()
    {
        GameObject.GetComponentsInChildren(graphics, includeInactive: true);
        colours = new Color[graphics.Count];
        for (int i = 0; i < graphics.Count; i++)
        {
            colours[i] = graphics[i].Color;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.MouseDelta != System.Numerics.Vector2.Zero || Input.GetMouseButton(0) || Input.MouseScrollDelta != 0f)
        {
            target = 1f;
        }
        else if (KeyboardOrPadDriving())
        {
            target = 0f;
        }

        if (shown == target)
        {
            return;
        }

        float step = Time.UnscaledDeltaTime / MathF.Max(0.01f, fadeSeconds);
        shown = target > shown ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        for (int i = 0; i < graphics.Count; i++)
        {
            var c = colours[i];
            graphics[i].Color = new Color(c.R, c.G, c.B, c.A * shown);
        }
    }

    private static bool KeyboardOrPadDriving()
    {
        return KeyBindings.AnyKey(DriveAction.TiltRight, down: false) || Input.GamepadConnected && (Input.GamepadRightTrigger > 0.1f || Input.GamepadLeftTrigger > 0.1f || Input.GamepadLeftStick.LengthSquared() > 0.04f);
    }
}
