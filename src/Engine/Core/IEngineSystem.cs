namespace Lotwise.Engine.Core;

/// <summary>A host service that takes part in the frame loop (input, physics, audio, rendering).</summary>
public interface IEngineSystem
{
    /// <summary>Runs at the start of each frame, before any physics step or update.</summary>
    void BeginFrame() { }

    /// <summary>Runs once per physics step, after every <c>FixedUpdate</c>.</summary>
    void FixedStep(float step) { }

    /// <summary>Runs after every <c>LateUpdate</c>, before the frame is drawn.</summary>
    void LateFrame() { }

    /// <summary>Runs when the host shuts down.</summary>
    void Shutdown() { }
}
