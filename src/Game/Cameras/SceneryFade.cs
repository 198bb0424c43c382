using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Level;

namespace Lotwise.Game.Cameras;

/// <summary>
/// Keeps the car in sight of a camera that cannot move out of the way (the views fixed on the car and
/// the success view): whatever stands between that camera and the car turns see-through, and comes
/// back once it no longer blocks. Rays are only asked of the physics; nothing there changes.
/// </summary>
public sealed class SceneryFade : Component
{
    private const int MaxBlockers = 16;
    private const int MaxHitsPerRay = 6;

    // Points of the car the rays aim at, in its own frame: the cabin, the bonnet and the boot.
    private static readonly Vector3[] Aims = [new(0f, 1.1f, 0f), new(0f, 0.7f, 1.4f), new(0f, 0.7f, -1.4f)];

    /// <summary>How much of a blocking surface still shows, 0 to 1.</summary>
    public float fadedTo = 0.25f;

    /// <summary>How fast a surface fades out and back, in whole fades a second.</summary>
    public float fadeSpeed = 4f;

    private readonly Dictionary<Collider, MeshRenderer[]> renderersOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> fading = new(64);
    private readonly List<MeshRenderer> blocking = new(64);
    private readonly List<MeshRenderer> found = new(16);
    private readonly Collider?[] blockers = new Collider?[MaxBlockers];
    private Transform? car;

    /// <summary>The surfaces now faded or on their way back, for tests and tools.</summary>
    public IReadOnlyList<MeshRenderer> Fading => fading;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        blocking.Clear();
        if (car is null || car.GameObject.IsDestroyed)
        {
            car = GameObject.FindWithTag("Player")?.Transform;
        }

        var camera = Camera.Main;
        if (car is not null && camera is not null && IsFixed(camera))
        {
            int count = FindBlockers(camera.Transform.Position, car);
            for (int i = 0; i < count; i++)
            {
                AddRenderersOf(blockers[i]!);
            }
        }

        Ease(Time.UnscaledDeltaTime);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        for (int i = 0; i < fading.Count; i++)
        {
            fading[i].Fade = 1f;
        }

        fading.Clear();
    }

    /// <summary>Views that keep themselves clear are pulled in front of walls instead, until the level ends and the view holds still.</summary>
    private static bool IsFixed(Camera camera) =>
        camera.GetComponent<CameraClearance>() is null || (ParkingManager.instance is { IsDestroyed: false } judge && judge.HasFinished);

    private int FindBlockers(Vector3 eye, Transform target)
    {
        int count = 0;
        for (int a = 0; a < Aims.Length; a++)
        {
            var from = target.TransformPoint(Aims[a]);
            var toEye = eye - from;
            float reach = toEye.Length();
            if (reach < 0.05f)
            {
                continue;
            }

            var dir = toEye / reach;
            float travelled = 0f;
            for (int step = 0; step < MaxHitsPerRay && travelled < reach; step++)
            {
                if (!Physics.Raycast(from + (dir * travelled), dir, out var hit, reach - travelled))
                {
                    break;
                }

                if (!hit.Transform.IsChildOf(target) && count < MaxBlockers && Array.IndexOf(blockers, hit.Collider, 0, count) < 0)
                {
                    blockers[count++] = hit.Collider;
                }

                travelled += hit.Distance + 0.02f;
            }
        }

        return count;
    }

    private void AddRenderersOf(Collider collider)
    {
        if (!renderersOf.TryGetValue(collider, out var renderers))
        {
            found.Clear();
            collider.GameObject.GetComponentsInChildren(found);
            renderers = [.. found];
            renderersOf[collider] = renderers;
        }

        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            blocking.Add(r);
            if (!fading.Contains(r))
            {
                fading.Add(r);
            }
        }
    }

    private void Ease(float dt)
    {
        float step = fadeSpeed * dt;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var r = fading[i];
            if (r.IsDestroyed)
            {
                fading.RemoveAt(i);
                continue;
            }

            float goal = blocking.Contains(r) ? fadedTo : 1f;
            r.Fade = goal < r.Fade ? MathF.Max(goal, r.Fade - step) : MathF.Min(goal, r.Fade + step);
            if (r.Fade >= 1f)
            {
                fading.RemoveAt(i);
            }
        }
    }
}
