using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;

namespace Lotwise.Engine.Platform;

/// <summary>Adds the device services to a host in the order the frame needs: input sampled, pointer events sent, tweens ticked, audio mixed.</summary>
public static class PlatformSystems
{
    /// <summary>Adds input over <paramref name="input"/>, the event system, the tween runner and audio over <paramref name="audio"/>.</summary>
    public static void Install(GameHost host, IInputBackend input, IAudioBackend audio)
    {
        host.AddSystem(new InputSystem(input));
        host.AddSystem(new EventSystem());
        host.AddSystem(new TweenRunner());
        host.AddSystem(new AudioSystem(audio));
        Log.Info($"audio: {audio.Name} backend");
    }
}
