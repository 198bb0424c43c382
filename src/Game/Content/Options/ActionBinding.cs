using Lotwise.Engine.Input;
using Lotwise.Game.State;

namespace Lotwise.Game.Content.Options;

/// <summary>The default keys (up to two) and gamepad button (or none) of one action.</summary>
public sealed record ActionBinding
{
    /// <summary>The action.</summary>
    public required DriveAction Action { get; init; }

    /// <summary>The action's name on the settings panel.</summary>
    public required string Label { get; init; }

    /// <summary>Up to two keys, main first.</summary>
    public required KeyCode[] Keys { get; init; }

    /// <summary>The gamepad button, or none.</summary>
    public GamepadButton? Gamepad { get; init; }
}
