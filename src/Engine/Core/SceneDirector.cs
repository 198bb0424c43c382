namespace Lotwise.Engine.Core;

/// <summary>The host's scene list and the scene change pending for the next frame.</summary>
public sealed class SceneDirector
{
    /// <summary>Frames a background load takes before it can switch the scene in.</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly Dictionary<int, SceneDefinition> byIndex = [];
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private SceneDefinition? pending;
    private SceneLoadOperation? background;

    /// <summary>The number of registered scenes.</summary>
    public int Count => byIndex.Count;

    /// <summary>Raised after a scene has been assembled and made active.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Registers a scene under its build index and name.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        var definition = new SceneDefinition(buildIndex, name, build);
        byIndex[buildIndex] = definition;
        byName[name] = definition;
    }

    /// <summary>Whether a scene of this name is registered.</summary>
    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The scene registered under <paramref name="name"/>.</summary>
    public SceneDefinition Get(string name) =>
        byName.TryGetValue(name, out var d) ? d : throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));

    /// <summary>The scene registered under <paramref name="buildIndex"/>.</summary>
    public SceneDefinition Get(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentException($"no scene has build index {buildIndex}", nameof(buildIndex));

    internal void Load(SceneDefinition definition) => pending = definition;

    internal SceneLoadOperation LoadAsync(SceneDefinition definition)
    {
        background = new SceneLoadOperation(definition);
        return background;
    }

    /// <summary>Replaces the scene now: unloads the old objects, assembles the new scene.</summary>
    public void LoadNow(SceneDefinition definition)
    {
        var world = World.Current;
        world.UnloadSceneObjects();
        StaticState.ClearDestroyed();
        var scene = new Scene(definition.Name, definition.BuildIndex);
        world.ActiveScene = scene;
        definition.Build(scene);
        Loaded?.Invoke(scene);
    }

    /// <summary>Carries out a pending load; called by the host at the start of a frame.</summary>
    internal void BeginFrame()
    {
        if (pending is not null)
        {
            var definition = pending;
            pending = null;
            LoadNow(definition);
        }

        if (background is { } op)
        {
            op.FramesLoading++;
            op.Progress = Math.Min(0.9f, 0.9f * op.FramesLoading / BackgroundLoadFrames);
            if (op.FramesLoading >= BackgroundLoadFrames && op.AllowSceneActivation)
            {
                background = null;
                LoadNow(op.Definition);
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
    }
}
