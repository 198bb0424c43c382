namespace Lotwise.Engine.Core;

/// <summary>A loaded scene: its name and build index.</summary>
public sealed class Scene(string name, int buildIndex)
{
    /// <summary>The scene's name.</summary>
    public string Name { get; } = name;

    /// <summary>The scene's position in the build order, or -1.</summary>
    public int BuildIndex { get; } = buildIndex;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({BuildIndex})";
}
