namespace Lotwise.Game.Services;

/// <summary>The answer of the analytics dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything analytics needs is there.</summary>
    Available,

    /// <summary>There is no data folder to keep the events in.</summary>
    UnavailableMissing,

    /// <summary>The events file cannot be opened or written.</summary>
    UnavailableOther,
}
