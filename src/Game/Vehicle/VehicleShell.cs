/*
 * Turns a vehicle's body boxes into painted, dark and glass meshes, with plate positions and the
 * set of parts those meshes stand in for. Build picks the largest body and glass boxes, records
 * what is replaced, then runs one builder chosen by the trailer flag and the vehicle kind. The
 * builders add to the shell's shared sketches, going through Block and Ring for outlines and
 * Window and Greenhouse for glazing. Plates come last and are read from the bumpers, except on a
 * trailer, whose builder adds its own. X is the width, Y the height, and Z grows towards the
 * front.
 */
using System.Numerics;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// The drawn body a template's boxes stand for: a car with bonnet, boot, cabin, pillars and glass;
/// a bus with its windows and door; a truck cab over its chassis; a box or tank trailer. Everything
/// stays inside the boxes it was made from, which are also the vehicle's colliders.
/// </summary>
public sealed class VehicleShell
{
    /// <summary>
    /// Gap in front of a painted surface at which dark panels lie; glass lies at twice this.
    /// Surfaces in the same plane would flicker against each other, so layers laid over paint need
    /// distinct offsets.
    /// </summary>
    private const float Inset = 0.006f;

    /// <summary>Painted surfaces (they take the garage colour).</summary>
    public MeshSketch Paint { get; } = new();

    /// <summary>Unpainted dark surfaces: arch linings, grilles, window backs, chassis.</summary>
    public MeshSketch Dark { get; } = new();

    /// <summary>Window glass, laid over the dark window backs.</summary>
    public MeshSketch Glass { get; } = new();

    /// <summary>Where the number plates go (centre and facing), front first when there is one.</summary>
    public List<(Vector3 Centre, float Facing)> Plates { get; } = [];

    /// <summary>The body parts the shell replaces; the rest (bumpers, lights) are drawn as their boxes.</summary>
    public HashSet<BodyPart> Replaced { get; } = [];

    /// <summary>Builds the shell of a vehicle of <paramref name="kind"/> from its body parts and wheels.</summary>
    public static VehicleShell Build(VehicleType kind, BodyPart[] parts, ReadOnlySpan<BodyShell.Arch> arches, bool trailer)
    {
        var shell = new VehicleShell();
        var lower = Largest(parts, BodyPartRole.Body);
        var cabin = Largest(parts, BodyPartRole.Glass);
        // Without a body box of positive volume the shell stays empty. Replaced is empty too, so a
        // caller that draws the parts not listed there still draws them all as boxes.
        if (lower is null)
        {
            return shell;
        }

        shell.Replaced.Add(lower);
        if (cabin is not null)
        {
            shell.Replaced.Add(cabin);
            foreach (var part in parts)
            {
                // The thin roof slab over the cabin becomes the cabin's own roof.
                if (part.Role == BodyPartRole.Body && part != lower && part.Size![1] < 0.15f)
                {
                    shell.Replaced.Add(part);
                }
            }
        }

        // The builders use half widths directly as X coordinates, and Block keeps only the half
        // width, so the boxes must be centred on X = 0.
        var lo = Box.Of(lower);
        // The trailer flag is tested before the kind and so overrides it. A car, bus or truck with
        // no glass box falls through to the plain block at the end.
        if (trailer)
        {
            shell.Trailer(lo, lower.Name == "tank");
        }
        else if (kind == VehicleType.Car && cabin is not null)
        {
            shell.Car(lo, Box.Of(cabin), arches);
        }
        else if (kind == VehicleType.Bus && cabin is not null)
        {
            shell.Bus(lo, Box.Of(cabin), arches);
        }
        else if (kind == VehicleType.Truck && cabin is not null)
        {
            shell.Truck(lo, Box.Of(cabin), arches);
        }
        else
        {
            BodyShell.Draw(shell.Paint, shell.Dark, Block(lo, 0.04f), 0.06f, arches);
        }

        // Trailer has already added its rear plate, so reading bumpers as well could give a
        // trailer two.
        if (!trailer)
        {
            shell.AddPlates(parts);
        }

        return shell;
    }

