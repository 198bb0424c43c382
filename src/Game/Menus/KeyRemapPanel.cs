using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>
/// The key map page of the settings: two keys and a gamepad button per action. A cell pressed waits for the next key
/// (or button); one that another action already uses is refused and the panel says which action has it. Escape
/// cancels the wait, Backspace clears the cell.
/// </summary>
public sealed class KeyRemapPanel : Component
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The names of the actions, in the order of the enumeration.</summary>
    public string[] labels = [];

    /// <summary>The key cells' captions, two per action.</summary>
    public Text[] keyTexts = [];

    /// <summary>The gamepad cells' captions, one per action.</summary>
    public Text[] padTexts = [];

    /// <summary>The key cells' backgrounds, two per action; the one holding a refused key is marked.</summary>
    public Image[] keyChips = [];

    /// <summary>The gamepad cells' backgrounds, one per action.</summary>
    public Image[] padChips = [];

    /// <summary>The colours of a cell: as usual, and holding the key just refused.</summary>
    public Color idleColour = Color.Black, conflictColour = Color.Red;

    /// <summary>The line that says what to press, or why a key was refused.</summary>
    public Text? message;

    /// <summary>The settings' focus, held while a key is awaited so the key is not also a menu move.</summary>
    public MenuFocus? focus;

    /// <summary>What the message line says when nothing is awaited.</summary>
    public string idleMessage = string.Empty;

    private int waiting = -1;
    private bool waitingPad;
    private int changedFrame;

    /// <summary>Whether a key or button is awaited.</summary>
    public bool Capturing => waiting >= 0;

    /// <summary>What the message line says now.</summary>
    public string Message => message?.Content ?? string.Empty;

    /// <summary>Awaits the next key for cell <paramref name="cell"/> (action × 2 + slot).</summary>
    public void CaptureKey(int cell) => Begin(cell, pad: false, $"Press the new key for {labels[cell / KeyBindings.Slots]}  ·  Esc cancels  ·  Backspace clears");

    /// <summary>Awaits the next gamepad button for action <paramref name="action"/>.</summary>
    public void CapturePad(int action) => Begin(action, pad: true, $"Press the new gamepad button for {labels[action]}  ·  Esc cancels  ·  Backspace clears");

    /// <summary>Gives a key to a cell as if it had been pressed while awaited; true when it was taken.</summary>
    public bool Offer(int cell, KeyCode key)
    {
        var action = (DriveAction)(cell / KeyBindings.Slots);
        var owner = KeyBindings.ActionOf(key);
        var result = KeyBindings.BindKey(action, cell % KeyBindings.Slots, key);
        Finish(result switch
        {
            BindResult.Bound => idleMessage,
            BindResult.Reserved => $"{InputNames.Of(key)} is kept by the game (F1 help, F11 full screen, F12 screenshot). Pick another key.",
            _ => $"{InputNames.Of(key)} is already used for {labels[(int)owner!.Value]}. Pick another key, or change {labels[(int)owner.Value]} first.",
        });
        if (result == BindResult.Conflict)
        {
            int holder = KeyBindings.Key(owner!.Value, 0) == key ? 0 : 1;
            Mark(keyChips, ((int)owner.Value * KeyBindings.Slots) + holder);
        }

        return result == BindResult.Bound;
    }

    /// <summary>Gives a gamepad button (null clears) to an action as if it had been pressed while awaited; true when it was taken.</summary>
    public bool OfferPad(int action, GamepadButton? button)
    {
        var owner = button is { } b ? KeyBindings.ActionOf(b) : null;
        var result = KeyBindings.BindPad((DriveAction)action, button);
        Finish(result == BindResult.Bound
            ? idleMessage
            : $"{InputNames.Of(button)} is already used for {labels[(int)owner!.Value]}. Pick another button, or change {labels[(int)owner.Value]} first.");
        if (result == BindResult.Conflict)
        {
            Mark(padChips, (int)owner!.Value);
        }

        return result == BindResult.Bound;
    }

    /// <summary>Puts every key and button back as the game ships them.</summary>
    public void ResetToDefaults()
    {
        KeyBindings.ResetToDefaults();
        Finish("Keys and buttons are back to their defaults.");
    }

    /// <summary>Shows the map as it is.</summary>
    public void Refresh()
    {
        Mark(keyChips, -1);
        Mark(padChips, -1);
        for (int i = 0; i < keyTexts.Length; i++)
        {
            keyTexts[i].Content = InputNames.Of(KeyBindings.Key((DriveAction)(i / KeyBindings.Slots), i % KeyBindings.Slots));
        }

        for (int i = 0; i < padTexts.Length; i++)
        {
            padTexts[i].Content = InputNames.Of(KeyBindings.Pad((DriveAction)i));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        waiting = -1;
        Finish(idleMessage);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        waiting = -1;
        focus?.hold = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The menu gets its keys back a frame after the wait ends, so the key that ended it is not also a menu key.
        if (waiting < 0)
        {
            if (focus is { hold: true } held && Time.FrameCount > changedFrame)
            {
                held.hold = false;
            }

            return;
        }

        if (Time.FrameCount == changedFrame)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Finish(idleMessage);
        }
        else if (Input.GetKeyDown(KeyCode.Backspace))
        {
            _ = waitingPad ? OfferPad(waiting, null) : Offer(waiting, KeyCode.None);
        }
        else if (waitingPad)
        {
            foreach (var button in AllButtons)
            {
                if (Input.GetGamepadButtonDown(button))
                {
                    OfferPad(waiting, button);
                    return;
                }
            }
        }
        else
        {
            foreach (var key in AllKeys)
            {
                if (key != KeyCode.None && Input.GetKeyDown(key))
                {
                    Offer(waiting, key);
                    return;
                }
            }
        }
    }

    private void Mark(Image[] chips, int marked)
    {
        for (int i = 0; i < chips.Length; i++)
        {
            chips[i].Color = i == marked ? conflictColour : idleColour;
        }
    }

    private void Begin(int cell, bool pad, string prompt)
    {
        waiting = cell;
        waitingPad = pad;
        changedFrame = Time.FrameCount;
        focus?.hold = true;
        Refresh();
        (pad ? padTexts[cell] : keyTexts[cell]).Content = "…";
        message?.Content = prompt;
    }

    private void Finish(string text)
    {
        waiting = -1;
        changedFrame = Time.FrameCount;
        message?.Content = text;
        Refresh();
    }
}
