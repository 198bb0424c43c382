using Lotwise.Game.Content.Menu;

namespace Lotwise.Game.Content;

/// <summary>The deployment settings of content/settings.json: the start-up question and outside links (checked by the menus' reader), the ad service and its local network, analytics and the remote settings.</summary>
public sealed record GameSettings
{
    /// <summary>The start-up question, "consent" or "terms".</summary>
    public string? ConsentGate { get; set; }

    /// <summary>The outside pages.</summary>
    public LinkSettings? Links { get; set; }

    /// <summary>The ad service's units and the local ad network.</summary>
    public AdSettings? Ads { get; set; }

    /// <summary>The analytics service.</summary>
    public AnalyticsSettings? Analytics { get; set; }

    /// <summary>Where the remote settings come from and their starting values.</summary>
    public RemoteSettingsSource? RemoteSettings { get; set; }
}