    /// <summary>
    /// Builds the body as cross-sections from rear to front, then sets a tapered cabin on it. The
    /// cabin's foot comes from the top of the body box, not from the bottom of the glass box.
    /// </summary>
    private void Car(Box lo, Box cab, ReadOnlySpan<BodyShell.Arch> arches)
    {
        float hw = lo.Half.X, yb = lo.Min.Y, yt = lo.Max.Y, rear = lo.Min.Z, front = lo.Max.Z;
        // Each station holds Z, half width, bottom and top, in order of rising Z. The ends are
        // narrower and shallower than the middle: with a half width of 0.9 the rear goes 0.83,
        // 0.875, 0.9. The fixed offsets need a body clearly longer than 0.67, or the stations
        // would cross.
        ShellStation[] stations =
        [
            new(rear, hw - 0.07f, yb + 0.06f, yt - 0.06f),
            new(rear + 0.07f, hw - 0.025f, yb + 0.02f, yt - 0.015f),
            new(rear + 0.22f, hw, yb, yt),
            new(front - 0.45f, hw, yb, yt - 0.015f),
            new(front - 0.12f, hw - 0.02f, yb + 0.01f, yt - 0.05f),
            new(front, hw - 0.07f, yb + 0.06f, yt - 0.09f),
        ];
        // The size follows the body height up to a cap: a body 0.4 high gives 0.088, and from
        // about 0.45 upwards it stays at 0.1.
        BodyShell.Draw(Paint, Dark, stations, MathF.Min(0.1f, lo.Size.Y * 0.22f), arches);

        // A grille between the head lamps.
        Dark.Quad(new(-hw * 0.42f, yb + 0.1f, front + Inset), new(hw * 0.42f, yb + 0.1f, front + Inset), new(hw * 0.42f, yb + 0.22f, front + Inset), new(-hw * 0.42f, yb + 0.22f, front + Inset), Vector3.UnitZ);

        // The cabin leans in: a raked windscreen and rear window, sides drawn in towards the roof.
        float h = cab.Size.Y;
        // Each rake follows the cabin height but is capped by its length. A cabin 0.5 high and 2
        // long gets 0.475 in front and 0.275 behind, leaving a roof 1.25 long. The caps add up to
        // 0.56 of the length, so the roof's front edge cannot pass its rear edge.
        float frontRake = MathF.Min(h * 0.95f, cab.Size.Z * 0.36f);
        float rearRake = MathF.Min(h * 0.55f, cab.Size.Z * 0.2f);
        // The roof is narrower than the base: a half width of 0.8 gives 0.79 at the foot and 0.688
        // at the roof.
        float bw = cab.Half.X - 0.01f, tw = cab.Half.X - MathF.Min(0.12f, cab.Half.X * 0.14f);
        // The foot is sunk 0.005 into the body so that no slit shows between them.
        float by = yt - 0.005f, ty = cab.Max.Y;
        // X is left at zero in these four points; Greenhouse puts in the half widths.
        var b0 = new Vector3(0f, by, cab.Min.Z + 0.01f);
        var b1 = new Vector3(0f, by, cab.Max.Z - 0.01f);
        var t0 = new Vector3(0f, ty, cab.Min.Z + rearRake);
        var t1 = new Vector3(0f, ty, cab.Max.Z - frontRake);
        Greenhouse(b0, b1, t0, t1, bw, tw, pillar: 0.06f, sideWindows: 2);
        Mirrors(cab, yt, hw);
    }

