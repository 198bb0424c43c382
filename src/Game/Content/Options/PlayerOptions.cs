namespace Lotwise.Game.Content.Options;

/// <summary>The defaults and ranges of the player's own settings (content/options.json): sound, window, graphics, HUD, the bay's look and the key map.</summary>
public sealed record PlayerOptions
{
    /// <summary>The volumes a new player starts with.</summary>
    public required VolumeDefaults Volumes { get; init; }

    /// <summary>How far one press of a volume button moves it.</summary>
    public required float VolumeStep { get; init; }

    /// <summary>The HUD's scale: start, range and step.</summary>
    public required ScaleRange HudScale { get; init; }

    /// <summary>The window sizes the panel offers, "WIDTHxHEIGHT".</summary>
    public required string[] WindowSizes { get; init; }

    /// <summary>The window size a new player starts with; one of <see cref="WindowSizes"/>.</summary>
    public required string WindowSize { get; init; }

    /// <summary>Whether a new player starts in full screen.</summary>
    public required bool FullScreen { get; init; }

    /// <summary>The graphics preset a new player starts with; one of the <see cref="Presets"/> by name.</summary>
    public required string Graphics { get; init; }

    /// <summary>The graphics presets, cheapest first.</summary>
    public required GraphicsPreset[] Presets { get; init; }

    /// <summary>Whether the bay shows its state by pattern and icon as well as colour from the start.</summary>
    public required bool ColourBlindBay { get; init; }

    /// <summary>The default keys and gamepad buttons of every driving and camera action.</summary>
    public required ActionBinding[] Bindings { get; init; }
}
