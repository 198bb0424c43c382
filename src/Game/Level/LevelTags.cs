namespace Lotwise.Game.Level;

/// <summary>The scene tags the level's rules rely on.</summary>
public static class LevelTags
{
    /// <summary>The player's vehicle and its colliders.</summary>
    public const string Player = "Player";

    /// <summary>A towed trailer's colliders.</summary>
    public const string Trailer = "Trailer";

    /// <summary>The object carrying the parking judge.</summary>
    public const string Manager = "Manager";

    /// <summary>The vehicle's front marker collider.</summary>
    public const string Front = "Front";

    /// <summary>The vehicle's back marker collider.</summary>
    public const string Back = "Back";

    /// <summary>Scenery that never counts as a bump.</summary>
    public const string Parking = "parking";
}
