using System.Numerics;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// Interface shapes as triangles with soft edges, in window pixels: the solid part stops half a pixel
/// inside each edge and a one-pixel strip fades from there to transparent, so edges are smooth without
/// a multisampled window. Every buffer is made once and reused.
/// </summary>
internal sealed class ShapeMesh
{
    /// <summary>The most outline points one shape may have.</summary>
    public const int MaxPoints = 1024;

    /// <summary>The most vertices one shape may make.</summary>
    public const int MaxVertices = 12288;

    /// <summary>The most segments a full circle gets.</summary>
    public const int MaxCircleSegments = 256;

    private const float Half = 0.5f;

    // The most a chord may stray from the true curve, in pixels: well under what a one-pixel fade shows.
    private const float ChordError = 0.1f;
    private const int MinCircleSegments = 16;

    // Sharp corners push their soft strip out along the bisector; capped so a spike stays short.
    private const float MaxMiter = 4f;

    private readonly Vector2[] path = new Vector2[MaxPoints];
    private readonly bool[] soft = new bool[MaxPoints];
    private readonly Vector2[] normals = new Vector2[MaxPoints];
    private readonly Vector2[] offsets = new Vector2[MaxPoints];
    private readonly Vector2[] positions = new Vector2[MaxVertices];
    private readonly float[] coverage = new float[MaxVertices];
    private int points;

