namespace Lotwise.Engine.Input;

/// <summary>Passes another backend's input through unchanged and records it frame by frame.</summary>
public sealed class RecordingInputBackend : IInputBackend
{
    private readonly IInputBackend inner;
    private readonly InputTape tape = new(256, growable: true);

    /// <summary>Records what <paramref name="inner"/> reports.</summary>
    public RecordingInputBackend(IInputBackend inner) => this.inner = inner;

    /// <summary>The input recorded so far.</summary>
    public InputRecording Recording => tape.ToRecording();

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        tape.Capture(frame);
    }
}
