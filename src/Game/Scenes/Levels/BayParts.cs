using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>The objects of one level's judge and bay, for wiring the judge's fields.</summary>
public sealed class BayParts
{
    /// <summary>The judge's object, tagged "Manager", switched off until the level is placed.</summary>
    public required GameObject Judge { get; init; }

    /// <summary>The bay's visible marking, tagged "ParkPlace".</summary>
    public required GameObject ParkingPlace { get; init; }

    /// <summary>The marking's renderer, whose colour shows whether the back marker is in.</summary>
    public required MeshRenderer ParkRenderer { get; init; }

    /// <summary>The back trigger's object.</summary>
    public required GameObject BackTrigger { get; init; }

    /// <summary>The four corner triggers' objects, corner 1 first.</summary>
    public required GameObject[] Corners { get; init; }

    /// <summary>Where the bay goes; its pose is copied to the judge.</summary>
    public required GameObject SpawnPoint { get; init; }
}
