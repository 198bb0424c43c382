using System.Text.Json.Serialization;

namespace Lotwise.Game.Content;

/// <summary>Source-generated JSON metadata for the rules file (no reflection at run time).</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameRules))]
internal sealed partial class RulesJsonContext : JsonSerializerContext
{
}