    private void Bus(Box lo, Box up, ReadOnlySpan<BodyShell.Arch> arches)
    {
        float hw = lo.Half.X;
        BodyShell.Draw(Paint, Dark, Block(lo, 0.05f), 0.05f, arches);
        // The upper block starts 0.01 below the top of the lower one, so the two overlap instead
        // of leaving a seam. It gets no arches, as the wheels belong to the lower block.
        var upper = Block(new Box(new(up.Min.X, lo.Max.Y - 0.01f, up.Min.Z), up.Max), 0.04f);
        BodyShell.Draw(Paint, Dark, upper, 0.14f, []);

        // Windscreen, rear window and a row of side windows with pillars between them.
        float wy0 = lo.Max.Y + 0.06f, wy1 = up.Max.Y - 0.2f, uw = up.Half.X;
        Window(Axis.Front, up.Max.Z, -uw + 0.12f, uw - 0.12f, lo.Max.Y - 0.25f, wy1 + 0.08f);
        Window(Axis.Back, up.Min.Z, -uw + 0.2f, uw - 0.2f, wy0 + 0.3f, wy1);
        // The door takes 1.2 of the length, starting 0.35 behind the front. The side windows are
        // laid out backwards from its rear edge.
        float doorFront = up.Max.Z - 0.35f, doorBack = doorFront - 1.2f;
        float z = doorBack - 0.15f;
        // A window is 1.1 long and the step 1.25, which leaves pillars of 0.15. The test keeps at
        // least 0.3 free at the back. An upper box from -5 to 5 starts at z = 3.3 and gets six
        // windows a side, the last from -4.05 to -2.95.
        while (z - 1.1f > up.Min.Z + 0.3f)
        {
            Window(Axis.Left, uw, z - 1.1f, z, wy0, wy1);
            Window(Axis.Right, uw, z - 1.1f, z, wy0, wy1);
            z -= 1.25f;
        }

        // The left side has no door, so an ordinary window fills the same stretch.
        Window(Axis.Left, uw, doorBack, doorFront, wy0, wy1);

        // The door: two glazed leaves down to the step, on the kerb side.
        float mid = (doorFront + doorBack) * 0.5f;
        // The 0.03 on either side of the middle leaves a bar of 0.06 between the leaves. Window
        // adds Inset to the reduced half width, so the dark back ends up 0.002 outside the lower
        // body.
        Window(Axis.Right, hw - 0.004f, doorBack, mid - 0.03f, lo.Min.Y + 0.12f, wy1);
        Window(Axis.Right, hw - 0.004f, mid + 0.03f, doorFront, lo.Min.Y + 0.12f, wy1);

        // The destination board over the windscreen.
        Dark.Quad(new(-uw * 0.6f, wy1 + 0.1f, up.Max.Z + Inset), new(uw * 0.6f, wy1 + 0.1f, up.Max.Z + Inset), new(uw * 0.6f, up.Max.Y - 0.04f, up.Max.Z + Inset), new(-uw * 0.6f, up.Max.Y - 0.04f, up.Max.Z + Inset), Vector3.UnitZ);
    }

    private void Truck(Box chassis, Box cab, ReadOnlySpan<BodyShell.Arch> arches)
    {
        // The cab comes down over the chassis to the bumper and arches over the front wheels.
        var cabArches = new List<BodyShell.Arch>();
        // Only arches within the cab's length may cut the cab; those behind it get mudguards
        // further down.
        foreach (var arch in arches)
        {
            if (arch.Z > cab.Min.Z && arch.Z < cab.Max.Z)
            {
                cabArches.Add(arch);
            }
        }

        var body = new Box(new(cab.Min.X, chassis.Min.Y + 0.05f, cab.Min.Z), cab.Max);
        BodyShell.Draw(Paint, Dark, Block(body, 0.05f), 0.16f, [.. cabArches]);
        float hw = cab.Half.X;
        // The glass starts at 42% of the cab height and stops 0.16 below the roof: a cab from 1 to
        // 3 has windows from 1.84 to 2.84.
        float wy0 = cab.Min.Y + (cab.Size.Y * 0.42f), wy1 = cab.Max.Y - 0.16f;
        Window(Axis.Front, cab.Max.Z, -hw + 0.14f, hw - 0.14f, wy0, wy1);
        Window(Axis.Left, hw, cab.Max.Z - 1.0f, cab.Max.Z - 0.16f, wy0, wy1);
        Window(Axis.Right, hw, cab.Max.Z - 1.0f, cab.Max.Z - 0.16f, wy0, wy1);
        Dark.Quad(new(-hw * 0.6f, body.Min.Y + 0.2f, cab.Max.Z + Inset), new(hw * 0.6f, body.Min.Y + 0.2f, cab.Max.Z + Inset), new(hw * 0.6f, wy0 - 0.12f, cab.Max.Z + Inset), new(-hw * 0.6f, wy0 - 0.12f, cab.Max.Z + Inset), Vector3.UnitZ);

        // Behind the cab: frame rails, a deck and the coupling plate.
        float railY = chassis.Min.Y + 0.12f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The rails run from the chassis rear to the back of the cab, hence the midpoint as
            // centre and the difference as length. They stand from 0.12 to 0.36 above the chassis
            // bottom.
            Dark.Box(new Vector3(side * 0.45f, railY + 0.12f, (chassis.Min.Z + cab.Min.Z) * 0.5f), new Vector3(0.18f, 0.24f, cab.Min.Z - chassis.Min.Z));
        }

