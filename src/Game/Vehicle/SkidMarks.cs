using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Vehicle;

/// <summary>Leaves a skid mark, and on a road a road effect, while its wheel slides sideways; starts above <see cref="onSlip"/>, ends at <see cref="offSlip"/>.</summary>
public sealed class SkidMarks : Component
{
    /// <summary>Tag of the surfaces that get the road effect.</summary>
    public const string RoadTag = "Road";

    /// <summary>The wheel whose sideways slip is watched.</summary>
    public WheelCollider? CorrespondingCollider;

    /// <summary>The mark made at the start of each skid.</summary>
    public Prefab? skidMarkPrefab;

    /// <summary>Sideways slip above which a skid starts or goes on.</summary>
    public float onSlip = 0.07f;

    /// <summary>Sideways slip at or below which a skid ends.</summary>
    public float offSlip = 0.01f;

    /// <summary>Logs the sideways slip every frame.</summary>
    public bool debug;

    /// <summary>Whether a skid is in progress.</summary>
    public bool skiding;

    /// <summary>The mark of the current or last skid.</summary>
    public GameObject? skid;

    /// <summary>The road effect of the last skid that started on a road.</summary>
    public GameObject? road;

    /// <summary>The road effect made when a skid starts on a surface tagged "Road"; optional.</summary>
    public Prefab? roadFX;

    /// <summary>Marks (and road effects) kept per wheel; all are made at start, so skidding never allocates.</summary>
    public int poolSize = 6;

    private readonly List<GameObject> marks = [];
    private readonly List<GameObject> smokes = [];
    private int nextMark;
    private int nextSmoke;

    /// <inheritdoc />
    protected override void Start()
    {
        Fill(skidMarkPrefab, "skid", marks);
        Fill(roadFX, roadFX?.Name ?? "road", smokes);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (CorrespondingCollider is null)
        {
            return;
        }

        CorrespondingCollider.GetGroundHit(out var hit);
        if (debug)
        {
            Log.Info("sideways slip " + hit.SidewaysSlip);
        }

        Step(hit.SidewaysSlip, hit.Collider);
    }

    /// <summary>One frame of the skid rule for a sideways slip on <paramref name="ground"/> (null when airborne).</summary>
    internal void Step(float sidewaysSlip, Collider? ground)
    {
        float slip = MathF.Abs(sidewaysSlip);
        if (slip > onSlip)
        {
            if (skiding)
            {
                Follow(skid);
                Follow(road);
            }
            else if (skidMarkPrefab is not null)
            {
                skid = Spawn(skidMarkPrefab, "skid", marks, ref nextMark);
                if (roadFX is not null && ground is not null && ground.GameObject.CompareTag(RoadTag))
                {
                    road = Spawn(roadFX, roadFX.Name, smokes, ref nextSmoke);
                }

                skiding = true;
            }
        }
        else if (slip <= offSlip)
        {
            skiding = false;
        }
    }

    /// <summary>Frees a mark from the wheel and puts it under the wheel again, so the trail it draws stays on the ground.</summary>
    private void Follow(GameObject? mark)
    {
        if (mark is null || !mark.ActiveSelf)
        {
            return;
        }

        mark.Transform.SetParent(null);
        mark.Transform.Position = Transform.Position;
    }

    private void Fill(Prefab? template, string name, List<GameObject> made)
    {
        if (template is null)
        {
            return;
        }

        while (made.Count < poolSize)
        {
            Make(template, name, made).SetActive(false);
        }
    }

    private GameObject Make(Prefab template, string name, List<GameObject> made)
    {
        var mark = GameObject.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
        mark.Name = name;
        made.Add(mark);
        return mark;
    }

    /// <summary>A mark at the wheel: a faded one if there is one, a new one while the pool is not full, else the one handed out longest ago.</summary>
    private GameObject Spawn(Prefab template, string name, List<GameObject> made, ref int next)
    {
        GameObject? mark = null;
        for (int i = 0; i < made.Count; i++)
        {
            if (!made[i].IsDestroyed && !made[i].ActiveSelf)
            {
                mark = made[i];
                break;
            }
        }

        if (mark is null && made.Count < poolSize)
        {
            // Only before the pool was filled at start (a skid in the very first frame).
            return Make(template, name, made);
        }

        if (mark is null)
        {
            mark = made[next];
            next = (next + 1) % made.Count;
            mark.SetActive(false);
        }

        mark.Transform.SetParent(Transform, false);
        mark.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        mark.SetActive(true);
        return mark;
    }
}
