using System.Text.Json.Serialization;

namespace Lotwise.Engine.Input;

/// <summary>Source-generated JSON metadata for input recordings; defaults are left out to keep files small.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(InputRecording))]
[JsonSerializable(typeof(InputRun))]
[JsonSerializable(typeof(PoseTrack))]
internal sealed partial class InputRecordingJsonContext : JsonSerializerContext
{
}
