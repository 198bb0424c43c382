using Lotwise.Engine.Input;

namespace Lotwise.Tests.Support;

/// <summary>Plays a recording, then hands the devices to a script, so a test can drive a level to its end and then press keys and the pointer.</summary>
internal sealed class ReplayThenScript(ReplayInputBackend replay, ScriptedInputBackend script) : IInputBackend
{
    public void Poll(InputFrame frame)
    {
        if (replay.Finished)
        {
            script.Poll(frame);
        }
        else
        {
            replay.Poll(frame);
        }
    }
}
