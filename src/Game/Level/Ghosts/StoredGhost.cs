using Lotwise.Engine.Input;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>A ghost read from the data folder and accepted: its poses and how its run went.</summary>
public sealed class StoredGhost(PoseTrack track, RunPoses poses)
{
    /// <summary>The poses, one step per row.</summary>
    public RunPoses Poses { get; } = poses;

    /// <summary>How the run went.</summary>
    public GhostResult Result { get; } = GhostResult.Of(track)!.Value;
}
