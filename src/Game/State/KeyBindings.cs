using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content.Options;

namespace Lotwise.Game.State;

/// <summary>
/// Which keys (two per action) and gamepad button drive each driving and camera action: the defaults of
/// content/options.json unless the player stored others. A key or button serves one action only; a request that would
/// give it a second is refused. The map is read from the store once per host and kept in flat arrays for the frame loop.
/// </summary>
public static class KeyBindings
{
    /// <summary>Keys per action.</summary>
    public const int Slots = 2;

    private static readonly int ActionCount = Enum.GetValues<DriveAction>().Length;
    private static KeyCode[]? keys;
    private static GamepadButton?[]? pads;

    /// <summary>Moves on every change of the map.</summary>
    public static int Version { get; private set; }

    /// <summary>Key <paramref name="slot"/> of <paramref name="action"/>, or None.</summary>
    public static KeyCode Key(DriveAction action, int slot) => Keys()[Index(action, slot)];

    /// <summary>The gamepad button of <paramref name="action"/>, or null.</summary>
    public static GamepadButton? Pad(DriveAction action) => Pads()[(int)action];

    /// <summary>Whether a key or the button of <paramref name="action"/> is held.</summary>
    public static bool Held(DriveAction action)
    {
        var map = Keys();
        int i = Index(action, 0);
        return Input.GetKey(map[i]) || Input.GetKey(map[i + 1]) || (Pads()[(int)action] is { } pad && Input.GetGamepadButton(pad));
    }

    /// <summary>Whether a key or the button of <paramref name="action"/> went down this frame.</summary>
    public static bool Pressed(DriveAction action)
    {
        var map = Keys();
        int i = Index(action, 0);
        return Input.GetKeyDown(map[i]) || Input.GetKeyDown(map[i + 1]) || (Pads()[(int)action] is { } pad && Input.GetGamepadButtonDown(pad));
    }

