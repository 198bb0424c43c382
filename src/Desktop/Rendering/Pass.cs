namespace Lotwise.Desktop.Rendering;

/// <summary>The passes the scene is drawn in, in order.</summary>
internal enum Pass
{
    /// <summary>Depth from the sun, of what casts a shadow into the shadow box.</summary>
    Shadow,

    /// <summary>Depth from the eye, of what is opaque.</summary>
    Depth,

    /// <summary>Lit colour of what is opaque.</summary>
    Opaque,

    /// <summary>Lit colour of what lets light through, after the sky.</summary>
    SeeThrough,
}
