/*
 * Prints one line per player setting with its key, the value in effect and where that value comes
 * from. Print points the static PlayerPrefs at the given store and reloads the key map, then reads
 * each row through the game's own accessors, so the fallbacks are the game's. While the rows are
 * read, a log sink passes messages to NoteRefusal, which collects the keys whose stored values
 * were rejected. Both statics keep this state after the call.
 */
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Audio;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;

namespace Lotwise.Desktop.Cli;

/// <summary>The <c>prefs settings</c> listing: every player setting with the value the game uses, stored or by default.</summary>
internal static class SettingsListing
{
    /// <summary>Prints the settings read from <paramref name="store"/>; stored values that cannot be used show their default, as the game would use it.</summary>
    public static int Print(IKeyValueStore store)
    {
        // The store must be attached before the reload, so that the key map is taken from this
        // store.
        PlayerPrefs.Attach(store);
        KeyBindings.Reload();
        // Each row holds a delegate and not a value: the reads have to happen inside the sink
        // block below, or their warnings would be missed.
        var rows = new List<(string Key, Func<string> Read)>
        {
            (PrefKeys.MusicVolume, static () => Number(PlayerSettings.Volume(SoundChannel.Music))),
            (PrefKeys.EffectsVolume, static () => Number(PlayerSettings.Volume(SoundChannel.Effects))),
            (PrefKeys.EngineVolume, static () => Number(PlayerSettings.Volume(SoundChannel.Engine))),
            (PrefKeys.FullScreen, static () => PlayerSettings.FullScreen ? "1" : "0"),
            (PrefKeys.WindowSize, static () => PlayerSettings.WindowSize.ToString()),
            (PrefKeys.Graphics, static () => PlayerSettings.Options.Presets[PlayerSettings.Graphics].Name),
            (PrefKeys.HudScale, static () => Number(PlayerSettings.HudScale)),
            (PrefKeys.ColourBlindBay, static () => PlayerSettings.ColourBlindBay ? "1" : "0"),
            (CarInput.SchemeKey, static () => PlayerPrefs.GetInt(CarInput.SchemeKey, 0).ToString(CultureInfo.InvariantCulture)),
            (PrefKeys.RearView, static () => PlayerPrefs.HasKey(PrefKeys.RearView) ? (RearView.IsOn(VehicleType.Car) ? "1" : "0") : "1 for buses and trucks, 0 for cars"),
        };
        // Each action gets three rows: two keys and one pad button. A new DriveAction member
        // appears here by itself.
        foreach (var action in Enum.GetValues<DriveAction>())
        {
            rows.Add((PrefKeys.ActionKey(action, 0), () => Key(KeyBindings.Key(action, 0))));
            rows.Add((PrefKeys.ActionKey(action, 1), () => Key(KeyBindings.Key(action, 1))));
            rows.Add((PrefKeys.ActionPad(action), () => KeyBindings.Pad(action)?.ToString() ?? "none"));
        }

        int width = 0;
        foreach (var (key, _) in rows)
        {
            width = Math.Max(width, key.Length);
        }

        // The key map is read whole with its first row, so refusals are gathered by key rather than by row.
        var refused = new HashSet<string>(StringComparer.Ordinal);
        using (Log.AddSink((level, message) => NoteRefusal(level, message, refused)))
        {
            foreach (var (key, read) in rows)
            {
                string value = read();
                // Must follow read(), which is what fills the refused set. A key that is not saved
                // is a default; a saved one is either refused or in use.
                string source = !store.TryGet(key, out _) ? "default" : refused.Contains(key) ? "stored value unusable, default used" : "stored";
                Console.Out.WriteLine($"{key.PadRight(width)}  {value,-10}  {source}");
            }
        }

        return 0;
    }

    private static void NoteRefusal(LogLevel level, string message, HashSet<string> refused)
    {
        // Depends on the exact wording of the warning: from "stored setting abc: bad" it takes
        // abc, the text between the lead and the first colon. If the wording changes, refused
        // values would be listed as stored.
        const string Lead = "stored setting ";
        if (level == LogLevel.Warning && message.StartsWith(Lead, StringComparison.Ordinal))
        {
            int colon = message.IndexOf(':', StringComparison.Ordinal);
            refused.Add(message[Lead.Length..colon]);
        }
    }

    /// <summary>
    /// The invariant culture keeps the output the same on every system: 0.5, not 0,5.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Key(KeyCode key) => key == KeyCode.None ? "none" : key.ToString();
}
