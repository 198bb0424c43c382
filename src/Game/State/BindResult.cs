namespace Lotwise.Game.State;

/// <summary>What became of a request to put a key or button on an action.</summary>
public enum BindResult
{
    /// <summary>Stored and in use.</summary>
    Bound,

    /// <summary>Refused: another action (or the other slot of the same one) already uses it.</summary>
    Conflict,

    /// <summary>Refused: the window keeps the key for itself.</summary>
    Reserved,
}
