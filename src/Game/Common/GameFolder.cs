using Lotwise.Engine.Core;

namespace Lotwise.Game.Common;

/// <summary>Where this game keeps its saved progress and logs.</summary>
public static class GameFolder
{
    /// <summary>The folder's name under the user's data folder.</summary>
    public const string Name = "lotwise-parking";

    /// <summary>The environment variable that names the data folder.</summary>
    public const string EnvironmentVariable = "LOTWISE_DATA_DIR";

    /// <summary>The option value if given, else the environment variable, else the user's data folder.</summary>
    public static string Resolve(string? option) => DataFolder.Resolve(option, Name, EnvironmentVariable);
}
