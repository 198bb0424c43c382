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

    private readonly List<GameObject> marks = [];
    private readonly List<GameObject> smokes = [];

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
                skid = Spawn(skidMarkPrefab, "skid", marks);
                if (roadFX is not null && ground is not null && ground.GameObject.CompareTag(RoadTag))
                {
                    road = Spawn(roadFX, roadFX.Name, smokes);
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

    /// <summary>A fresh mark at the wheel: one whose trail has faded is used again, so long slides do not keep allocating.</summary>
    private GameObject Spawn(Prefab template, string name, List<GameObject> made)
    {
        for (int i = 0; i < made.Count; i++)
        {
            var old = made[i];
            if (!old.IsDestroyed && !old.ActiveSelf)
            {
                old.Transform.SetParent(Transform, false);
                old.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
                old.SetActive(true);
                return old;
            }
        }

        var mark = GameObject.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
        mark.Name = name;
        made.Add(mark);
        return mark;
    }
}
