/*
 * Checks the rules that tie one option to another, which a table of single-field ranges cannot
 * express. OptionsCatalog calls Validate on options it has just read with that table, and hands
 * them out only if it returns. Validate covers the HUD scale, window sizes and presets, then
 * passes the key map to CheckBindings. The first fault is thrown, so the order of checks decides
 * which one is reported.
 */
using System.Globalization;
using Lotwise.Engine.Input;
using Lotwise.Game.State;

namespace Lotwise.Game.Content.Options;

/// <summary>Checks what the ranges table cannot: names, sizes and a key map where every action has its line and no key serves two.</summary>
public static class OptionsValidator
{
    /// <summary>Keys the window keeps for itself: help, full screen and screenshot.</summary>
    public static readonly KeyCode[] Reserved = [KeyCode.None, KeyCode.F1, KeyCode.F11, KeyCode.F12];

    /// <summary>Throws a <see cref="ContentException"/> for the first field that cannot be used.</summary>
    public static void Validate(PlayerOptions options, string file)
    {
        var check = new ContentCheck(file);
        var hud = options.HudScale;
        // The table limits each bound separately, so a min of 1.5 with a max of 1 reaches this
        // point. Equal bounds pass. The order is settled before the two serve as the range for the
        // initial value.
        if (hud.Min > hud.Max)
        {
            throw check.Fail("hudScale.max", string.Create(CultureInfo.InvariantCulture, $"at least hudScale.min ({hud.Min})"));
        }

        check.Range(hud.Initial, "hudScale.initial", hud.Min, hud.Max);
        for (int i = 0; i < options.WindowSizes.Length; i++)
        {
            if (!ScreenSize.TryParse(options.WindowSizes[i], out _, out string? error))
            {
                // Cuts the leading "expected " from the parser's message, because the texts given
                // to Fail leave that word out. The parser's messages must keep that prefix or the
                // cut removes other text.
                throw check.Fail(Item("windowSizes", i), error!["expected ".Length..]);
            }
        }

        // Compares the text exactly, so the default must be spelt just as it is in the list.
        if (Array.IndexOf(options.WindowSizes, options.WindowSize) < 0)
        {
            throw check.Fail("windowSize", $"one of windowSizes ({string.Join(", ", options.WindowSizes)})");
        }

        // Ignoring case makes "High" and "high" duplicates, and also lets the graphics default
        // match a preset in different case.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < options.Presets.Length; i++)
        {
            string name = check.Text(options.Presets[i].Name, Item("presets", i) + ".name");
            if (!names.Add(name))
            {
                throw check.Fail(Item("presets", i) + ".name", $"a name no other preset has, not \"{name}\" again");
            }
        }

        if (!names.Contains(options.Graphics))
        {
            throw check.Fail("graphics", $"the name of one of the presets ({string.Join(", ", names)})");
        }

        CheckBindings(options.Bindings, check);
    }

    private static void CheckBindings(ActionBinding[] bindings, ContentCheck check)
    {
        var actions = new HashSet<DriveAction>();
        var keys = new Dictionary<KeyCode, DriveAction>();
        var buttons = new Dictionary<GamepadButton, DriveAction>();
        for (int i = 0; i < bindings.Length; i++)
        {
            var line = bindings[i];
            string at = Item("bindings", i);
            if (!actions.Add(check.Defined(line.Action, at + ".action")))
            {
                throw check.Fail(at + ".action", $"each action once, but {line.Action} is given again");
            }

            check.Text(line.Label, at + ".label");

            for (int k = 0; k < line.Keys.Length; k++)
            {
                var key = line.Keys[k];
                // Reserved includes KeyCode.None, so an action without keys needs an empty list,
                // not a None entry.
                if (Array.IndexOf(Reserved, key) >= 0)
                {
                    throw check.Fail(Item(at + ".keys", k), $"a key the window does not keep for itself ({key} is)");
                }

                // TryAdd leaves the first entry in place, so the message can name the action
                // already holding the key. A key repeated within one line fails too.
                if (!keys.TryAdd(key, line.Action))
                {
                    throw check.Fail(Item(at + ".keys", k), $"a key no other action uses, but {key} is already {keys[key]}'s");
                }
            }

            if (line.Gamepad is { } button && !buttons.TryAdd(button, line.Action))
            {
                throw check.Fail(at + ".gamepad", $"a button no other action uses, but {button} is already {buttons[button]}'s");
            }
        }

        // The loop above proves no action appears twice; this proves none is missing. A new
        // DriveAction member therefore needs a line in the options file, or loading fails.
        foreach (var action in Enum.GetValues<DriveAction>())
        {
            if (!actions.Contains(action))
            {
                throw check.Fail("bindings", $"a line for every action, but {action} has none");
            }
        }
    }

    /// <summary>
    /// Nests for inner lists: "bindings[2].keys" with index 0 gives "bindings[2].keys[0]".
    /// </summary>
    private static string Item(string list, int index) => string.Create(CultureInfo.InvariantCulture, $"{list}[{index}]");
}
