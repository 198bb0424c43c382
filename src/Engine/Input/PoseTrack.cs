using System.Text.Json.Serialization;

namespace Lotwise.Engine.Input;

/// <summary>
/// The poses a recorded run's bodies took, one row per physics step: for each body its position and rotation
/// (x, y, z, then the quaternion's x, y, z, w), then the run's own channels. Playing poses back is exact where
/// replaying input through the physics again could drift.
/// </summary>
public sealed class PoseTrack
{
    /// <summary>Most bodies a row may hold.</summary>
    public const int MaxBodies = 8;

    /// <summary>Most extra channels a row may hold.</summary>
    public const int MaxChannels = 16;

    /// <summary>Numbers per body in a row.</summary>
    public const int BodyStride = 7;

    /// <summary>What the run depends on (the content it was driven on); a reader expecting another refuses the track.</summary>
    public string Fingerprint { get; set; } = "";

    /// <summary>Seconds between two rows.</summary>
    public float Step { get; set; }

    /// <summary>Bodies per row.</summary>
    public int Bodies { get; set; } = 1;

    /// <summary>Extra numbers per row after the bodies.</summary>
    public int Channels { get; set; }

    /// <summary>The rows, in step order.</summary>
    public float[][] Frames { get; set; } = [];

    /// <summary>Numbers the writer keeps about the run as a whole, by name.</summary>
    public Dictionary<string, float>? Notes { get; set; }

    /// <summary>Numbers in each row.</summary>
    [JsonIgnore]
    public int Stride => (Bodies * BodyStride) + Channels;
}
