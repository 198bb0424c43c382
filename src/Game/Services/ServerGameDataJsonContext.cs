using System.Text.Json.Serialization;

namespace Lotwise.Game.Services;

/// <summary>Compile-time JSON of the remote settings record: its own field names, in declaration order; unknown members are skipped.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(ServerGameData))]
internal sealed partial class ServerGameDataJsonContext : JsonSerializerContext
{
}
