using System.Text.Json.Serialization;

namespace Lotwise.Game.Level;

/// <summary>Source-generated JSON metadata for the run report.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(RunReport))]
public sealed partial class RunReportJsonContext : JsonSerializerContext
{
}
