namespace Lotwise.Engine.Core;

/// <summary>Loads the registered scenes by build index or name, at once (next frame) or in the background.</summary>
public static class SceneManager
{
    private static SceneDirector Director => GameHost.Current?.Scenes
        ?? throw new InvalidOperationException("no host is running");

    /// <summary>The scene that is loaded now.</summary>
    public static Scene GetActiveScene() => World.Current.ActiveScene;

    /// <summary>The number of registered scenes.</summary>
    public static int SceneCountInBuildSettings => Director.Count;

    /// <summary>Loads a scene by name at the start of the next frame.</summary>
    public static void LoadScene(string name) => Director.Load(Director.Get(name));

    /// <summary>Loads a scene by build index at the start of the next frame.</summary>
    public static void LoadScene(int buildIndex) => Director.Load(Director.Get(buildIndex));

    /// <summary>Loads a scene by name in the background.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Director.LoadAsync(Director.Get(name));

    /// <summary>Loads a scene by build index in the background.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Director.LoadAsync(Director.Get(buildIndex));
}
