using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>One finger (or the mouse as touch 0) during the current frame, in points with the origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, float DeltaTime, int TapCount)
{
    /// <summary>The unfiltered position; the same as <see cref="Position"/> on the desktop.</summary>
    public Vector2 RawPosition => Position;
}
