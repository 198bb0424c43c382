namespace Lotwise.Game.Content.Menu;

/// <summary>A named sound of the sound manager and the synthesised clip it plays.</summary>
public sealed class SoundEntry
{
    /// <summary>The name callers use.</summary>
    public string? SoundName { get; set; }

    /// <summary>The clip of the game's sound library.</summary>
    public string? Clip { get; set; }
}
