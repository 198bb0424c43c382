using System.Numerics;

namespace Lotwise.Engine.UI;

/// <summary>
/// A symbol the renderer draws with shapes, so controls need no picture files: strokes laid out on a unit
/// square (y up, centre at the origin), drawn in the image's rectangle and turned with its rotation.
/// </summary>
public sealed class Icon(string name)
{
    private readonly List<IconStroke> strokes = [];
    private float shade = 1f;

    /// <summary>A name for logs and object names.</summary>
    public string Name { get; } = name;

    /// <summary>The strokes in drawing order.</summary>
    public IReadOnlyList<IconStroke> Strokes => strokes;

    /// <summary>Strokes added after this are drawn in the tint darkened by <paramref name="factor"/> (1 keeps it).</summary>
    public Icon Shade(float factor)
    {
        shade = factor;
        return this;
    }

    /// <summary>A filled triangle.</summary>
    public Icon Triangle(Vector2 a, Vector2 b, Vector2 c) => Add(new IconStroke(IconStrokeKind.Triangle, a, b, c, 0f, 0f, 0f, 0f, shade, null));

    /// <summary>A filled axis-aligned box from (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>, <paramref name="y1"/>).</summary>
    public Icon Box(float x0, float y0, float x1, float y1) => Add(new IconStroke(IconStrokeKind.Box, new(x0, y0), new(x1, y1), default, 0f, 0f, 0f, 0f, shade, null));

    /// <summary>The frame of a box, <paramref name="width"/> thick, centred on its edges.</summary>
    public Icon Outline(float x0, float y0, float x1, float y1, float width) =>
        Add(new IconStroke(IconStrokeKind.Frame, new(x0, y0), new(x1, y1), default, width, 0f, 0f, 0f, shade, null));

    /// <summary>A straight line <paramref name="width"/> thick.</summary>
    public Icon Line(Vector2 a, Vector2 b, float width) => Add(new IconStroke(IconStrokeKind.Line, a, b, default, width, 0f, 0f, 0f, shade, null));

    /// <summary>A filled circle.</summary>
    public Icon Dot(Vector2 centre, float radius) => Add(new IconStroke(IconStrokeKind.Dot, centre, default, default, radius, 0f, 0f, 0f, shade, null));

    /// <summary>A ring between two radii, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> counter-clockwise from +x.</summary>
    public Icon Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees) =>
        Add(new IconStroke(IconStrokeKind.Ring, centre, default, default, inner, outer, fromDegrees, toDegrees, shade, null));

    /// <summary>Bold text centred on the origin, <paramref name="height"/> tall.</summary>
    public Icon Glyph(string text, float height) => Add(new IconStroke(IconStrokeKind.Glyph, default, default, default, height, 0f, 0f, 0f, shade, text));

    /// <summary>The point <paramref name="radius"/> from the origin at <paramref name="degrees"/> counter-clockwise from +x.</summary>
    public static Vector2 Polar(float radius, float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180f) * radius, MathF.Sin(degrees * MathF.PI / 180f) * radius);

    /// <inheritdoc />
    public override string ToString() => Name;

    private Icon Add(IconStroke stroke)
    {
        strokes.Add(stroke);
        return this;
    }
}
