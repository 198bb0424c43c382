using System.Text.Json.Serialization;

namespace Lotwise.Game.Content;

/// <summary>Compile-time JSON reading of vehicle templates; unknown fields are errors so typing mistakes are caught.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(VehicleTemplate))]
internal sealed partial class VehicleJsonContext : JsonSerializerContext
{
}