        Dark.Box(new Vector3(0f, chassis.Max.Y - 0.08f, (chassis.Min.Z + cab.Min.Z) * 0.5f), new Vector3(1.3f, 0.06f, cab.Min.Z - chassis.Min.Z - 0.1f));
        foreach (var arch in arches)
        {
            if (arch.Z < cab.Min.Z)
            {
                // Mudguards over the rear axles.
                for (int side = -1; side <= 1; side += 2)
                {
                    // The guard reaches 0.1 past the wheel arch at both ends but is cut at the
                    // chassis rear and the cab. With the arch at -2, radius 0.5 and the chassis
                    // rear at -2.3, it runs from -2.3 to -1.4.
                    float z0 = MathF.Max(chassis.Min.Z, arch.Z - arch.Radius - 0.1f), z1 = MathF.Min(cab.Min.Z, arch.Z + arch.Radius + 0.1f);
                    // The height is held under the chassis top, so a large wheel cannot lift the
                    // guard above it. With a width of 0.4, its outer edge is level with the
                    // chassis side.
                    Dark.Box(new Vector3(side * (chassis.Half.X - 0.2f), MathF.Min(arch.Y + arch.Radius + 0.05f, chassis.Max.Y - 0.03f), (z0 + z1) * 0.5f), new Vector3(0.4f, 0.04f, z1 - z0));
                }
            }
        }
    }

    private void Trailer(Box box, bool tank)
    {
        // The lowest 0.24 of the box is kept for the frame; the tank or cargo body is fitted into
        // what is left above.
        float frame = 0.24f;
        var under = new Box(box.Min, new Vector3(box.Max.X, box.Min.Y + frame, box.Max.Z));
        for (int side = -1; side <= 1; side += 2)
        {
            Dark.Box(new Vector3(side * 0.5f, under.Centre.Y, box.Centre.Z), new Vector3(0.2f, frame, box.Size.Z - 0.1f));
            Dark.Box(new Vector3(side * (box.Half.X - 0.06f), under.Centre.Y + 0.04f, box.Centre.Z), new Vector3(0.08f, frame - 0.08f, box.Size.Z - 0.4f));
        }

        Plates.Add((new Vector3(0f, box.Min.Y + frame + 0.14f, box.Min.Z - 0.005f), 180f));
        if (tank)
        {
            // The radius is limited by the width or by the height above the frame, whichever is
            // tighter. For a half width of 1.2 and a height of 2.84 it is 1.2 - 0.02 = 1.18. When
            // the height decides, the 0.02 taken off leaves just enough room for the strip on top
            // to end level with the box.
            float r = MathF.Min(box.Half.X, (box.Size.Y - frame) * 0.5f) - 0.02f;
            float cy = box.Min.Y + frame + r;
            var rings = new List<Vector3[]>();
            // Distances from each end, halved when used: rings stand at 0, 0.125 and 0.3, with
            // 72%, 94% and all of the radius, which gives domed ends.
            float[] ends = [0f, 0.25f, 0.6f];
            float[] shrink = [0.72f, 0.94f, 1f];
            for (int i = 0; i < ends.Length; i++)
            {
                rings.Add(Ring(box.Min.Z + (ends[i] * 0.5f), cy, r * shrink[i]));
            }

            // Runs backwards so that all six rings stay in order of rising Z; counting up would
            // fold the front end back through itself.
            for (int i = ends.Length - 1; i >= 0; i--)
            {
                rings.Add(Ring(box.Max.Z - (ends[i] * 0.5f), cy, r * shrink[i]));
            }

            Paint.Loft(rings, capEnds: true);
            Dark.Box(new Vector3(0f, cy + r + 0.02f, box.Centre.Z), new Vector3(0.5f, 0.04f, box.Size.Z * 0.8f));
            return;
        }

        // The walls stand 0.04 inside the box to make room for the ribs, which reach its sides and
        // sink 0.01 into the walls.
        var body = new Box(new Vector3(box.Min.X + 0.04f, box.Min.Y + frame, box.Min.Z), box.Max - new Vector3(0.04f, 0f, 0f));
        BodyShell.Draw(Paint, Dark, Block(body, 0.02f), 0.05f, []);
        // A box 12 long gives 10 gaps and, as the loop includes both ends, 11 ribs a side, 1.18
        // apart. The minimum of 2 also keeps the division below from meeting zero on a short box.
        int ribs = Math.Max(2, (int)(box.Size.Z / 1.1f));
        for (int i = 0; i <= ribs; i++)
        {
            float z = box.Min.Z + 0.1f + ((box.Size.Z - 0.2f) * i / ribs);
            for (int side = -1; side <= 1; side += 2)
            {
                Paint.Box(new Vector3(side * (box.Half.X - 0.025f), body.Centre.Y, z), new Vector3(0.05f, body.Size.Y - 0.04f, 0.07f));
            }
        }

        // The rear doors' seam and locking bars.
        for (int i = -1; i <= 1; i++)
        {
            float x = i * box.Half.X * 0.5f;
            Dark.Quad(new(x - 0.02f, body.Min.Y + 0.05f, box.Min.Z - Inset), new(x + 0.02f, body.Min.Y + 0.05f, box.Min.Z - Inset), new(x + 0.02f, box.Max.Y - 0.08f, box.Min.Z - Inset), new(x - 0.02f, box.Max.Y - 0.08f, box.Min.Z - Inset), -Vector3.UnitZ);
        }
    }

    /// <summary>A cabin between its base edge (b0 back, b1 front) and roof edge (t0, t1): painted frame, dark backs, glass.</summary>
    private void Greenhouse(Vector3 b0, Vector3 b1, Vector3 t0, Vector3 t1, float baseHalf, float topHalf, float pillar, int sideWindows)
    {
        Vector3 X(Vector3 p, float x) => p with { X = x };
        // In these names l is -X, r is +X, 0 is the back and 1 the front.
        var bl0 = X(b0, -baseHalf); var br0 = X(b0, baseHalf); var bl1 = X(b1, -baseHalf); var br1 = X(b1, baseHalf);
        var tl0 = X(t0, -topHalf); var tr0 = X(t0, topHalf); var tl1 = X(t1, -topHalf); var tr1 = X(t1, topHalf);
        Paint.Quad(tl0, tr0, tr1, tl1, Vector3.UnitY);
        Face(bl1, br1, tr1, tl1, pillar, 1, Vector3.UnitZ + Vector3.UnitY);
        Face(br0, bl0, tl0, tr0, pillar * 1.3f, 1, -Vector3.UnitZ + Vector3.UnitY);
        Face(br0, br1, tr1, tr0, pillar, sideWindows, Vector3.UnitX);
        Face(bl1, bl0, tl0, tl1, pillar, sideWindows, -Vector3.UnitX);
    }

    /// <summary>A painted cabin face with its windows: a bottom-left, bottom-right, top-right, top-left quad.</summary>
    private void Face(Vector3 p00, Vector3 p10, Vector3 p11, Vector3 p01, float pillar, int windows, Vector3 outward)
    {
        Paint.Quad(p00, p10, p11, p01, outward);
        var n = Vector3.Normalize(Vector3.Cross(p10 - p00, p01 - p00));
        // The corner order may give a normal that points inwards. It is turned to agree with
        // outward, or the window panels would be pushed behind the paint.
        if (Vector3.Dot(n, outward) < 0f)
        {
            n = -n;
        }

        float width = Vector3.Distance(p00, p10);
        float height = Vector3.Distance(p00, p01);
        // Pillar and border sizes become fractions of the face. With width 2, pillar 0.06 and two
        // windows, su is 0.03 and span 0.455, so the windows cover 0.03 to 0.485 and 0.515 to
        // 0.97.
        float su = pillar / width, sv0 = 0.05f / height, sv1 = 0.05f / height;
        float span = (1f - (2f * su) - ((windows - 1) * su)) / windows;
        for (int w = 0; w < windows; w++)
        {
            float u0 = su + (w * (span + su)), u1 = u0 + span;
            Vector3 P(float u, float v) => Vector3.Lerp(Vector3.Lerp(p00, p10, u), Vector3.Lerp(p01, p11, u), v);

            // The top corners follow the face's slant, so the panel keeps the pillar width all the way up.
            var a = P(u0, sv0); var b = P(u1, sv0); var c = P(u1, 1f - sv1); var d = P(u0, 1f - sv1);
            Dark.Quad(a + (n * Inset), b + (n * Inset), c + (n * Inset), d + (n * Inset), n);
            Glass.Quad(a + (n * Inset * 2f), b + (n * Inset * 2f), c + (n * Inset * 2f), d + (n * Inset * 2f), n);
        }
    }

    /// <summary>
    /// Left is -X and Right is +X. For these two, Window takes its position as a distance from the
    /// centre and sets the sign itself, so callers pass the same positive half width for both
    /// sides.
    /// </summary>
    private enum Axis { Front, Back, Left, Right }

    /// <summary>A flat window on one face of a block: a dark back with glass over it.</summary>
    private void Window(Axis face, float at, float a0, float a1, float y0, float y1)
    {
        (Vector3 p, Vector3 n) Map(float a, float y) => face switch
        {
            Axis.Front => (new Vector3(a, y, at + Inset), Vector3.UnitZ),
            Axis.Back => (new Vector3(a, y, at - Inset), -Vector3.UnitZ),
            Axis.Left => (new Vector3(-at - Inset, y, a), -Vector3.UnitX),
            _ => (new Vector3(at + Inset, y, a), Vector3.UnitX),
        };

        var (p00, n) = Map(a0, y0);
        var p10 = Map(a1, y0).p;
        var p11 = Map(a1, y1).p;
        var p01 = Map(a0, y1).p;
        Dark.Quad(p00, p10, p11, p01, n);
        var lift = n * Inset;
        Glass.Quad(p00 + lift, p10 + lift, p11 + lift, p01 + lift, n);
    }

    private void Mirrors(Box cab, float belt, float halfWidth)
    {
        float z = cab.Max.Z - 0.22f;
        for (int side = -1; side <= 1; side += 2)
        {
            var centre = new Vector3(side * (halfWidth - 0.04f), belt - 0.01f, z);
            Paint.Box(centre, new Vector3(0.12f, 0.06f, 0.1f));
            // The mirror's dark face looks backwards, 0.001 behind the housing's rear side at z -
            // 0.05.
            Dark.Quad(
                new(centre.X - 0.05f, centre.Y - 0.028f, z - 0.051f), new(centre.X + 0.05f, centre.Y - 0.028f, z - 0.051f),
                new(centre.X + 0.05f, centre.Y + 0.028f, z - 0.051f), new(centre.X - 0.05f, centre.Y + 0.028f, z - 0.051f), -Vector3.UnitZ);
        }
    }

    /// <summary>
    /// Puts a plate on the outer face of each trim part whose name starts with "bumper", case
    /// included. A name ending in "back" faces 180 degrees; any other counts as a front bumper.
    /// </summary>
    private void AddPlates(BodyPart[] parts)
    {
        foreach (var part in parts)
        {
            if (part.Role == BodyPartRole.Trim && part.Name is { } name && name.StartsWith("bumper", StringComparison.Ordinal))
            {
                var b = Box.Of(part);
                bool back = name.EndsWith("back", StringComparison.Ordinal);
                Plates.Add((new Vector3(0f, b.Centre.Y, back ? b.Min.Z - 0.005f : b.Max.Z + 0.005f), back ? 180f : 0f));
            }
        }

        // Facing 0 sorts before 180, which puts the front plate first whatever the order of the
        // parts.
        Plates.Sort(static (a, b) => a.Facing.CompareTo(b.Facing));
    }

    /// <summary>
    /// Points on a circle around height cy. The first point is not repeated at the end, and each
    /// ring has the same count and starting angle, so neighbouring rings match point for point.
    /// </summary>
    private static Vector3[] Ring(float z, float cy, float r)
    {
        const int sides = 14;
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float t = i * MathF.Tau / sides;
            ring[i] = new Vector3(MathF.Cos(t) * r, cy + (MathF.Sin(t) * r), z);
        }

        return ring;
    }

    /// <summary>Stations of a block with softly rounded ends.</summary>
    private static ShellStation[] Block(Box b, float round) =>
    [
        new(b.Min.Z, b.Half.X - round, b.Min.Y + (round * 0.5f), b.Max.Y - round),
        new(b.Min.Z + round, b.Half.X, b.Min.Y, b.Max.Y),
        new(b.Max.Z - round, b.Half.X, b.Min.Y, b.Max.Y),
        new(b.Max.Z, b.Half.X - round, b.Min.Y + (round * 0.5f), b.Max.Y - round),
    ];

    /// <summary>
    /// Strict comparison from zero means a part without volume is never chosen and the first of
    /// equals wins. The volume is worked out before the role is checked, so every part needs a Size
    /// with three entries.
    /// </summary>
    private static BodyPart? Largest(BodyPart[] parts, BodyPartRole role)
    {
        BodyPart? best = null;
        float volume = 0f;
        foreach (var part in parts)
        {
            float v = part.Size![0] * part.Size[1] * part.Size[2];
            if (part.Role == role && v > volume)
            {
                best = part;
                volume = v;
            }
        }

        return best;
    }

    /// <summary>
    /// Corner form of a part, which is stored as centre and size: centre 1 and size 2 on an axis
    /// become 0 and 2.
    /// </summary>
    private readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public Vector3 Size => Max - Min;

        public Vector3 Half => Size * 0.5f;

        public Vector3 Centre => (Min + Max) * 0.5f;

        public static Box Of(BodyPart part)
        {
            var c = part.Center.AsVector();
            var h = part.Size.AsVector() * 0.5f;
            return new Box(c - h, c + h);
        }
    }
}
