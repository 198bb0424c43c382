namespace Lotwise.Engine.Core;

/// <summary>Finds the folder that holds an app's saved progress and logs.</summary>
public static class DataFolder
{
    /// <summary>
    /// The option value if given, else the environment variable <paramref name="environmentVariable"/>, else
    /// <paramref name="appFolder"/> in the user's data folder (<c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c>).
    /// </summary>
    public static string Resolve(string? option, string appFolder, string environmentVariable)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }

        string? fromEnvironment = Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, appFolder);
    }
}
