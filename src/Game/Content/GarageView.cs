namespace Lotwise.Game.Content;

/// <summary>How the garage shows one vehicle class: the stand's radius, the height the camera looks at and its viewpoints.</summary>
public sealed record GarageView
{
    /// <summary>Radius of the turning stand in metres.</summary>
    public float Stand { get; set; }

    /// <summary>Height above the stand the camera faces, metres.</summary>
    public float Look { get; set; }

    /// <summary>The camera's viewpoints, world positions [x, y, z]; the first is where it starts.</summary>
    public float[][]? Points { get; set; }
}