    /// <summary>Whether a key of any action up to <paramref name="last"/> (in the enumeration's order: driving first, then camera) is held, or went down when <paramref name="down"/>.</summary>
    public static bool AnyKey(DriveAction last, bool down)
    {
        var map = Keys();
        int end = Index(last, Slots - 1);
        for (int i = 0; i <= end; i++)
        {
            if (down ? Input.GetKeyDown(map[i]) : Input.GetKey(map[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The action key <paramref name="key"/> serves, if any.</summary>
    public static DriveAction? ActionOf(KeyCode key)
    {
        var map = Keys();
        int at = key == KeyCode.None ? -1 : Array.IndexOf(map, key);
        return at < 0 ? null : (DriveAction)(at / Slots);
    }

    /// <summary>The action gamepad button <paramref name="button"/> serves, if any.</summary>
    public static DriveAction? ActionOf(GamepadButton button)
    {
        var map = Pads();
        for (int i = 0; i < map.Length; i++)
        {
            if (map[i] == button)
            {
                return (DriveAction)i;
            }
        }

        return null;
    }

    /// <summary>Puts <paramref name="key"/> on slot <paramref name="slot"/> of <paramref name="action"/> unless the window keeps it or another slot has it; None clears the slot.</summary>
    public static BindResult BindKey(DriveAction action, int slot, KeyCode key)
    {
        if (key != KeyCode.None && Array.IndexOf(OptionsValidator.Reserved, key) >= 0)
        {
            return BindResult.Reserved;
        }

        var map = Keys();
        int at = Index(action, slot);
        int holder = key == KeyCode.None ? -1 : Array.IndexOf(map, key);
        if (holder >= 0 && holder != at)
        {
            return BindResult.Conflict;
        }

        map[at] = key;
        PlayerPrefs.SetString(PrefKeys.ActionKey(action, slot), key == KeyCode.None ? string.Empty : key.ToString());
        Changed();
        return BindResult.Bound;
    }

    /// <summary>Puts <paramref name="button"/> (null clears) on <paramref name="action"/> unless another action has it.</summary>
    public static BindResult BindPad(DriveAction action, GamepadButton? button)
    {
        if (button is { } b && ActionOf(b) is { } owner && owner != action)
        {
            return BindResult.Conflict;
        }

        Pads()[(int)action] = button;
        PlayerPrefs.SetString(PrefKeys.ActionPad(action), button?.ToString() ?? string.Empty);
        Changed();
        return BindResult.Bound;
    }

    /// <summary>Forgets every stored key and button: the defaults of the content apply again.</summary>
    public static void ResetToDefaults()
    {
        using (PlayerPrefs.Batch())
        {
            foreach (var action in Enum.GetValues<DriveAction>())
            {
                PlayerPrefs.DeleteKey(PrefKeys.ActionKey(action, 0));
                PlayerPrefs.DeleteKey(PrefKeys.ActionKey(action, 1));
                PlayerPrefs.DeleteKey(PrefKeys.ActionPad(action));
            }
        }

        Reload();
        Changed();
    }

    /// <summary>Drops the map read so far, so the next read takes it from the store as it is now (after another store was attached).</summary>
    public static void Reload()
    {
        keys = null;
        pads = null;
    }

    /// <summary>Hands the tilt keys to the simulated accelerometer.</summary>
    public static void Apply()
    {
        if (InputSystem.Current is { } input)
        {
            input.TiltLeftKeys = (Key(DriveAction.TiltLeft, 0), Key(DriveAction.TiltLeft, 1));
            input.TiltRightKeys = (Key(DriveAction.TiltRight, 0), Key(DriveAction.TiltRight, 1));
        }
    }

    private static void Changed()
    {
        Version++;
        Apply();
        PlayerSettings.Changed();
    }

    private static int Index(DriveAction action, int slot) => ((int)action * Slots) + Math.Clamp(slot, 0, Slots - 1);

    private static KeyCode[] Keys()
    {
        if (keys is null)
        {
            Load();
        }

        return keys!;
    }

    private static GamepadButton?[] Pads()
    {
        if (pads is null)
        {
            Load();
        }

        return pads!;
    }

    /// <summary>Stored keys over the defaults; a stored name that is no key, is kept by the window or is already taken is ignored with a log line and the default used.</summary>
    private static void Load()
    {
        var defaults = Defaults();
        var map = new KeyCode[ActionCount * Slots];
        var buttons = new GamepadButton?[ActionCount];
        var stored = new bool[map.Length];
        for (int i = 0; i < map.Length; i++)
        {
            var action = (DriveAction)(i / Slots);
            string key = PrefKeys.ActionKey(action, i % Slots);
            if (!PlayerPrefs.Store.TryGet(key, out var value))
            {
                continue;
            }

            if (value.Type == PrefType.String && value.String!.Length == 0)
            {
                stored[i] = true;
                continue;
            }

            // Only an exact name: the parser would also take numbers and comma lists.
            if (value.Type == PrefType.String && Enum.TryParse<KeyCode>(value.String, out var code) && code.ToString() == value.String
                && Array.IndexOf(OptionsValidator.Reserved, code) < 0 && Array.IndexOf(map, code) < 0)
            {
                map[i] = code;
                stored[i] = true;
            }
            else
            {
                StoredSetting.Ignored(key, value, "the name of a key no other action uses, such as J", "the default");
            }
        }

        // Defaults fill the slots the player never set, unless the player has put that key elsewhere.
        for (int i = 0; i < map.Length; i++)
        {
            if (!stored[i] && defaults.Keys[i] != KeyCode.None && Array.IndexOf(map, defaults.Keys[i]) < 0)
            {
                map[i] = defaults.Keys[i];
            }
        }

        var padStored = new bool[ActionCount];
        for (int a = 0; a < ActionCount; a++)
        {
            string key = PrefKeys.ActionPad((DriveAction)a);
            if (!PlayerPrefs.Store.TryGet(key, out var value))
            {
                continue;
            }

            if (value.Type == PrefType.String && value.String!.Length == 0)
            {
                padStored[a] = true;
                continue;
            }

            if (value.Type == PrefType.String && Enum.TryParse<GamepadButton>(value.String, out var button) && button.ToString() == value.String && Array.IndexOf(buttons, button) < 0)
            {
                buttons[a] = button;
                padStored[a] = true;
            }
            else
            {
                StoredSetting.Ignored(key, value, "the name of a gamepad button no other action uses, such as A", "the default");
            }
        }

        for (int a = 0; a < ActionCount; a++)
        {
            if (!padStored[a] && defaults.Pads[a] is { } b && Array.IndexOf(buttons, b) < 0)
            {
                buttons[a] = b;
            }
        }

        keys = map;
        pads = buttons;
    }

    private static (KeyCode[] Keys, GamepadButton?[] Pads) Defaults()
    {
        var map = new KeyCode[ActionCount * Slots];
        var buttons = new GamepadButton?[ActionCount];
        foreach (var line in PlayerSettings.Options.Bindings)
        {
            for (int k = 0; k < line.Keys.Length && k < Slots; k++)
            {
                map[Index(line.Action, k)] = line.Keys[k];
            }

            buttons[(int)line.Action] = line.Gamepad;
        }

        return (map, buttons);
    }

    [ResetOnHostStart]
    private static void Reset()
    {
        Reload();
        Version = 0;
    }
}
