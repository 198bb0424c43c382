namespace Lotwise.Game.Content;

/// <summary>The deployment settings of content/settings.json: the ad service and its local network, analytics and the remote settings.</summary>
public sealed record GameSettings
{
    /// <summary>The ad service's units and the local ad network.</summary>
    public AdSettings? Ads { get; set; }

    /// <summary>The analytics service.</summary>
    public AnalyticsSettings? Analytics { get; set; }

    /// <summary>Where the remote settings come from and their starting values.</summary>
    public RemoteSettingsSource? RemoteSettings { get; set; }
}
