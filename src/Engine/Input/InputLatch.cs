using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>
/// Keeps what was seen between two frames: a key or button that went down at any look since the last
/// frame counts as held for the next one, and the pointer stays where it was pressed, so a click or tap
/// pressed and released within one frame is not lost. Wheel notches add up.
/// </summary>
public sealed class InputLatch(int keys, int buttons)
{
    private readonly bool[] keysSeen = new bool[keys];
    private readonly bool[] buttonsSeen = new bool[buttons];
    private Vector2 pressedAt;
    private float scroll;

    /// <summary>Records one look at a key.</summary>
    public void SeeKey(int key, bool down) => keysSeen[key] |= down;

    /// <summary>Records one look at a mouse button and the pointer; the first look that finds button 0 down keeps the pointer.</summary>
    public void SeeButton(int button, bool down, Vector2 pointer)
    {
        if (button == 0 && down && !buttonsSeen[0])
        {
            pressedAt = pointer;
        }

        buttonsSeen[button] |= down;
    }

    /// <summary>Adds wheel notches turned since the last look.</summary>
    public void SeeScroll(float notches) => scroll += notches;

    /// <summary>Whether the key counts as held this frame (held now, or seen down since the last frame); clears what was seen.</summary>
    public bool TakeKey(int key, bool down)
    {
        bool held = down || keysSeen[key];
        keysSeen[key] = false;
        return held;
    }

    /// <summary>
    /// Whether the button counts as held this frame, and where the pointer counts as being: where the
    /// button was pressed when it was let go again before the frame; clears what was seen.
    /// </summary>
    public bool TakeButton(int button, bool down, ref Vector2 pointer)
    {
        bool missed = !down && buttonsSeen[button];
        if (missed && button == 0)
        {
            pointer = pressedAt;
        }

        buttonsSeen[button] = false;
        return down || missed;
    }

    /// <summary>The wheel notches turned since the last frame, plus <paramref name="now"/>; clears them.</summary>
    public float TakeScroll(float now)
    {
        float total = scroll + now;
        scroll = 0f;
        return total;
    }
}
