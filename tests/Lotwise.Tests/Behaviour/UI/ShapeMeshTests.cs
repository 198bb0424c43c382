/*
 * Tests ShapeMesh without a GPU, by filling its triangles in software on a small pixel grid. Build
 * draws a named shape and returns an exact inside test for the same geometry; Raster turns the
 * mesh into drawn coverage, and TrueCoverage samples the inside test to get the real share of a
 * pixel. The main test compares the two pixel by pixel, along the edges and in total. The others
 * look at the vertices of a circle, at segment counts, and at the seam between two triangles that
 * form a box.
 */
using System.Numerics;
using Lotwise.Desktop.UI;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.UI;

/// <summary>
/// The soft-edged interface shapes, rasterised here at pixel centres as the GPU samples them and
/// compared with the true share of each pixel the shape covers.
/// </summary>
public sealed class ShapeMeshTests
{
    /// <summary>
    /// Side of the square pixel grid. The shapes in Build have to fit inside it with their soft
    /// edges, since anything beyond is not drawn and would be missing from the totals.
    /// </summary>
    private const int Size = 48;

    public static TheoryData<string> Shapes => ["circle", "small circle", "rounded panel", "square panel", "thin line", "thick line", "open ring", "whole ring", "sector", "triangle"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_shows_about_the_share_of_it_the_shape_covers(string shape)
    {
        var mesh = new ShapeMesh();
        Func<Vector2, bool> inside = Build(mesh, shape);
        var drawn = Raster(mesh, out var stacked);
        float worst = 0f;
        string where = string.Empty;
        float edgeOff = 0f;
        int edgePixels = 0;
        float drawnSum = 0f;
        float trueSum = 0f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float truth = TrueCoverage(inside, x, y);
                // Adding alphas reveals overlap that blending hides: two layers of 0.75 blend to
                // about 0.94, which looks plausible, but add up to 1.5.
                Assert.True(stacked[x, y] <= 1.0001f, $"{shape}: pixel {x},{y} is drawn over itself ({stacked[x, y]:0.###})");
                // Full coverage of the pixel and its four neighbours means it lies clear of the
                // edge fade, so it must be solid. Neighbours may fall outside the grid, as
                // TrueCoverage asks the shape and reads no array.
                if (truth == 1f && TrueCoverage(inside, x - 1, y) == 1f && TrueCoverage(inside, x + 1, y) == 1f && TrueCoverage(inside, x, y - 1) == 1f && TrueCoverage(inside, x, y + 1) == 1f)
                {
                    Assert.True(drawn[x, y] > 0.999f, $"{shape}: gap inside the shape at {x},{y} ({drawn[x, y]:0.###})");
                }

                float off = MathF.Abs(drawn[x, y] - truth);
                if (off > worst)
                {
                    worst = off;
                    where = $"{x},{y}";
                }

                // Counts pixels that are partial in either picture, so an edge drawn where none
                // belongs, or one missing, enters the average too.
                if (truth is > 0f and < 1f || drawn[x, y] is > 0f and < 1f)
                {
                    edgeOff += off;
                    edgePixels++;
                }

                drawnSum += drawn[x, y];
                trueSum += truth;
            }
        }

