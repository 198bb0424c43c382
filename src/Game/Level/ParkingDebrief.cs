using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using RenderColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Game.Level;

/// <summary>
/// Follows one attempt at a bay (its time, its swept path, the first contact) and, once the judge has decided, fills the
/// finish panel's stars and notes or the failure panel's top view. It only reads the judge; the award stays the judge's.
/// </summary>
public sealed class ParkingDebrief : Component
{
    private const int PathPoints = 48;
    private const float PathInterval = 0.2f;

    /// <summary>The bay's judge, on this object.</summary>
    public ParkingManager? judge;

    /// <summary>The bay's width and length (m).</summary>
    public Vector2 baySize;

    /// <summary>The vehicle class of the level; selects the stored stars' key family.</summary>
    public VehicleType vType = VehicleType.Car;

    /// <summary>How stars are earned.</summary>
    public StarRules? rules;

    /// <summary>The finish panel's three stars, left to right.</summary>
    public Image[] stars = [];

    /// <summary>Colour of an earned star.</summary>
    public RenderColor litStar = new(1f, 0.8f, 0.22f);

    /// <summary>Colour of a star not earned.</summary>
    public RenderColor darkStar = new(0.3f, 0.33f, 0.4f);

    /// <summary>The finish panel's line on centring, angle and bumps.</summary>
    public Text? poseNote;

    /// <summary>The finish panel's line on this and the best elapsed time.</summary>
    public Text? timeNote;

    /// <summary>The failure panel's line on the first contact.</summary>
    public Text? contactNote;

    /// <summary>The failure panel's map of the bay.</summary>
    public BayTopView? topView;

    private readonly SweptPath path = new(PathPoints, PathInterval);
    private Transform? vehicle;
    private FirstContact? firstContact;
    private float elapsed;
    private float contactAt;
    private bool contactTimed;
    private bool shown;

    /// <summary>Seconds since the attempt started, stopped at the outcome.</summary>
    public float Elapsed => elapsed;

    /// <summary>The stars of the finish, 0 before one.</summary>
    public int Stars { get; private set; }

    /// <summary>The finish pose the stars were graded on.</summary>
    public FinishPose Pose { get; private set; }

    /// <summary>The drive's track so far.</summary>
    public SweptPath Path => path;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        elapsed = 0f;
        path.Clear();
        shown = false;
        contactTimed = false;
        Stars = 0;
        vehicle = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (judge is null)
        {
            return;
        }

        if (vehicle is null && !FindVehicle())
        {
            return;
        }

        bool failed = judge.IsDestroyed || judge.HasFailed;
        if (!judge.IsDestroyed && judge.HasFinished)
        {
            if (!shown)
            {
                ShowFinish();
            }

            return;
        }

        if (failed)
        {
            if (!shown)
            {
                ShowFailure();
            }

            return;
        }

        // Back in play after a revive: the next failure gets a debrief, and a first contact, of its own.
        if (shown)
        {
            shown = false;
            contactTimed = false;
            firstContact?.ResetContact();
        }

        elapsed += Time.DeltaTime;
        path.Sample(vehicle!.Position, Time.DeltaTime);
        if (firstContact is { Seen: true } && !contactTimed)
        {
            contactTimed = true;
            contactAt = elapsed;
        }
    }

    private bool FindVehicle()
    {
        var tagged = GameObject.FindWithTag(LevelTags.Player);
        if (tagged is null)
        {
            return false;
        }

        var body = tagged.GetComponentInParent<Rigidbody>();
        vehicle = body is null ? tagged.Transform : body.Transform;
        firstContact = vehicle.GameObject.GetComponent<FirstContact>();
        return true;
    }

    private void ShowFinish()
    {
        shown = true;
        var bay = BayTransform();
        var (offset, angle) = ParkingStars.Measure(vehicle!.Position, vehicle.Forward, bay.Position, bay.Forward);
        int bumps = PlayerCollision.instance is { } hits ? hits.collisionCount : 0;
        Pose = new FinishPose(offset, angle, bumps, elapsed);
        Stars = rules is null ? 0 : ParkingStars.Grade(Pose, rules);
        int index = LevelIndex();
        float previousBest = LevelStars.BestSeconds(vType, index);
        if (Stars > 0)
        {
            LevelStars.Record(vType, index, Stars, elapsed);
        }

        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Color = i < Stars ? litStar : darkStar;
        }

        poseNote?.Content = string.Create(CultureInfo.InvariantCulture, $"{offset:0.0} m off centre  ·  {angle:0}° off square  ·  {bumps} {(bumps == 1 ? "bump" : "bumps")}");
        float best = previousBest == 0f ? elapsed : MathF.Min(previousBest, elapsed);
        string mark = previousBest == 0f || elapsed < previousBest ? "  (new best)" : "";
        timeNote?.Content = "Start to finish " + ClockText.Span(elapsed) + "  ·  best " + ClockText.Span(best) + mark;
    }

    private void ShowFailure()
    {
        shown = true;
        bool touched = firstContact is { Seen: true };
        var bay = BayTransform();
        topView?.Show(path, bay.Position, bay.Forward, baySize, touched, touched ? firstContact!.Point : Vector3.Zero);
        contactNote?.Content = touched
            ? "First contact at " + ClockText.Span(contactTimed ? contactAt : elapsed) + " (red mark)"
            : "No contact: the clock ran out at " + ClockText.Span(elapsed);
    }

    // The obstacle failure removes the judge component, not its object, so the bay marking is still there to read.
    private Transform BayTransform() => judge?.ParkingPlace?.Transform ?? Transform;

    private static int LevelIndex() => LevelLoader.instance is { } loader ? loader.currentLevelNo - 1 : -1;
}
