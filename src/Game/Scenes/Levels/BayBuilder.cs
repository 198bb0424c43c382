/*
 * Lays out the bay as two separate trees under the level root. The painted lines, arrow and number
 * hang from an object already at the bay's pose. The pad, signal shapes and triggers hang from the
 * judge, which is left at the root's own pose and switched off. The spawn point carries the pose
 * meant for the judge, so what is under the judge is placed in the bay's own frame, X across and Z
 * along. The returned parts let the caller wire the judge without searching for objects by name.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a level's bay: the spawn point, the painted lines and the judge's object with its marking and triggers.</summary>
public static class BayBuilder
{
    /// <summary>Tag of the judge's object.</summary>
    public const string ManagerTag = "Manager";

    /// <summary>Tag of the bay marking.</summary>
    public const string ParkPlaceTag = "ParkPlace";

    /// <summary>Tag of scenery that never counts as a bump.</summary>
    public const string ParkingTag = "parking";

    private static readonly Color MarkingColour = new(1f, 1f, 1f, 0.55f);
    private static readonly Color SignalInk = new(0.03f, 0.06f, 0.16f);
    private static readonly Color SignalTick = new(0.95f, 0.97f, 1f);

    /// <summary>Builds the bay of <paramref name="level"/> under <paramref name="root"/>.</summary>
    public static BayParts Build(LevelDefinition level, Transform root, LevelMaterials materials)
    {
        var bay = level.Bay;
        var size = bay.Size.ToVector3();
        var bayRotation = Euler.ToQuaternion(0f, bay.Yaw, 0f);
        var centre = bay.Position.ToVector3();

        var lines = new GameObject("BayLines");
        lines.Transform.SetParent(root, false);
        lines.Transform.SetLocalPositionAndRotation(centre, bayRotation);
        foreach (var line in bay.Lines)
        {
            var lineSize = line.Size.ToVector3();
            // Line positions are local to BayLines, so the bay's centre and yaw apply to them
            // once, through the parent.
            var painted = SceneryBuilder.Drawn("Line", lines.Transform, line.Position.ToVector3(), 0f, lineSize, Mesh.Box(lineSize), materials.Get(bay.LineMaterial));
            painted.Tag = ParkingTag;
        }

        var paint = new GameObject("BayPaint") { Tag = ParkingTag };
        paint.Transform.SetParent(lines.Transform, false);
        // The sign picks the end the arrow starts from. In a bay 5 long it runs from Z -2 to -0.2,
        // and for reverse parking from 2 to 0.2. Hanging from the lines keeps the paint visible
        // while the judge is off.
        MeshRenderer.Attach(paint, BayPaint.Draw(size.Z, level.Number, bay.IsReverseParking ? -1f : 1f).ToMesh(), materials.Get(MaterialPreset.PaintYellow)).CastShadows = false;

        var spawn = new GameObject("ParkingSpawnPoint");
        spawn.Transform.SetParent(root, false);
        spawn.Transform.SetLocalPositionAndRotation(bay.JudgePosition(), bayRotation);

        var judge = new GameObject("ParkingManager") { Tag = ManagerTag };
        judge.Transform.SetParent(root, false);
        judge.SetActive(false);

        // The marking is a flat glowing pad a little above the asphalt; the judge moves it for reverse bays.
        var place = new GameObject("ParkPlace") { Tag = ParkPlaceTag };
        place.Transform.SetParent(judge.Transform, false);
        place.Transform.LocalPosition = new Vector3(0f, BayDefinition.MarkingLift, 0f);
        var pad = new GameObject("Marking");
        pad.Transform.SetParent(place.Transform, false);
        // A material of its own, not one from the shared set: its colour changes with the parking
        // state, and a shared one would recolour other objects too.
        var padMaterial = Material.Emissive(MarkingColour, 0.35f);
        padMaterial.Name = "BayMarking";
        var renderer = MeshRenderer.Attach(pad, Mesh.Plane(size.X - 0.3f, size.Z - 0.3f), padMaterial);
        renderer.CastShadows = false;

        Signal(judge, place.Transform, size);

        var back = Trigger("BackTrigger", place.Transform, bay.BackTrigger.Position.ToVector3(), bay.BackTrigger.Size.ToVector3());
        var corners = new GameObject[4];
        // Insets the corner centres so that the outer faces of the 0.5 wide boxes meet the pad's
        // edge. In a bay 2.5 wide, hx is 0.85 and the face lies at 1.1, half of the 2.2 wide pad.
        float hx = (size.X * 0.5f) - 0.4f;
        float hz = (size.Z * 0.5f) - 0.4f;
        var cornerSize = new Vector3(0.5f, size.Y * 0.5f, 0.5f);
        // The order is part of the result: the +Z pair first, and -X before +X within each pair.
        corners[0] = Trigger("Corner1", place.Transform, new Vector3(-hx, 0f, hz), cornerSize);
        corners[1] = Trigger("Corner2", place.Transform, new Vector3(hx, 0f, hz), cornerSize);
        corners[2] = Trigger("Corner3", place.Transform, new Vector3(-hx, 0f, -hz), cornerSize);
        corners[3] = Trigger("Corner4", place.Transform, new Vector3(hx, 0f, -hz), cornerSize);

        return new BayParts
        {
            Judge = judge,
            ParkingPlace = place,
            ParkRenderer = renderer,
            BackTrigger = back,
            Corners = corners,
            SpawnPoint = spawn,
        };
    }

    /// <summary>The stripes and tick of the colour-blind bay, hidden until the vehicle is in.</summary>
    private static void Signal(GameObject judge, Transform place, Vector3 size)
    {
        var stripes = new GameObject("SignalStripes") { Tag = ParkingTag };
        stripes.Transform.SetParent(place, false);
        // Uses the same 0.3 trim as the pad, so the stripes end at its edges.
        MeshRenderer.Attach(stripes, BaySignalPaint.Stripes(size.X - 0.3f, size.Z - 0.3f).ToMesh(), Material.Emissive(SignalInk, 0.2f)).CastShadows = false;
        var tick = new GameObject("SignalTick") { Tag = ParkingTag };
        tick.Transform.SetParent(place, false);
        // The tick's lowest point is 0.5 below its origin, so it hovers 0.7 above the bay's
        // height.
        tick.Transform.LocalPosition = new Vector3(0f, size.Y + 1.2f, 0f);
        MeshRenderer.Attach(tick, BaySignalPaint.Tick().ToMesh(), Material.Emissive(SignalTick, 1.2f)).CastShadows = false;
        judge.AddComponent(new BaySignal { pattern = stripes, icon = tick });
    }

    /// <summary>
    /// Takes the point the box stands on, not its middle: the collider's centre is raised by half
    /// the height, so a box 1 high spans 0 to 1 above the foot.
    /// </summary>
    private static GameObject Trigger(string name, Transform parent, Vector3 foot, Vector3 size)
    {
        var o = new GameObject(name) { Tag = ParkingTag };
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = foot;
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        return o;
    }
}
