using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>An animation controller's state: bool and trigger parameters and the named state playing. Data only; game code reacts to it.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    /// <summary>The state playing now ("" before any).</summary>
    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>The normalised duration of the last cross-fade (0 for <see cref="Play"/>).</summary>
    public float TransitionDuration { get; private set; }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter, false when never set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Raises a trigger parameter; it stays raised until consumed or reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Lowers a trigger parameter.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether a trigger is raised.</summary>
    public bool GetTrigger(string name) => triggers.Contains(name);

    /// <summary>Switches to a named state at once.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        TransitionDuration = 0f;
    }

    /// <summary>Blends to a named state over a normalised duration.</summary>
    public void CrossFade(string state, float normalizedDuration)
    {
        CurrentState = state;
        TransitionDuration = normalizedDuration;
    }
}
