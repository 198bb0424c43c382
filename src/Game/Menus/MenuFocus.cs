using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Menus;

/// <summary>
/// Keyboard and gamepad use of one menu panel: arrows or the D-pad move the focus to the nearest control that way,
/// Enter or A presses it, Escape or B goes back. Of the panels showing, only the one with the highest priority listens.
/// The mouse moves the focus too, by hovering.
/// </summary>
public sealed class MenuFocus : Component
{
    private static readonly List<MenuFocus> live = [];

    /// <summary>The panel's controls.</summary>
    public Selectable[] items = [];

    /// <summary>Higher wins while several panels show: dialogs over panels, the curtain over everything.</summary>
    public int priority;

    /// <summary>What Escape or B does, if anything.</summary>
    public Action? back;

    /// <summary>The frame drawn around the focused control while keys drive the menu.</summary>
    public RectTransform? ring;

    /// <summary>The control focused when the panel appears.</summary>
    public int firstItem;

    /// <summary>While true the panel keeps the keys from the panels below but does nothing with them (a key is being captured).</summary>
    public bool hold;

    private int focused;
    private bool keysUsed;
    private bool stickHeld;
    private Vector2 lastMouse;
    private int shownFrame = -1;

    /// <summary>The control with the focus.</summary>
    public Selectable? Focused => focused >= 0 && focused < items.Length ? items[focused] : null;

    /// <summary>Whether this panel gets the keys now.</summary>
    public bool IsTop
    {
        get
        {
            for (int i = 0; i < live.Count; i++)
            {
                var other = live[i];
                if (other != this && other.priority > priority && other.IsActiveAndEnabled)
                {
                    return false;
                }
            }

            return IsActiveAndEnabled;
        }
    }

    /// <summary>Moves the focus to control <paramref name="index"/>.</summary>
    public void Focus(int index)
    {
        if (index >= 0 && index < items.Length)
        {
            focused = index;
        }
    }

    /// <summary>Moves the focus to the nearest usable control in <paramref name="direction"/> (y up); stays when there is none.</summary>
    public void Move(Vector2 direction)
    {
        if (Focused is not { } from)
        {
            return;
        }

        Vector2 origin = from.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < items.Length; i++)
        {
            if (i == focused || !Usable(items[i]))
            {
                continue;
            }

            Vector2 d = items[i].GameObject.GetComponent<RectTransform>()!.ScreenRect.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }

            float across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            float score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best >= 0)
        {
            focused = best;
        }
    }

    /// <summary>Presses the focused control: a button clicks, a switch flips.</summary>
    public void Press()
    {
        switch (Focused)
        {
            case Button { Interactable: true } button:
                button.OnClick.Invoke();
                break;
            case Toggle { Interactable: true } toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        live.Add(this);
        shownFrame = Time.FrameCount;
        focused = firstItem;
        keysUsed = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        live.Remove(this);
        ring?.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A panel opened by this frame's key must not take the same key.
        if (!IsTop || shownFrame == Time.FrameCount || hold)
        {
            ring?.GameObject.SetActive(false);
            return;
        }

        FollowHover();
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadLeft))
        {
            Key(new Vector2(-1f, 0f));
        }
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadRight))
        {
            Key(new Vector2(1f, 0f));
        }
        else if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadUp))
        {
            Key(new Vector2(0f, 1f));
        }
        else if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadDown))
        {
            Key(new Vector2(0f, -1f));
        }
        else
        {
            Stick();
        }

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetGamepadButtonDown(GamepadButton.A))
        {
            keysUsed = true;
            Press();
        }
        else if (Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.B))
        {
            back?.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate() => PlaceRing();

    private void Key(Vector2 direction)
    {
        if (Usable(Focused))
        {
            Move(direction);
        }
        else
        {
            FirstUsable();
        }

        keysUsed = true;
    }

    private void Stick()
    {
        Vector2 stick = Input.GamepadLeftStick;
        if (stick.LengthSquared() < 0.09f)
        {
            stickHeld = false;
            return;
        }

        if (stickHeld || stick.LengthSquared() < 0.36f)
        {
            return;
        }

        stickHeld = true;
        Key(MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y)));
    }

    private void FollowHover()
    {
        Vector2 mouse = Input.MousePosition;
        bool moved = mouse != lastMouse;
        lastMouse = mouse;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].CurrentState is SelectionState.Highlighted or SelectionState.Pressed)
            {
                focused = i;
                if (moved)
                {
                    keysUsed = false;
                }

                return;
            }
        }
    }

    private void FirstUsable()
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (Usable(items[i]))
            {
                focused = i;
                return;
            }
        }
    }

    private void PlaceRing()
    {
        if (ring is null)
        {
            return;
        }

        bool show = keysUsed && IsTop && Usable(Focused);
        if (ring.GameObject.ActiveSelf != show)
        {
            ring.GameObject.SetActive(show);
        }

        if (!show || ring.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent)
        {
            return;
        }

        var target = Focused!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Vector2 scale = parent.UnitScale;
        if (scale.X <= 0f || scale.Y <= 0f)
        {
            return;
        }

        var area = parent.ScreenRect;
        ring.AnchorMin = Vector2.Zero;
        ring.AnchorMax = Vector2.Zero;
        ring.AnchoredPosition = (target.Center - area.Min) / scale;
        ring.SizeDelta = (target.Size / scale) + new Vector2(16f, 16f);
    }

    private static bool Usable(Selectable? item) => item is { Interactable: true, IsActiveAndEnabled: true };

    /// <summary>A new host starts with no panels.</summary>
    [ResetOnHostStart]
    public static void ResetPanels() => live.Clear();
}
