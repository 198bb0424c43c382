using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Audio;
using Lotwise.Game.Content.Options;

namespace Lotwise.Game.State;

/// <summary>
/// The player's own settings over the store, with the defaults and ranges of content/options.json: each one is written
/// the moment it changes and applied at once. <see cref="Version"/> moves on every change, so the parts that show a
/// setting every frame only read it again when it has changed.
/// </summary>
public static class PlayerSettings
{
    /// <summary>The defaults and ranges.</summary>
    public static PlayerOptions Options => OptionsCatalog.Shipped;

    /// <summary>Moves on every change of a setting.</summary>
    public static int Version { get; private set; }

    /// <summary>The volume of <paramref name="channel"/>, 0 to 1.</summary>
    public static float Volume(SoundChannel channel) => StoredSetting.Number(VolumeKey(channel), 0f, 1f, DefaultVolume(channel));

    /// <summary>Stores and applies the volume of <paramref name="channel"/>, held in 0 to 1.</summary>
    public static void SetVolume(SoundChannel channel, float volume)
    {
        float held = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : DefaultVolume(channel);
        PlayerPrefs.SetFloat(VolumeKey(channel), MathF.Round(held, 3));
        AudioListener.SetGroupVolume((int)channel, held);
        Changed();
    }

    /// <summary>The level interface's scale.</summary>
    public static float HudScale
    {
        get
        {
            var range = Options.HudScale;
            return StoredSetting.Number(PrefKeys.HudScale, range.Min, range.Max, range.Initial);
        }
    }

    /// <summary>Stores the interface's scale, held in its range.</summary>
    public static void SetHudScale(float scale)
    {
        PlayerPrefs.SetFloat(PrefKeys.HudScale, MathF.Round(Options.HudScale.Clamp(scale), 3));
        Changed();
    }

    /// <summary>Whether the game plays in full screen.</summary>
    public static bool FullScreen => StoredSetting.Switch(PrefKeys.FullScreen, Options.FullScreen);

    /// <summary>The window's size when not in full screen.</summary>
    public static ScreenSize WindowSize
    {
        get
        {
            string text = StoredSetting.Text(PrefKeys.WindowSize, static t => ScreenSize.TryParse(t, out _, out _), "a size such as 1280x720", Options.WindowSize);
            ScreenSize.TryParse(text, out var size, out _);
            return size;
        }
    }

    /// <summary>Stores and applies the window: <paramref name="size"/> and full screen or not.</summary>
    public static void SetWindow(ScreenSize size, bool fullScreen)
    {
        PlayerPrefs.SetString(PrefKeys.WindowSize, size.ToString());
        PlayerPrefs.SetInt(PrefKeys.FullScreen, fullScreen ? 1 : 0);
        Screen.ChooseWindow(size.Width, size.Height, fullScreen);
        Changed();
    }

    /// <summary>Index of the graphics preset in use.</summary>
    public static int Graphics
    {
        get
        {
            string name = StoredSetting.Text(PrefKeys.Graphics, static n => PresetIndex(n) >= 0, "the name of a graphics preset", Options.Graphics);
            return PresetIndex(name);
        }
    }

    /// <summary>Stores and applies graphics preset <paramref name="index"/> (held to the presets there are).</summary>
    public static void SetGraphics(int index)
    {
        var preset = Options.Presets[Math.Clamp(index, 0, Options.Presets.Length - 1)];
        PlayerPrefs.SetString(PrefKeys.Graphics, preset.Name);
        ApplyGraphics(preset);
        Changed();
    }

    /// <summary>Whether the bay shows its state by pattern and icon as well as colour.</summary>
    public static bool ColourBlindBay => StoredSetting.Switch(PrefKeys.ColourBlindBay, Options.ColourBlindBay);

    /// <summary>Stores the colour-blind bay switch.</summary>
    public static void SetColourBlindBay(bool on)
    {
        PlayerPrefs.SetInt(PrefKeys.ColourBlindBay, on ? 1 : 0);
        Changed();
    }

    /// <summary>Tells the parts that show a setting to read it again (for settings kept elsewhere, such as the control scheme).</summary>
    public static void Changed() => Version++;

    /// <summary>
    /// Applies every stored setting to the audio, the renderer and the input, and the window when the player has chosen
    /// one; run once a host has started, since a new host resets all of those.
    /// </summary>
    public static void ApplyAll()
    {
        foreach (var channel in Enum.GetValues<SoundChannel>())
        {
            AudioListener.SetGroupVolume((int)channel, Volume(channel));
        }

        ApplyGraphics(Options.Presets[Graphics]);
        if (PlayerPrefs.HasKey(PrefKeys.WindowSize) || PlayerPrefs.HasKey(PrefKeys.FullScreen))
        {
            var size = WindowSize;
            Screen.ChooseWindow(size.Width, size.Height, FullScreen);
        }

        KeyBindings.Apply();
        Changed();
    }

    private static void ApplyGraphics(GraphicsPreset preset) =>
        RenderQuality.Set(preset.Shadows, preset.ShadowMapSize, preset.Antialiasing, preset.RenderScale);

    private static int PresetIndex(string name)
    {
        var presets = Options.Presets;
        for (int i = 0; i < presets.Length; i++)
        {
            if (string.Equals(presets[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    private static string VolumeKey(SoundChannel channel) => channel switch
    {
        SoundChannel.Music => PrefKeys.MusicVolume,
        SoundChannel.Engine => PrefKeys.EngineVolume,
        _ => PrefKeys.EffectsVolume,
    };

    private static float DefaultVolume(SoundChannel channel) => channel switch
    {
        SoundChannel.Music => Options.Volumes.Music,
        SoundChannel.Engine => Options.Volumes.Engine,
        _ => Options.Volumes.Effects,
    };

    [ResetOnHostStart]
    private static void Reset() => Version = 0;
}
