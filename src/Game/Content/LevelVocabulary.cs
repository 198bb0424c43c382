namespace Lotwise.Game.Content;

/// <summary>The words a level file may use for kinds, tags, materials and actions.</summary>
public static class LevelVocabulary
{
    /// <summary>Scenery kinds; every kind but "line" and "sea" is solid.</summary>
    public static readonly IReadOnlyList<string> SceneryKinds =
        ["box", "kerb", "wall", "pillar", "line", "lamp", "tree", "building", "bench", "sign", "sea"];

    /// <summary>Obstacle kinds.</summary>
    public static readonly IReadOnlyList<string> ObstacleKinds = ["cone", "barrier", "bollard"];

    /// <summary>Tags scenery may carry.</summary>
    public static readonly IReadOnlyList<string> Tags = ["Untagged", "parking", "Road"];

    /// <summary>Operations a traffic path's trigger point may call.</summary>
    public static readonly IReadOnlyList<string> PathActions = ["StopTyresOnPathComplete", "SwitchOnBrakeLights"];

    /// <summary>Controls a tutorial step may point at.</summary>
    public static readonly IReadOnlyList<string> TutorialTargets =
        ["none", "steering", "throttle", "brake", "gear", "camera", "arrow", "bay", "checkpoint"];

    /// <summary>Levels whose tutorial list is played.</summary>
    public static readonly IReadOnlyList<int> TutorialLevels = [1, 3];

    /// <summary>Whether scenery of this kind stops a vehicle.</summary>
    public static bool IsSolid(string kind) => kind is not ("line" or "sea");
}
