namespace Lotwise.Engine.Input;

/// <summary>The device input of a run, frame by frame, as stretches of unchanged frames.</summary>
public sealed class InputRecording
{
    /// <summary>The format version this build writes and reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The longest recording there can be: 24 hours of frames at 60 a second.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;

    /// <summary>Format version of the file.</summary>
    public int Version { get; set; } = CurrentVersion;

    /// <summary>The stretches, in frame order.</summary>
    public List<InputRun> Runs { get; set; } = [];

    /// <summary>The poses the run's bodies took, when the writer kept them; input-only recordings have none.</summary>
    public PoseTrack? Poses { get; set; }

    /// <summary>Frames the recording covers (at most <see cref="int.MaxValue"/>).</summary>
    public int FrameCount
    {
        get
        {
            // Counted in 64 bits so that long runs can never wrap round to a short replay; a loaded file holds at most MaxFrames.
            long total = 0;
            foreach (var run in Runs)
            {
                total += run.Frames;
            }

            return (int)Math.Min(total, int.MaxValue);
        }
    }
}
