using System.Numerics;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>Draws the interface's shapes with soft edges through raylib's batch, for the window has no multisampling.</summary>
internal sealed class ShapePainter
{
    private readonly ShapeMesh mesh = new();

    /// <summary>A rounded panel (square corners when <paramref name="radius"/> is under half a pixel).</summary>
    public void RoundedRectangle(Rectangle area, float radius, Color color)
    {
        mesh.Clear();
        mesh.RoundedRectangle(area, radius);
        Emit(color);
    }

    public void Circle(Vector2 centre, float radius, Color color)
    {
        mesh.Clear();
        mesh.Circle(centre, radius);
        Emit(color);
    }

    /// <summary>A triangle; bit k of <paramref name="shared"/> marks the edge from corner k to the next as joined to a neighbour of the same colour.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, int shared, Color color)
    {
        mesh.Clear();
        mesh.Triangle(a, b, c, shared);
        Emit(color);
    }

    /// <summary>A four-cornered shape filled, or its frame <paramref name="frame"/> pixels wide centred on its edges when that is above zero.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float frame, Color color)
    {
        mesh.Clear();
        mesh.Quad(a, b, c, d, frame);
        Emit(color);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        mesh.Clear();
        mesh.Line(a, b, width);
        Emit(color);
    }

    /// <summary>A ring from <paramref name="from"/> to <paramref name="to"/> degrees, clockwise on screen from +x.</summary>
    public void Ring(Vector2 centre, float inner, float outer, float from, float to, Color color)
    {
        mesh.Clear();
        mesh.Ring(centre, inner, outer, from, to);
        Emit(color);
    }

    /// <summary>Starts a shape from its outline; add the points, then <see cref="FillOutline"/>.</summary>
    public ShapeMesh BeginOutline()
    {
        mesh.Clear();
        mesh.BeginOutline();
        return mesh;
    }

    /// <summary>Fills the outline begun with <see cref="BeginOutline"/>, fanned from its first point, showing <paramref name="texture"/> stretched over <paramref name="area"/> when given.</summary>
    public void FillOutline(Color color, Texture2D? texture, Rectangle area)
    {
        mesh.FillOutline();
        Emit(color, texture, area);
    }

    private void Emit(Color color, Texture2D? texture = null, Rectangle area = default)
    {
        var positions = mesh.Positions;
        var coverage = mesh.Coverage;
        if (positions.Length == 0)
        {
            return;
        }

        uint id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        float u = area.Width > 0f ? 1f / area.Width : 0f;
        float v = area.Height > 0f ? 1f / area.Height : 0f;
        Rlgl.CheckRenderBatchLimit(positions.Length);

        // Starting a batch entry of another kind resets its texture, so the texture is set again once it is open.
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(id);
        for (int i = 0; i + 2 < positions.Length; i += 3)
        {
            var a = positions[i];
            var b = positions[i + 1];
            var c = positions[i + 2];
            int ib = i + 1;
            int ic = i + 2;

            // The batch culls back faces: corners go counter-clockwise as seen on screen (y down).
            if (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0f)
            {
                (ib, ic) = (ic, ib);
            }

            Vertex(positions[i], coverage[i], color, area, u, v);
            Vertex(positions[ib], coverage[ib], color, area, u, v);
            Vertex(positions[ic], coverage[ic], color, area, u, v);
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 p, float coverage, Color color, Rectangle area, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)((color.A * coverage) + 0.5f));
        Rlgl.TexCoord2f(Math.Clamp((p.X - area.X) * u, 0f, 1f), Math.Clamp((p.Y - area.Y) * v, 0f, 1f));
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
