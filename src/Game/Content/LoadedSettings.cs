using Lotwise.Game.Services;

namespace Lotwise.Game.Content;

/// <summary>Checked settings with the remote record's starting values read out.</summary>
public sealed record LoadedSettings(GameSettings Settings, ServerGameData StartingValues)
{
    /// <summary>The ad service's settings.</summary>
    public AdSettings Ads => Settings.Ads!;

    /// <summary>The local ad network's settings.</summary>
    public AdNetworkSettings Network => Settings.Ads!.Network!;

    /// <summary>The analytics settings.</summary>
    public AnalyticsSettings Analytics => Settings.Analytics!;

    /// <summary>The remote settings source.</summary>
    public RemoteSettingsSource Remote => Settings.RemoteSettings!;
}
