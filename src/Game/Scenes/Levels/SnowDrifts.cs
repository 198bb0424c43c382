using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Snow blown against what stands on the ground: low white drifts along every side of kerbs, walls, barriers and buildings.</summary>
public static class SnowDrifts
{
    private static readonly Color Snow = new(0.88f, 0.91f, 0.96f);

    /// <summary>Adds the drifts under <paramref name="parent"/> (the snow, so they show only while it falls).</summary>
    public static void Build(Transform parent, IReadOnlyList<SceneryDefinition> scenery)
    {
        var material = Material.Lit(Snow);
        material.Name = "Snow drift";
        material.Glossiness = 0.15f;
        foreach (var item in scenery)
        {
            if (Depth(item.Kind) is not { } depth)
            {
                continue;
            }

            var size = item.Size.ToVector3();
            float height = depth * 0.3f;
            var turn = Euler.ToQuaternion(0f, item.Yaw, 0f);
            var foot = item.Position.ToVector3();
            for (int side = 0; side < 4; side++)
            {
                bool alongX = side < 2;
                float sign = side % 2 == 0 ? -1f : 1f;
                var local = alongX ? new Vector3(0f, 0f, sign * ((size.Z + depth) * 0.5f)) : new Vector3(sign * ((size.X + depth) * 0.5f), 0f, 0f);
                var drift = alongX ? new Vector3(size.X + (depth * 2f), height, depth) : new Vector3(depth, height, size.Z);
                var o = SceneryBuilder.Drawn("Drift", parent, foot + Vector3.Transform(local, turn) - new Vector3(0f, height * 0.35f, 0f), item.Yaw, drift,
                    Mesh.RoundedBox(drift, height * 0.45f), material);
                var renderer = o.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
                renderer.CastShadows = false;
            }
        }
    }

    /// <summary>How far a drift reaches out from a kind of scenery, metres; null for kinds snow does not pile against.</summary>
    private static float? Depth(string kind) => kind switch
    {
        "kerb" => 0.35f,
        "wall" or "barrier" => 0.55f,
        "building" => 0.8f,
        _ => null,
    };
}
