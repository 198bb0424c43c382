using System.Numerics;
using Lotwise.Game.Common;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// Draws a body block through its stations: rounded shoulders over straight sides, the sides cut
/// into arches over the wheels with dark linings, so the wheels sit in the body instead of under it.
/// </summary>
public static class BodyShell
{
    private const int ArchSteps = 10;

    /// <summary>A wheel the body arches over: its centre, radius and the inner side of its tyre.</summary>
    public readonly record struct Arch(float Z, float Y, float Radius, float InnerX);

    /// <summary>Draws the block; <paramref name="shoulder"/> is the rounding of its top edges.</summary>
    public static void Draw(MeshSketch paint, MeshSketch dark, ShellStation[] stations, float shoulder, ReadOnlySpan<Arch> arches)
    {
        // The top: an open sheet from one side's shoulder over the roof to the other's.
        var rings = new Vector3[stations.Length][];
        for (int s = 0; s < stations.Length; s++)
        {
            rings[s] = Top(stations[s], shoulder);
        }

        paint.Loft(rings, capEnds: false, closed: false);
        paint.Polygon(EndRing(stations[0], shoulder), -Vector3.UnitZ);
        paint.Polygon(EndRing(stations[^1], shoulder), Vector3.UnitZ);

        var zs = Samples(stations, arches);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i + 1 < zs.Count; i++)
            {
                var a = At(stations, zs[i]);
                var b = At(stations, zs[i + 1]);
                float fa = Floor(a, arches), fb = Floor(b, arches);
                float ta = a.Top - Rounding(a, shoulder), tb = b.Top - Rounding(b, shoulder);
                if (ta <= fa && tb <= fb)
                {
                    continue;
                }

                paint.Quad(
                    new Vector3(side * a.HalfWidth, MathF.Min(fa, ta), a.Z),
                    new Vector3(side * b.HalfWidth, MathF.Min(fb, tb), b.Z),
                    new Vector3(side * b.HalfWidth, tb, b.Z),
                    new Vector3(side * a.HalfWidth, ta, a.Z),
                    new Vector3(side, 0f, 0f));
            }

            foreach (var arch in arches)
            {
                Lining(dark, stations, arch, side);
            }
        }

        // A dark floor, so low views do not see through the body.
        var first = stations[0];
        var last = stations[^1];
        float inner = MathF.Max(0.05f, MinInner(arches, first.HalfWidth) - 0.02f);
        float floorY = MathF.Max(first.Bottom, last.Bottom) + 0.02f;
        dark.Quad(new(-inner, floorY, first.Z + 0.05f), new(inner, floorY, first.Z + 0.05f), new(inner, floorY, last.Z - 0.05f), new(-inner, floorY, last.Z - 0.05f), -Vector3.UnitY);
    }

    /// <summary>The section at <paramref name="z"/>, between the stations around it.</summary>
    public static ShellStation At(ShellStation[] stations, float z)
    {
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            if (z <= stations[i + 1].Z)
            {
                return ShellStation.Lerp(stations[i], stations[i + 1], z);
            }
        }

        return stations[^1] with { Z = z };
    }

    private static Vector3[] Top(ShellStation s, float shoulder)
    {
        float w = s.HalfWidth, t = s.Top, c = Rounding(s, shoulder);
        return
        [
            new(w, t - c, s.Z), new(w - (c * 0.3f), t - (c * 0.3f), s.Z), new(w - c, t, s.Z),
            new(-(w - c), t, s.Z), new(-(w - (c * 0.3f)), t - (c * 0.3f), s.Z), new(-w, t - c, s.Z),
        ];
    }

    private static float Rounding(ShellStation s, float shoulder) => MathF.Min(shoulder, (s.Top - s.Bottom) * 0.45f);

    private static Vector3[] EndRing(ShellStation s, float shoulder)
    {
        var top = Top(s, shoulder);
        return [.. top, new(-s.HalfWidth, s.Bottom, s.Z), new(s.HalfWidth, s.Bottom, s.Z)];
    }

    /// <summary>Where the side starts at this section: the body's floor, or the arch above a wheel.</summary>
    private static float Floor(ShellStation s, ReadOnlySpan<Arch> arches)
    {
        float floor = s.Bottom;
        foreach (var arch in arches)
        {
            float dz = s.Z - arch.Z;
            if (MathF.Abs(dz) < arch.Radius)
            {
                floor = MathF.Max(floor, arch.Y + MathF.Sqrt((arch.Radius * arch.Radius) - (dz * dz)));
            }
        }

        return floor;
    }

    private static List<float> Samples(ShellStation[] stations, ReadOnlySpan<Arch> arches)
    {
        var zs = new List<float>();
        foreach (var s in stations)
        {
            zs.Add(s.Z);
        }

        foreach (var arch in arches)
        {
            for (int i = 0; i <= ArchSteps; i++)
            {
                float z = arch.Z - (arch.Radius * MathF.Cos(i * MathF.PI / ArchSteps));
                if (z > stations[0].Z && z < stations[^1].Z)
                {
                    zs.Add(z);
                }
            }
        }

        zs.Sort();
        return zs;
    }

    /// <summary>The dark inside of an arch, from the body side in to behind the tyre.</summary>
    private static void Lining(MeshSketch dark, ShellStation[] stations, Arch arch, int side)
    {
        for (int i = 0; i < ArchSteps; i++)
        {
            float a0 = i * MathF.PI / ArchSteps, a1 = (i + 1) * MathF.PI / ArchSteps;
            var p0 = new Vector2(arch.Z - (arch.Radius * MathF.Cos(a0)), arch.Y + (arch.Radius * MathF.Sin(a0)));
            var p1 = new Vector2(arch.Z - (arch.Radius * MathF.Cos(a1)), arch.Y + (arch.Radius * MathF.Sin(a1)));
            float out0 = At(stations, p0.X).HalfWidth, out1 = At(stations, p1.X).HalfWidth;
            var toward = new Vector3(0f, arch.Y - ((p0.Y + p1.Y) * 0.5f), arch.Z - ((p0.X + p1.X) * 0.5f));
            dark.Quad(
                new(side * out0, p0.Y, p0.X), new(side * out1, p1.Y, p1.X),
                new(side * arch.InnerX, p1.Y, p1.X), new(side * arch.InnerX, p0.Y, p0.X), toward);
        }

        // The inner wall behind the tyre.
        dark.Disc(new Vector3(side * arch.InnerX, arch.Y, arch.Z), new Vector3(side, 0f, 0f), arch.Radius, 2 * ArchSteps, At(stations, arch.Z).Bottom);
    }

    private static float MinInner(ReadOnlySpan<Arch> arches, float fallback)
    {
        float inner = fallback;
        foreach (var arch in arches)
        {
            inner = MathF.Min(inner, arch.InnerX);
        }

        return inner;
    }
}
