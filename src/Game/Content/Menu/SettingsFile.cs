using System.Text.Json.Serialization;

namespace Lotwise.Game.Content.Menu;

/// <summary>The part of content/settings.json the menus read; the file's other sections belong to other readers.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed class SettingsFile
{
    /// <summary>The start-up question: "consent" (the consent panel, asked until accepted) or "terms" (the terms gate, answered once).</summary>
    public string? ConsentGate { get; set; }

    /// <summary>The outside pages.</summary>
    public LinkSettings? Links { get; set; }
}
