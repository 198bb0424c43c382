using System.Text.Json.Serialization;

namespace Lotwise.Game.Content;

/// <summary>Compile-time JSON reading of the garage settings; unknown fields are errors.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GarageSettings))]
internal sealed partial class GarageJsonContext : JsonSerializerContext
{
}
