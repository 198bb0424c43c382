/*
 * Builds two tables of display text when the class is first used, one for keys and one for gamepad
 * buttons, each indexed by the enum's numeric value. Both lookups then only read an array, so
 * redrawing the key map formats no names again. A value outside its table gives the enum's own
 * text for a key, a dash for a button.
 */
using Lotwise.Engine.Input;

namespace Lotwise.Game.Menus;

/// <summary>Keys and gamepad buttons as the player reads them on the panels ("Up", ",", "D-pad left"); made once.</summary>
public static class InputNames
{
    private static readonly string[] keys = KeyNames();
    private static readonly string[] buttons = ButtonNames();

    /// <summary>The name of <paramref name="key"/>, "—" for none.</summary>
    public static string Of(KeyCode key) => (uint)key < (uint)keys.Length ? keys[(int)key] : key.ToString();

    /// <summary>The name of <paramref name="button"/>, "—" for none.</summary>
    public static string Of(GamepadButton? button) => button is { } b && (uint)b < (uint)buttons.Length ? buttons[(int)b] : "—";

    private static string[] KeyNames()
    {
        var all = Enum.GetValues<KeyCode>();
        // GetValues sorts by unsigned value, so the last entry is the largest; if that were 9, the
        // array would need 10 slots.
        var names = new string[(int)all[^1] + 1];
        foreach (var key in all)
        {
            string name = key.ToString();
            // The first matching arm wins, so LeftArrow must come before the Left prefix or it
            // would read "Left Arrow".
            names[(int)key] = key switch
            {
                KeyCode.None => "—",
                KeyCode.UpArrow => "Up",
                KeyCode.DownArrow => "Down",
                KeyCode.LeftArrow => "Left",
                KeyCode.RightArrow => "Right",
                KeyCode.Comma => ",",
                KeyCode.Period => ".",
                KeyCode.Return => "Enter",
                KeyCode.Escape => "Esc",
                _ when name.StartsWith("Alpha", StringComparison.Ordinal) => name[5..],
                _ when name.StartsWith("Left", StringComparison.Ordinal) => "Left " + name[4..],
                _ when name.StartsWith("Right", StringComparison.Ordinal) => "Right " + name[5..],
                _ => name,
            };
        }

        return names;
    }

    private static string[] ButtonNames()
    {
        var all = Enum.GetValues<GamepadButton>();
        var names = new string[(int)all[^1] + 1];
        foreach (var button in all)
        {
            string name = button.ToString();
            // No arm covers "none", since a null button gets its dash in the lookup. DPadLeft
            // drops its four-letter prefix and reads "D-pad left".
            names[(int)button] = button switch
            {
                GamepadButton.LeftBumper => "LB",
                GamepadButton.RightBumper => "RB",
                GamepadButton.LeftStick => "Left stick",
                GamepadButton.RightStick => "Right stick",
                _ when name.StartsWith("DPad", StringComparison.Ordinal) => "D-pad " + name[4..].ToLowerInvariant(),
                _ => name,
            };
        }

        return names;
    }
}
