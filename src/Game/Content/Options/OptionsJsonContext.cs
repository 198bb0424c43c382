using System.Text.Json.Serialization;

namespace Lotwise.Game.Content.Options;

/// <summary>Compile-time JSON reading of content/options.json; unknown fields are errors.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(PlayerOptions))]
internal sealed partial class OptionsJsonContext : JsonSerializerContext
{
}
