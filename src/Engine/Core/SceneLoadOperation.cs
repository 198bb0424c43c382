namespace Lotwise.Engine.Core;

/// <summary>A scene loading in the background; it completes on a later frame.</summary>
public sealed class SceneLoadOperation : YieldInstruction
{
    internal SceneLoadOperation(SceneDefinition definition)
    {
        Definition = definition;
    }

    internal SceneDefinition Definition { get; }

    internal int FramesLoading { get; set; }

    /// <summary>Loading progress: up to 0.9 while held back by <see cref="AllowSceneActivation"/>, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is the active one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false, the load stops at 0.9 and the new scene waits to be switched in.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
