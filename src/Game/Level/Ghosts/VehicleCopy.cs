using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// A drawn-only copy of a vehicle (and its trailer) that shares the vehicle's meshes and materials: no body, no
/// collider, no trigger, so it never touches the level. It is placed from recorded poses.
/// </summary>
public sealed class VehicleCopy
{
    // The first two steer; all of them roll.
    private static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR", "WheelRL2", "WheelRR2"];

    private readonly Transform?[] wheels = new Transform?[WheelNames.Length];
    private readonly Quaternion[] wheelRest = new Quaternion[WheelNames.Length];
    private readonly float wheelRadius;
    private Vector3 lastPosition;
    private float roll;

    private VehicleCopy(GameObject root, GameObject? trailer, float wheelRadius)
    {
        Root = root;
        Trailer = trailer;
        this.wheelRadius = wheelRadius;
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = root.Transform.Find(WheelNames[i]);
            wheelRest[i] = wheels[i]?.LocalRotation ?? Quaternion.Identity;
        }
    }

    /// <summary>The copy of the vehicle.</summary>
    public GameObject Root { get; }

    /// <summary>The copy of the trailer, when the vehicle tows one.</summary>
    public GameObject? Trailer { get; }

    /// <summary>Copies what <paramref name="vehicle"/> and <paramref name="trailer"/> draw, shown at <paramref name="fade"/>, throwing shadows when <paramref name="shadows"/>.</summary>
    public static VehicleCopy Of(GameObject vehicle, GameObject? trailer, string name, float fade, bool shadows)
    {
        var root = new GameObject(name);
        Mirror(vehicle.Transform, root.Transform, trailer?.Transform, fade, shadows);
        GameObject? trailerCopy = null;
        if (trailer is not null)
        {
            trailerCopy = new GameObject(name + " Trailer");
            Mirror(trailer.Transform, trailerCopy.Transform, null, fade, shadows);
        }

        float radius = vehicle.GetComponent<CarController>()?.Wheel_Colliders is [{ } first, ..] ? first.Radius : 0f;
        return new VehicleCopy(root, trailerCopy, radius);
    }

    /// <summary>Shows or hides the copy.</summary>
    public void SetShown(bool shown)
    {
        Root.SetActive(shown);
        Trailer?.SetActive(shown);
    }

    /// <summary>Places the copy <paramref name="alpha"/> of the way from step <paramref name="from"/> to step <paramref name="to"/> of <paramref name="poses"/>, as bodies are drawn between two physics steps.</summary>
    public void Place(RunPoses poses, int from, int to, float alpha)
    {
        var position = Vector3.Lerp(poses.Position(from, 0), poses.Position(to, 0), alpha);
        var rotation = Quaternion.Slerp(poses.Rotation(from, 0), poses.Rotation(to, 0), alpha);
        Root.Transform.SetPositionAndRotation(position, rotation);

        // The wheels roll with the ground covered, forwards or back, as they would on the road.
        if (wheelRadius > 0f)
        {
            roll = (roll + (Vector3.Dot(position - lastPosition, Vector3.Transform(Vector3.UnitZ, rotation)) / wheelRadius * (180f / MathF.PI))) % 360f;
        }

        lastPosition = position;
        if (Trailer is not null && poses.Bodies > 1)
        {
            Trailer.Transform.SetPositionAndRotation(
                Vector3.Lerp(poses.Position(from, 1), poses.Position(to, 1), alpha),
                Quaternion.Slerp(poses.Rotation(from, 1), poses.Rotation(to, 1), alpha));
        }

        float steer = poses.Steer(from) + ((poses.Steer(to) - poses.Steer(from)) * alpha);
        var turn = Euler.ToQuaternion(0f, steer, 0f);
        var rolled = Euler.ToQuaternion(roll, 0f, 0f);
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i]?.LocalRotation = (i < 2 ? turn * rolled : rolled) * wheelRest[i];
        }
    }

    /// <summary>Removes the copy.</summary>
    public void Destroy()
    {
        GameObject.Destroy(Root);
        GameObject.Destroy(Trailer);
    }

    private static void Mirror(Transform source, Transform copy, Transform? skip, float fade, bool shadows)
    {
        if (source.GameObject.GetComponent<MeshRenderer>() is { Enabled: true, Mesh: { } mesh } drawn)
        {
            var renderer = MeshRenderer.Attach(copy.GameObject, mesh, drawn.Material);
            renderer.Fade = fade;
            renderer.CastShadows = shadows && drawn.CastShadows;
        }

        for (int i = 0; i < source.ChildCount; i++)
        {
            var child = source.GetChild(i);
            if (child == skip || !child.GameObject.ActiveSelf || child.GameObject.GetComponentInChildren<MeshRenderer>() is null || Skipped(child.GameObject.Name))
            {
                continue;
            }

            var part = new GameObject(child.GameObject.Name);
            part.Transform.SetParent(copy, false);
            part.Transform.SetLocalPositionAndRotation(child.LocalPosition, child.LocalRotation);
            part.Transform.LocalScale = child.LocalScale;
            Mirror(child, part.Transform, skip, fade, shadows);
        }
    }

    // The guide arrow and the camera mounts ride on the player's vehicle only.
    private static bool Skipped(string name) => name is "Helper" || name.StartsWith("Camera", StringComparison.Ordinal);
}