    /// <summary>The vertices made since <see cref="Clear"/>, three to a triangle.</summary>
    public int VertexCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, VertexCount);

    /// <summary>How much of the colour each vertex shows, 0 to 1.</summary>
    public ReadOnlySpan<float> Coverage => coverage.AsSpan(0, VertexCount);

    /// <summary>Segments for a full circle of <paramref name="radius"/> pixels: more as it grows, a multiple of four.</summary>
    public static int CircleSegments(float radius)
    {
        if (radius <= ChordError * 2f)
        {
            return MinCircleSegments;
        }

        float step = 2f * MathF.Acos(1f - (ChordError / radius));
        int n = (int)MathF.Ceiling(2f * MathF.PI / step);
        n = (n + 3) / 4 * 4;
        return Math.Clamp(n, MinCircleSegments, MaxCircleSegments);
    }

    /// <summary>Forgets the triangles made so far.</summary>
    public void Clear()
    {
        VertexCount = 0;
        points = 0;
    }

    /// <summary>Starts an outline of a shape built point by point.</summary>
    public void BeginOutline() => points = 0;

    /// <summary>Adds an outline point; <paramref name="softEdge"/> false marks the edge to the next point as one shared with a neighbour of the same colour, drawn without a fade.</summary>
    public void AddPoint(Vector2 p, bool softEdge = true)
    {
        if (points > 0 && Vector2.DistanceSquared(path[points - 1], p) < 1e-4f)
        {
            soft[points - 1] = softEdge;
            return;
        }

        if (points < MaxPoints)
        {
            path[points] = p;
            soft[points] = softEdge;
            points++;
        }
    }

    /// <summary>Adds the arc of an ellipse, from <paramref name="from"/> to <paramref name="to"/> radians (window pixels, y down), both ends included.</summary>
    public void AddArc(Vector2 centre, Vector2 radii, float from, float to, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = from + ((to - from) * i / segments);
            AddPoint(centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
    }

    /// <summary>Fills the closed outline; each triangle fans from <paramref name="hub"/>, or from the first point when none is given (the outline must be seen whole from it).</summary>
    public void FillOutline(Vector2? hub = null)
    {
        int n = ClosedCount();
        float orientation = n >= 3 ? MathF.Sign(SignedArea(n)) : 0f;
        if (orientation == 0f)
        {
            return;
        }

        EdgeNormals(n, true, orientation);
        for (int i = 0; i < n; i++)
        {
            int before = (i + n - 1) % n;
            offsets[i] = Offset(normals[before], normals[i], soft[before] ? Half : 0f, soft[i] ? Half : 0f);
        }

        if (hub is { } h)
        {
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Triangle(h, 1f, path[i] - offsets[i], 1f, path[j] - offsets[j], 1f);
            }
        }
        else
        {
            var first = path[0] - offsets[0];
            for (int i = 1; i < n - 1; i++)
            {
                Triangle(first, 1f, path[i] - offsets[i], 1f, path[i + 1] - offsets[i + 1], 1f);
            }
        }

        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            if (soft[i])
            {
                Quad(path[i] - offsets[i], 1f, path[j] - offsets[j], 1f, path[j] + offsets[j], 0f, path[i] + offsets[i], 0f);
            }
        }
    }

    /// <summary>Strokes the outline as a band <paramref name="width"/> pixels across, square-ended unless <paramref name="closed"/>.</summary>
    public void StrokeOutline(float width, bool closed)
    {
        int n = closed ? ClosedCount() : points;
        if (n < 2 || width <= 0f)
        {
            return;
        }

        // Under a pixel wide, a pixel-wide band whose strength is the width covers as much.
        float strength = MathF.Min(1f, width);
        float half = MathF.Max(Half, width * 0.5f);
        float core = half - Half;
        float edge = half + Half;
        EdgeNormals(n, closed, 1f);
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            var before = end ? normals[i == 0 ? 0 : n - 2] : normals[(i + n - 1) % n];
            var after = end ? before : normals[i];
            offsets[i] = Offset(before, after, 1f, 1f);
        }

        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            var (innerLeftI, innerRightI, outerLeftI, outerRightI) = Corners(i, n, closed, core, edge);
            var (innerLeftJ, innerRightJ, outerLeftJ, outerRightJ) = Corners(j, n, closed, core, edge);
            if (core > 0f)
            {
                Quad(innerLeftI, strength, innerLeftJ, strength, innerRightJ, strength, innerRightI, strength);
            }

            Quad(innerLeftI, strength, outerLeftI, 0f, outerLeftJ, 0f, innerLeftJ, strength);
            Quad(innerRightI, strength, outerRightI, 0f, outerRightJ, 0f, innerRightJ, strength);
        }

        if (!closed)
        {
            var (il, ir, ol, or) = Corners(0, n, false, core, edge);
            Quad(il, strength, ir, strength, or, 0f, ol, 0f);
            (il, ir, ol, or) = Corners(n - 1, n, false, core, edge);
            Quad(il, strength, ir, strength, or, 0f, ol, 0f);
        }
    }

    /// <summary>A rectangle with corners rounded to <paramref name="radius"/> pixels (square below half a pixel).</summary>
    public void RoundedRectangle(Rectangle r, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        BeginOutline();
        if (radius < Half)
        {
            AddPoint(new Vector2(r.X, r.Y));
            AddPoint(new Vector2(r.X + r.Width, r.Y));
            AddPoint(new Vector2(r.X + r.Width, r.Y + r.Height));
            AddPoint(new Vector2(r.X, r.Y + r.Height));
        }
        else
        {
            int quarter = CircleSegments(radius) / 4;
            var radii = new Vector2(radius);
            float left = r.X + radius;
            float right = r.X + r.Width - radius;
            float top = r.Y + radius;
            float bottom = r.Y + r.Height - radius;
            AddArc(new Vector2(left, top), radii, MathF.PI, MathF.PI * 1.5f, quarter);
            AddArc(new Vector2(right, top), radii, MathF.PI * 1.5f, MathF.PI * 2f, quarter);
            AddArc(new Vector2(right, bottom), radii, 0f, MathF.PI * 0.5f, quarter);
            AddArc(new Vector2(left, bottom), radii, MathF.PI * 0.5f, MathF.PI, quarter);
        }

        FillOutline(new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f)));
    }

    /// <summary>A filled circle.</summary>
    public void Circle(Vector2 centre, float radius)
    {
        if (radius <= 0f)
        {
            return;
        }

        // Below half a pixel, a half-pixel circle as faint as the small one's area.
        int start = VertexCount;
        float drawn = MathF.Max(radius, Half);
        BeginOutline();
        AddArc(centre, new Vector2(drawn), 0f, MathF.PI * 2f, CircleSegments(drawn));
        FillOutline(centre);
        Fade(start, radius / drawn * (radius / drawn));
    }

    /// <summary>A filled triangle; bit k of <paramref name="shared"/> marks the edge from corner k to the next as shared with a neighbour of the same colour.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, int shared = 0)
    {
        BeginOutline();
        AddPoint(a, (shared & 1) == 0);
        AddPoint(b, (shared & 2) == 0);
        AddPoint(c, (shared & 4) == 0);
        FillOutline((a + b + c) / 3f);
    }

    /// <summary>A four-cornered convex shape, filled, or as a frame <paramref name="frame"/> pixels wide centred on its edges when that is above zero.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float frame = 0f)
    {
        BeginOutline();
        AddPoint(a);
        AddPoint(b);
        AddPoint(c);
        AddPoint(d);
        if (frame > 0f)
        {
            StrokeOutline(frame, true);
        }
        else
        {
            FillOutline((a + b + c + d) * 0.25f);
        }
    }

    /// <summary>A straight line <paramref name="width"/> pixels thick with square ends at its end points.</summary>
    public void Line(Vector2 a, Vector2 b, float width)
    {
        BeginOutline();
        AddPoint(a);
        AddPoint(b);
        StrokeOutline(width, false);
    }

    /// <summary>
    /// A ring between <paramref name="inner"/> and <paramref name="outer"/> pixels from <paramref name="from"/> to
    /// <paramref name="to"/> degrees (0 along +x, growing clockwise on screen); a whole turn closes it, no inner radius fills the sector.
    /// </summary>
    public void Ring(Vector2 centre, float inner, float outer, float from, float to)
    {
        if (inner > outer)
        {
            (inner, outer) = (outer, inner);
        }

        if (to < from)
        {
            (from, to) = (to, from);
        }

        if (outer <= 0f || to - from <= 0f)
        {
            return;
        }

        bool whole = to - from >= 360f;
        float sweep = MathF.Min(to - from, 360f) * MathF.PI / 180f;
        float start = from * MathF.PI / 180f;
        if (inner <= 0f)
        {
            BeginOutline();
            if (!whole)
            {
                AddPoint(centre);
            }

            AddArc(centre, new Vector2(outer), start, start + sweep, Segments(outer, sweep));
            FillOutline(whole ? centre : null);
            return;
        }

        float middle = (inner + outer) * 0.5f;
        BeginOutline();
        AddArc(centre, new Vector2(middle), start, start + sweep, Segments(outer, sweep));
        StrokeOutline(outer - inner, whole);
    }

    private static int Segments(float radius, float sweep) => Math.Max(1, (int)MathF.Ceiling(CircleSegments(radius) * sweep / (2f * MathF.PI)));

    /// <summary>The point <paramref name="x"/> from an edge's end with x·n0 = d0 and x·n1 = d1: where both edges, moved out by their own distance, meet.</summary>
    private static Vector2 Offset(Vector2 n0, Vector2 n1, float d0, float d1)
    {
        float det = (n0.X * n1.Y) - (n0.Y * n1.X);
        Vector2 x;
        if (MathF.Abs(det) < 1e-4f)
        {
            // Straight on (or doubling back): move out along the one normal.
            x = n0 * MathF.Max(d0, d1);
        }
        else
        {
            x = new Vector2(((d0 * n1.Y) - (n0.Y * d1)) / det, ((n0.X * d1) - (n1.X * d0)) / det);
        }

        // Only a corner of two soft edges is capped: beside a shared edge the point must stay on that edge's line, or the neighbours part.
        if (d0 == 0f || d1 == 0f)
        {
            return x;
        }

        float limit = MaxMiter * MathF.Max(d0, d1);
        float length = x.Length();
        return length > limit ? x * (limit / length) : x;
    }

    /// <summary>The outline's point count, less a last point that repeats the first.</summary>
    private int ClosedCount()
    {
        int n = points;
        if (n > 1 && Vector2.DistanceSquared(path[0], path[n - 1]) < 1e-4f)
        {
            n--;
        }

        return n;
    }

    private float SignedArea(int n)
    {
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = path[i];
            var q = path[(i + 1) % n];
            sum += (p.X * q.Y) - (q.X * p.Y);
        }

        return sum * 0.5f;
    }

    /// <summary>The unit normal of each edge, to the outside for a shape of the given orientation.</summary>
    private void EdgeNormals(int n, bool closed, float orientation)
    {
        int edges = closed ? n : n - 1;
        for (int i = 0; i < edges; i++)
        {
            var d = path[(i + 1) % n] - path[i];
            float length = d.Length();
            normals[i] = length > 0f ? new Vector2(d.Y, -d.X) * (orientation / length) : Vector2.Zero;
        }
    }

    /// <summary>A stroke's four corners at point <paramref name="i"/>: its solid edges and its faded edges, left and right; open ends pulled in and pushed out half a pixel.</summary>
    private (Vector2 InnerLeft, Vector2 InnerRight, Vector2 OuterLeft, Vector2 OuterRight) Corners(int i, int n, bool closed, float core, float edge)
    {
        var p = path[i];
        var m = offsets[i];
        var along = Vector2.Zero;
        if (!closed && (i == 0 || i == n - 1))
        {
            var d = i == 0 ? path[1] - path[0] : path[n - 2] - path[n - 1];
            float length = d.Length();
            along = length > 0f ? d * (Half / length) : Vector2.Zero;
        }

        return (p + (m * core) + along, p - (m * core) + along, p + (m * edge) - along, p - (m * edge) - along);
    }

    private void Fade(int from, float k)
    {
        if (k >= 1f)
        {
            return;
        }

        for (int i = from; i < VertexCount; i++)
        {
            coverage[i] *= k;
        }
    }

    private void Quad(Vector2 a, float ca, Vector2 b, float cb, Vector2 c, float cc, Vector2 d, float cd)
    {
        Triangle(a, ca, b, cb, c, cc);
        Triangle(a, ca, c, cc, d, cd);
    }

    private void Triangle(Vector2 a, float ca, Vector2 b, float cb, Vector2 c, float cc)
    {
        if (VertexCount + 3 > MaxVertices)
        {
            return;
        }

        int k = VertexCount;
        positions[k] = a;
        positions[k + 1] = b;
        positions[k + 2] = c;
        coverage[k] = ca;
        coverage[k + 1] = cb;
        coverage[k + 2] = cc;
        VertexCount = k + 3;
    }
}
