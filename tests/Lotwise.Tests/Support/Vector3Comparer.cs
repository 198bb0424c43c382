/*
 * Lets tests compare vectors with an allowed error on each axis; a NaN component matches nothing.
 */
using System.Numerics;

namespace Lotwise.Tests.Support;

/// <summary>Compares vectors component-wise within a tolerance.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) =>
        MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance && MathF.Abs(x.Z - y.Z) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, so all of them get one value.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
