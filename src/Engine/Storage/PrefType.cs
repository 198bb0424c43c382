namespace Lotwise.Engine.Storage;

/// <summary>The kind of value a saved key holds.</summary>
public enum PrefType
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A finite 32-bit float.</summary>
    Float,

    /// <summary>A string.</summary>
    String,
}
