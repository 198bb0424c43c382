using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// A drawn-only copy of a vehicle (and its trailer) that shares the vehicle's meshes and materials: no body, no
/// collider, no trigger, so it never touches the level. It is placed from recorded poses.
/// </summary>
public sealed class VehicleCopy
{
    private static readonly string[] FrontWheels = ["WheelFL", "WheelFR"];

    private readonly Transform?[] wheels = new Transform?[FrontWheels.Length];
    private readonly Quaternion[] wheelRest = new Quaternion[FrontWheels.Length];

    private VehicleCopy(GameObject root, GameObject? trailer)
    {
        Root = root;
        Trailer = trailer;
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = root.Transform.Find(FrontWheels[i]);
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

        return new VehicleCopy(root, trailerCopy);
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
        Root.Transform.SetPositionAndRotation(
            Vector3.Lerp(poses.Position(from, 0), poses.Position(to, 0), alpha),
            Quaternion.Slerp(poses.Rotation(from, 0), poses.Rotation(to, 0), alpha));
        if (Trailer is not null && poses.Bodies > 1)
        {
            Trailer.Transform.SetPositionAndRotation(
                Vector3.Lerp(poses.Position(from, 1), poses.Position(to, 1), alpha),
                Quaternion.Slerp(poses.Rotation(from, 1), poses.Rotation(to, 1), alpha));
        }

        float steer = poses.Steer(from) + ((poses.Steer(to) - poses.Steer(from)) * alpha);
        var turn = Euler.ToQuaternion(0f, steer, 0f);
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i]?.LocalRotation = turn * wheelRest[i];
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
