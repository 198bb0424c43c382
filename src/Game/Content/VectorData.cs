using System.Numerics;

namespace Lotwise.Game.Content;

/// <summary>Reads the [x, y, z] arrays of validated content as vectors.</summary>
public static class VectorData
{
    /// <summary>The vector of a validated three-number array.</summary>
    public static Vector3 AsVector(this float[]? value) => value is { Length: 3 } ? new Vector3(value[0], value[1], value[2]) : Vector3.Zero;
}
