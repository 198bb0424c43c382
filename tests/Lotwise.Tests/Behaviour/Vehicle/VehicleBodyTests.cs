/*
 * Compares the generated body meshes of the catalogue's vehicles and trailers with the collider
 * boxes in their templates. EveryBody lists the cases by name, and Find turns a name back into its
 * template. The test builds the body under an empty root, takes points from Corners, moves them
 * into root space and measures them with Outside. Only the worst point is kept, so a failure names
 * one renderer and one position.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class VehicleBodyTests : IDisposable
{
    /// <summary>
    /// Metres a drawn point may stick out of the colliders.
    /// </summary>
    private const float Tolerance = 0.03f;
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A template with a trailer yields two cases, one for itself and one for the trailer. Cases
    /// carry only the name, so names must be unique across the three kinds: Find returns the first
    /// match, and a later namesake would go unchecked.
    /// </summary>
    public static TheoryData<string, bool> EveryBody()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { VehicleType.Car, VehicleType.Bus, VehicleType.Truck })
        {
            foreach (var template in VehicleRig.Catalog.Of(kind))
            {
                data.Add(template.Name!, false);
                if (template.Trailer is not null)
                {
                    data.Add(template.Name!, true);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryBody))]
    public void The_drawn_body_stays_inside_the_colliders_it_was_made_from(string name, bool trailer)
    {
        var template = Find(name);
        var parts = trailer ? template.Trailer!.Body! : template.Body!;
        var colliders = trailer ? template.Trailer!.Colliders! : template.Colliders!;
        var root = new GameObject("Vehicle");
        VehicleBodyBuilder.AddBody(root.Transform, parts, template.Kind, trailer ? template.Trailer!.Wheels! : template.Wheels!, trailer);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);

        float worst = 0f;
        string where = "";
        foreach (var renderer in renderers)
        {
            // Bumpers and lamps are drawn as the template's own boxes; the generated surfaces are checked.
            if (!renderer.GameObject.Name.StartsWith("Shell", StringComparison.Ordinal) && !renderer.GameObject.Name.StartsWith("Plate", StringComparison.Ordinal))
            {
                continue;
            }

            // The root is never moved from the origin, so world space equals the space in which
            // the template's colliders are given.
            var toRoot = renderer.Transform.LocalToWorldMatrix;
            foreach (var point in Corners(renderer.Mesh!))
            {
                var p = Vector3.Transform(point, toRoot);
                float outside = Outside(p, colliders);
                if (outside > worst)
                {
                    worst = outside;
                    where = $"{renderer.GameObject.Name} at {p}";
                }
            }
        }

        Assert.True(worst <= Tolerance, $"{name}{(trailer ? " trailer" : "")}: {where} is {worst:0.000} m outside the colliders");
        // These parts must exist, or the loop above could pass without having measured anything.
        // Glass is expected on vehicles but not on trailers.
        Assert.Contains(renderers, r => r.GameObject.Name == "Shell");
        Assert.Contains(renderers, r => r.GameObject.Name == "PlateBack");
        Assert.Equal(!trailer, renderers.Exists(r => r.GameObject.Name == "ShellGlass"));
    }

    private static VehicleTemplate Find(string name)
    {
        foreach (var kind in new[] { VehicleType.Car, VehicleType.Bus, VehicleType.Truck })
        {
            foreach (var template in VehicleRig.Catalog.Of(kind))
            {
                if (template.Name == name)
                {
                    return template;
                }
            }
        }

        throw new ArgumentException(name);
    }

    private static IEnumerable<Vector3> Corners(Mesh mesh)
    {
        if (mesh.Kind == MeshKind.Custom)
        {
            foreach (var v in mesh.Vertices.ToArray())
            {
                yield return v;
            }

            yield break;
        }

        // Meshes that are not custom are measured by the corners of their bounding box. The three
        // bits of the index choose the sides: 5 is binary 101 and gives +X, -Y, +Z.
        var h = mesh.Size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }
    }

    /// <summary>How far a point lies outside the nearest collider box (0 inside one).</summary>
    private static float Outside(Vector3 p, BoxShape[] boxes)
    {
        // With no boxes the result stays at float.MaxValue, so a body without colliders fails the
        // test.
        float best = float.MaxValue;
        foreach (var box in boxes)
        {
            // Each axis counts only the part beyond the half size. For a box of half size 1 at the
            // origin, the point (1.3, 0, 0.4) gives (0.3, 0, 0) and so 0.3 m. The boxes are taken
            // as aligned with the axes.
            var d = Vector3.Max(Vector3.Abs(p - box.Center.AsVector()) - (box.Size.AsVector() * 0.5f), Vector3.Zero);
            best = MathF.Min(best, d.Length());
        }

        return best;
    }
}
