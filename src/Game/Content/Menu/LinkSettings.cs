namespace Lotwise.Game.Content.Menu;

/// <summary>The outside pages the game links to, from the "links" section of content/settings.json.</summary>
public sealed class LinkSettings
{
    /// <summary>The game's store page (rate us).</summary>
    public string? GameStorePage { get; set; }

    /// <summary>The publisher's store page (more games).</summary>
    public string? PublisherStorePage { get; set; }

    /// <summary>The privacy policy.</summary>
    public string? PrivacyPolicy { get; set; }

    /// <summary>The terms of use.</summary>
    public string? Terms { get; set; }
}
