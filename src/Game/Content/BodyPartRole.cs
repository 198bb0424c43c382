namespace Lotwise.Game.Content;

/// <summary>What a drawn body part stands for, which decides how it is lit and coloured.</summary>
public enum BodyPartRole
{
    /// <summary>Painted body; takes the garage colour.</summary>
    Body,

    /// <summary>Windows.</summary>
    Glass,

    /// <summary>Bumpers, sills and other unpainted trim.</summary>
    Trim,

    /// <summary>Head lamps.</summary>
    HeadLight,

    /// <summary>Tail lamps; their material carries the brake-light intensity.</summary>
    TailLight,
}
