namespace Lotwise.Engine.Platform;

/// <summary>Hands a checked web address to the system's browser; tests put a recorder in its place.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens an absolute http or https address; false (with a log line) when no browser could be started.</summary>
    bool Launch(Uri address);
}
