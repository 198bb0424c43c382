using System.Text.Json.Serialization;

namespace Lotwise.Game.Content.Menu;

/// <summary>Compile-time JSON reading of the menu content and the link settings; unknown fields are errors.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(MenuContent))]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class MenuJsonContext : JsonSerializerContext
{
}