        // Corners of square ends fade a little differently from the true corner; an edge shifted or doubled is off by half everywhere along it.
        Assert.True(worst < 0.35f, $"{shape}: pixel {where} is off its true coverage by {worst:0.###}");
        Assert.True(edgeOff / edgePixels < 0.1f, $"{shape}: edge pixels are off their true coverage by {edgeOff / edgePixels:0.###} on average");
        // The total may differ by 1.5 percent, but by at least half a pixel. The circle of radius
        // 15.2 covers about 726 pixels and gets about 11; the one of radius 2.3 covers about 17
        // and gets the floor of 0.5.
        Assert.True(MathF.Abs(drawnSum - trueSum) < MathF.Max(0.5f, trueSum * 0.015f), $"{shape}: covers {drawnSum:0.##} pixels, truly {trueSum:0.##}");
    }

    [Fact]
    public void A_circles_solid_part_stops_half_a_pixel_in_and_its_fade_ends_transparent_half_a_pixel_out()
    {
        var mesh = new ShapeMesh();
        var centre = new Vector2(20.3f, 21.7f);
        mesh.Circle(centre, 12f);
        var positions = mesh.Positions;
        var coverage = mesh.Coverage;
        for (int i = 0; i < positions.Length; i++)
        {
            float r = Vector2.Distance(positions[i], centre);
            if (coverage[i] == 0f)
            {
                // Transparent vertices lie at 12 + 0.5 and solid ones at 12 − 0.5, so a linear
                // fade between them passes one half on the true edge. The vertex at the centre has
                // no ring to lie on and is left out by the distance check.
                Assert.Equal(12.5f, r, 0.01f);
            }
            else if (r > 0.001f)
            {
                Assert.Equal(1f, coverage[i]);
                Assert.Equal(11.5f, r, 0.01f);
            }
        }
    }

    [Fact]
    public void Circles_get_more_segments_as_they_grow_and_stay_within_a_tenth_of_a_pixel()
    {
        int previous = 0;
        foreach (float radius in new[] { 1f, 4f, 12f, 40f, 120f, 400f })
        {
            int n = ShapeMesh.CircleSegments(radius);
            Assert.True(n >= previous, $"radius {radius}: {n} segments, fewer than a smaller circle's {previous}");
            Assert.Equal(0, n % 4);
            // The gap between a chord's middle and the true arc is r(1 − cos(π/n)). At radius 12,
            // 24 segments would give 0.103 and fail, while 28 give 0.075. Very large circles may
            // exceed the limit once they reach the maximum count.
            Assert.True(n == ShapeMesh.MaxCircleSegments || radius * (1f - MathF.Cos(MathF.PI / n)) <= 0.1f, $"radius {radius}: chords stray too far with {n} segments");
            previous = n;
        }

        Assert.True(ShapeMesh.CircleSegments(400f) > ShapeMesh.CircleSegments(12f) * 3);
    }

    [Theory]
    [InlineData("box, shared diagonal marked", 27.8f, 0b100, 0b001, true)]
    [InlineData("box, both halves soft", 27.8f, 0, 0, false)]
    [InlineData("thin bar, shared diagonal marked", 2.9f, 0b100, 0b001, true)]
    public void Two_halves_of_a_box_meet_without_a_seam_only_where_their_shared_edge_is_marked(string label, float height, int firstShared, int secondShared, bool seamless)
    {
        // A long thin bar's halves meet at a shallow angle along their diagonal.
        var mesh = new ShapeMesh();
        var r = new Rectangle(5.4f, 8.6f, 36.3f, height);
        Vector2 a = new(r.X, r.Y), b = new(r.X + r.Width, r.Y), c = new(r.X + r.Width, r.Y + r.Height), d = new(r.X, r.Y + r.Height);
        // Bits in the last argument mark edges in vertex order. The diagonal from c back to a is
        // the third edge here, hence 0b100, and the first edge of the next triangle, hence 0b001.
        mesh.Triangle(a, b, c, firstShared);
        mesh.Triangle(a, c, d, secondShared);
        var drawn = Raster(mesh, out _);
        float lowest = 1f;
        // Visits only pixels that lie wholly inside the box, whose centres are at least half a
        // pixel from its border, so a weak pixel can only come from the diagonal.
        for (int y = (int)MathF.Ceiling(r.Y); y + 1 <= r.Y + r.Height; y++)
        {
            for (int x = (int)MathF.Ceiling(r.X); x + 1 <= r.X + r.Width; x++)
            {
                lowest = MathF.Min(lowest, drawn[x, y]);
            }
        }

        // With both halves soft, each shows about one half on the diagonal, and 0.5 over 0.5
        // blends to 0.75, a visible seam. The unmarked case must therefore fail the solid check.
        Assert.True(seamless == (lowest > 0.999f), $"{label}: the weakest pixel inside the box shows {lowest:0.###}");
    }

    /// <summary>
    /// Adds the shape to the mesh and returns a test for the same numbers, so the two must be
    /// changed together. Fractional positions make edges cut through pixels. Any name without a
    /// case of its own draws the triangle.
    /// </summary>
    private static Func<Vector2, bool> Build(ShapeMesh mesh, string shape)
    {
        var c = new Vector2(23.37f, 24.81f);
        switch (shape)
        {
            case "circle":
                mesh.Circle(c, 15.2f);
                return p => Vector2.Distance(p, c) <= 15.2f;
            case "small circle":
                mesh.Circle(c, 2.3f);
                return p => Vector2.Distance(p, c) <= 2.3f;
            case "rounded panel":
            {
                var r = new Rectangle(5.4f, 7.7f, 36.3f, 28.2f);
                mesh.RoundedRectangle(r, 9.1f);
                return p => InRounded(p, r, 9.1f);
            }

            case "square panel":
            {
                var r = new Rectangle(5.4f, 7.7f, 36.3f, 28.2f);
                mesh.RoundedRectangle(r, 0f);
                return p => InRounded(p, r, 0f);
            }

            case "thin line":
                mesh.Line(new Vector2(6.2f, 9.9f), new Vector2(40.6f, 33.1f), 0.6f);
                return p => InBand(p, new Vector2(6.2f, 9.9f), new Vector2(40.6f, 33.1f), 0.6f);
            case "thick line":
                mesh.Line(new Vector2(6.2f, 9.9f), new Vector2(40.6f, 33.1f), 5.3f);
                return p => InBand(p, new Vector2(6.2f, 9.9f), new Vector2(40.6f, 33.1f), 5.3f);
            case "open ring":
                mesh.Ring(c, 9.4f, 14.9f, -30f, 200f);
                return p => InRing(p, c, 9.4f, 14.9f, -30f, 200f);
            case "whole ring":
                mesh.Ring(c, 9.4f, 14.9f, 0f, 360f);
                return p => InRing(p, c, 9.4f, 14.9f, 0f, 360f);
            case "sector":
                mesh.Ring(c, 0f, 14.9f, 10f, 250f);
                return p => InRing(p, c, 0f, 14.9f, 10f, 250f);
            default:
                Vector2 a = new(6.1f, 38.4f), b = new(24.7f, 5.2f), d = new(41.3f, 30.9f);
                mesh.Triangle(a, b, d);
                return p => InTriangle(p, a, b, d, out _, out _);
        }
    }

    private static bool InRounded(Vector2 p, Rectangle r, float radius)
    {
        // How far the point lies beyond the inner rectangle left when the radius is taken off each
        // side, or 0 within it. For the panel with radius 9.1, the point (6.4, 8.7) gives 8.1 both
        // ways; 8.1² + 8.1² ≈ 131 exceeds 9.1² ≈ 83, so it falls outside the rounded corner. A
        // radius of 0 leaves a plain rectangle.
        float qx = MathF.Max(MathF.Abs(p.X - (r.X + (r.Width * 0.5f))) - ((r.Width * 0.5f) - radius), 0f);
        float qy = MathF.Max(MathF.Abs(p.Y - (r.Y + (r.Height * 0.5f))) - ((r.Height * 0.5f) - radius), 0f);
        return MathF.Abs(p.X - (r.X + (r.Width * 0.5f))) <= r.Width * 0.5f && MathF.Abs(p.Y - (r.Y + (r.Height * 0.5f))) <= r.Height * 0.5f && ((qx * qx) + (qy * qy)) <= radius * radius;
    }

    private static bool InBand(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var d = Vector2.Normalize(b - a);
        float along = Vector2.Dot(p - a, d);
        // The cross product with a unit direction is the distance from the line's axis. The ends
        // are cut square by the limits on along, and the two end points must differ for the
        // direction to exist.
        float across = MathF.Abs((d.X * (p.Y - a.Y)) - (d.Y * (p.X - a.X)));
        return along >= 0f && along <= Vector2.Distance(a, b) && across <= width * 0.5f;
    }

    /// <summary>Angles in degrees from +x, clockwise on screen (y down), as the ring is drawn.</summary>
    private static bool InRing(Vector2 p, Vector2 c, float inner, float outer, float from, float to)
    {
        float r = Vector2.Distance(p, c);
        float a = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
        // Atan2 gives −180 to 180, so angles below the start are raised by whole turns. With a
        // ring from −30 to 200, −170 becomes 190 and is inside, while −100 becomes 260 and is
        // outside. Angles are only raised, so the start should not lie below −180.
        while (a < from)
        {
            a += 360f;
        }

        return r >= inner && r <= outer && a <= to;
    }

    /// <summary>
    /// Yields barycentric weights: u belongs to b, v to c, and the remaining 1 − u − v to a.
    /// Dividing by the signed area makes it work for either winding, but the triangle must not be
    /// flat.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float u, out float v)
    {
        float det = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
        u = (((p.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (p.Y - a.Y))) / det;
        v = (((b.X - a.X) * (p.Y - a.Y)) - ((p.X - a.X) * (b.Y - a.Y))) / det;
        return u >= 0f && v >= 0f && u + v <= 1f;
    }

    private static float TrueCoverage(Func<Vector2, bool> inside, int x, int y)
    {
        // An 8 by 8 grid of samples at the middles of its cells gives steps of 1/64. All 64 hits
        // divide to exactly 1, which the equality checks on full coverage rely on.
        const int n = 8;
        int hits = 0;
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                hits += inside(new Vector2(x + ((i + 0.5f) / n), y + ((j + 0.5f) / n))) ? 1 : 0;
            }
        }

        return hits / (float)(n * n);
    }

    /// <summary>Each pixel's share of colour, blended over as the window does, from the triangles that cover its centre; <paramref name="stacked"/> adds them up instead.</summary>
    private static float[,] Raster(ShapeMesh mesh, out float[,] stacked)
    {
        var blended = new float[Size, Size];
        var sum = new float[Size, Size];
        var positions = mesh.Positions.ToArray();
        var coverage = mesh.Coverage.ToArray();
        // The mesh has no index list: every three positions in a row are one triangle, with
        // coverage values at the same indices.
        for (int t = 0; t + 2 < positions.Length; t += 3)
        {
            var (a, b, c) = (positions[t], positions[t + 1], positions[t + 2]);
            // Skips triangles with next to no area, for which InTriangle would divide by almost
            // zero.
            if (MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) < 1e-6f)
            {
                continue;
            }

            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    // A hair off the centre, so a centre exactly on an edge two triangles share counts once, as the GPU's fill rule does.
                    if (InTriangle(new Vector2(x + 0.5013f, y + 0.5029f), a, b, c, out float u, out float v))
                    {
                        // Interpolates the corner coverages across the triangle, which turns a
                        // strip from 1 to 0 into a linear fade.
                        float alpha = (coverage[t] * (1f - u - v)) + (coverage[t + 1] * u) + (coverage[t + 2] * v);
                        sum[x, y] += alpha;
                        // Later triangles are laid over earlier ones: 0.5 over 0.5 gives 0.75
                        // here, while the plain sum gives 1.
                        blended[x, y] = alpha + (blended[x, y] * (1f - alpha));
                    }
                }
            }
        }

        stacked = sum;
        return blended;
    }
}
