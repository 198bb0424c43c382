namespace Lotwise.Engine.Input;

/// <summary>The device input of a run, frame by frame, as stretches of unchanged frames.</summary>
public sealed class InputRecording
{
    /// <summary>The format version this build writes and reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>Format version of the file.</summary>
    public int Version { get; set; } = CurrentVersion;

    /// <summary>The stretches, in frame order.</summary>
    public List<InputRun> Runs { get; set; } = [];

    /// <summary>Frames the recording covers.</summary>
    public int FrameCount
    {
        get
        {
            int total = 0;
            foreach (var run in Runs)
            {
                total += run.Frames;
            }

            return total;
        }
    }
}
