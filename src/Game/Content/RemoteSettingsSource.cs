using Lotwise.Game.Services;

namespace Lotwise.Game.Content;

/// <summary>Where the remote settings record comes from, how long a fetch may take, and the record's starting values.</summary>
public sealed record RemoteSettingsSource
{
    /// <summary>An http or https address serving the remote values; empty reads remote-config.json in the data folder.</summary>
    public string? Address { get; set; }

    /// <summary>Seconds a fetch may take before it is given up.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>The remote key of the record's text, also the saved key of the last fetched text.</summary>
    public string? RemoteConfigKey { get; set; }

    /// <summary>Whether every record made from a fetched text is written to the log.</summary>
    public bool DebugString { get; set; }

    /// <summary>The record's starting values (also the remote defaults), with the record's own field names.</summary>
    public ServerGameData? StartingValues { get; set; }
}
