using System.Numerics;

namespace Lotwise.Engine.UI;

/// <summary>
/// One shape of an <see cref="Icon"/> on its unit square: corners <see cref="A"/>, <see cref="B"/>,
/// <see cref="C"/> (a triangle), ends <see cref="A"/> and <see cref="B"/> (a line), opposite corners
/// <see cref="A"/> and <see cref="B"/> (a box or a frame) or centre <see cref="A"/>; <see cref="Size"/> is a
/// line's or a frame's width, a dot's radius, a ring's inner radius or a glyph's height.
/// </summary>
public readonly record struct IconStroke(
    IconStrokeKind Kind,
    Vector2 A,
    Vector2 B,
    Vector2 C,
    float Size,
    float Outer,
    float FromDegrees,
    float ToDegrees,
    float Shade,
    string? Text);
