namespace Lotwise.Game.Content.Menu;

/// <summary>What the menus show and play, from content/menu.json: sounds, loading screens, tips, the menu tutorial and the consent text.</summary>
public sealed class MenuContent
{
    /// <summary>The sound manager's named sounds; "button" is required.</summary>
    public SoundEntry[]? Sounds { get; set; }

    /// <summary>The sound the menu plays as its background music.</summary>
    public string? MenuMusic { get; set; }

    /// <summary>The sound a level plays as its background music.</summary>
    public string? LevelMusic { get; set; }

    /// <summary>The start-up loading screen.</summary>
    public CurtainSettings? StartUpLoading { get; set; }

    /// <summary>The curtain between menu panels.</summary>
    public CurtainSettings? MenuCurtain { get; set; }

    /// <summary>The curtain before a level.</summary>
    public CurtainSettings? LevelCurtain { get; set; }

    /// <summary>Tips shown on the loading screens, one at random.</summary>
    public string[]? Tips { get; set; }

    /// <summary>The five steps of the menu tutorial.</summary>
    public MenuTutorialStep[]? Tutorial { get; set; }

    /// <summary>The consent question, rich text with links named "privacy" and "terms".</summary>
    public string? ConsentText { get; set; }
}
