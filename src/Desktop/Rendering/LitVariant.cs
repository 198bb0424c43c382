namespace Lotwise.Desktop.Rendering;

/// <summary>What a frame's lit surfaces can show, each part compiled into the lit program only when the frame has it.</summary>
[Flags]
internal enum LitVariant
{
    None = 0,

    /// <summary>Wet ground and puddles.</summary>
    Rain = 1,

    /// <summary>Snow on what faces the sky.</summary>
    Snow = 2,

    /// <summary>Point and spot lights.</summary>
    Lights = 4,

    /// <summary>Distance mist.</summary>
    Fog = 8,

    /// <summary>The shadow map is read through the driver's comparing sampler (not a kind of frame: the map's own make).</summary>
    ShadowCompare = 16,

    /// <summary>The surface has a picture to read (not a kind of frame: one surface's; plain ones take white without a read).</summary>
    Textured = 32,

    /// <summary>Kerb stripes laid along the mesh's own axes (one surface's).</summary>
    Striped = 64,

    /// <summary>The sky is reflected (one surface's: dry ones with no reflectivity show none).</summary>
    Mirrored = 128,

    /// <summary>Every combination, for sizing a table of programs.</summary>
    All = Rain | Snow | Lights | Fog | ShadowCompare | Textured | Striped | Mirrored,
}
