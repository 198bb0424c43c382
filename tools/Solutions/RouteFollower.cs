using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Solutions;

/// <summary>
/// A driver that presses the keys a player would to follow a level's route and park: pure pursuit along each leg,
/// a stop at every change of direction, and a slow final approach to the bay's centre.
/// </summary>
public sealed class RouteFollower : IInputBackend
{
    private const float ForwardSpeed = 4f;
    private const float Deceleration = 1.2f;

    private readonly List<Leg> legs = [];
    private readonly float reverseSpeed;
    private readonly float reverseLookahead;
    private readonly float lookahead;
    private readonly float rearAxle;
    private readonly float wheelbase;

    // A towed trailer: its axle behind the king pin and the king pin to axle length; zero without one.
    private readonly float trailerAxle;
    private readonly float trailerLength;
    private Rigidbody? body;
    private Transform? trailer;
    private CarController? car;
    private int leg;
    private int nearest;
    private float steerDebt;
    private bool wheelLike;
    private int stoppedFrames;

    /// <summary>
    /// Plans the legs of <paramref name="level"/>'s route for <paramref name="vehicle"/>; the last one ends with the
    /// vehicle's footprint (a truck's with its trailer) centred <paramref name="parkedOffset"/> metres along the bay from its centre.
    /// </summary>
    public RouteFollower(LevelDefinition level, VehicleTemplate vehicle, float parkedOffset, float reverseSpeed, float reverseLookahead, float lookahead)
    {
        // Steering geometry from the front axle to the middle of the rear ones.
        var axles = vehicle.Wheels!.Axles!;
        float rear = axles.Skip(1).Average();
        rearAxle = -rear;
        wheelbase = axles[0] - rear;
        if (vehicle.Trailer is { } towed)
        {
            trailerAxle = towed.Wheels!.Axles!.Average();
            trailerLength = towed.KingPin![2] - trailerAxle;
        }

        var (bodyMin, bodyMax, _, _) = BayFit.Shape(vehicle);
        float footprintCentre = (bodyMin.Y + bodyMax.Y) / 2f;
        this.lookahead = lookahead;
        this.reverseSpeed = reverseSpeed;
        this.reverseLookahead = reverseLookahead;
        var start = new Vector2(level.Spawn.Position.X, level.Spawn.Position.Z);
        var points = new List<Vector2> { start };
        bool reverse = level.Route.Count > 0 && level.Route[0].Reverse;
        for (int i = 0; i < level.Route.Count; i++)
        {
            var p = level.Route[i];
            if (p.Reverse != reverse && points.Count > 1)
            {
                legs.Add(new Leg([.. points], reverse));
                points = [points[^1]];
                reverse = p.Reverse;
            }

            var point = new Vector2(p.X, p.Z);
            if (Vector2.Distance(point, points[^1]) > 0.01f)
            {
                points.Add(point);
            }
        }

        // The bay's forward direction: a parked car's nose points along it.
        float yaw = level.Bay.Yaw * MathF.PI / 180f;
        var bayForward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        points[^1] += bayForward * (parkedOffset - footprintCentre);
        legs.Add(new Leg([.. points], reverse));
    }

    /// <summary>Whether the car stands at the end of the last leg.</summary>
    public bool Parked { get; private set; }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        frame.ScreenWidth = 1280;
        frame.ScreenHeight = 720;
        if (body is null || body.IsDestroyed)
        {
            var player = GameObject.FindWithTag("Player");
            body = player?.GetComponentInParent<Rigidbody>();
            car = player?.GetComponentInParent<CarController>();
            trailer = trailerLength > 0f ? GameObject.Find("Trailer")?.Transform : null;
            if (body is null || car is null)
            {
                return;
            }
        }

        var current = legs[leg];
        var position = new Vector2(body.Transform.Position.X, body.Transform.Position.Z);
        var forward3 = body.Transform.Forward;
        var forward = Vector2.Normalize(new Vector2(forward3.X, forward3.Z));
        var velocity = new Vector2(body.Velocity.X, body.Velocity.Z);
        float speed = Vector2.Dot(velocity, forward);
        float along = current.Project(position, ref nearest, out float remaining);

        bool last = leg == legs.Count - 1;
        if (remaining < (last ? 0.15f : 0.4f) || Parked)
        {
            Stop(frame, speed);
            if (MathF.Abs(speed) < 0.05f && ++stoppedFrames > 10)
            {
                stoppedFrames = 0;
                if (last)
                {
                    Parked = true;
                }
                else
                {
                    leg++;
                    nearest = 0;
                }
            }

            return;
        }

        stoppedFrames = 0;

        if (current.Reverse && trailer is not null)
        {
            Steer(frame, Math.Clamp(TrailerSteer(current, forward) / MathF.Max(car!.MaximumSteerAngle, 1f), -1f, 1f));
        }
        else
        {
            SteerAlong(frame, current, position, forward, along);
        }

        float cruise = current.Reverse ? reverseSpeed : ForwardSpeed;
        float wanted = MathF.Min(cruise, 0.5f + MathF.Sqrt(2f * Deceleration * remaining));
        float signed = current.Reverse ? -speed : speed;
        if (signed < wanted - 0.15f)
        {
            frame.SetKey(current.Reverse ? KeyCode.S : KeyCode.W, true);
        }
        else if (signed > wanted + 0.6f)
        {
            frame.SetKey(current.Reverse ? KeyCode.W : KeyCode.S, true);
        }
    }

    /// <summary>Pure pursuit of the leg: the front going forward, the rear axle backing up.</summary>
    private void SteerAlong(InputFrame frame, Leg current, Vector2 position, Vector2 forward, float along)
    {
        // Backing up, the rear axle is the one that follows the curve the steering sets, so it is steered along the route.
        var steered = current.Reverse ? position - (forward * rearAxle) : position;
        int rearSegment = nearest;
        float steeredAlong = current.Reverse ? current.Project(steered, ref rearSegment, out _) : along;
        var target = current.PointAt(steeredAlong + (current.Reverse ? reverseLookahead : lookahead));
        var toTarget = target - steered;
        var heading = current.Reverse ? -forward : forward;
        float alpha = MathF.Atan2(Cross(heading, toTarget), Vector2.Dot(heading, toTarget));

        // Alpha is positive to the left of the direction of travel; backing up, right steering swings the tail to the car's right,
        // which is the left of the direction of travel.
        float side = current.Reverse ? alpha : -alpha;
        float distance = MathF.Max(toTarget.Length(), 0.5f);
        float wheelAngle = MathF.Atan(2f * wheelbase * MathF.Sin(side) / distance) * 180f / MathF.PI;
        float maxAngle = MathF.Max(car!.MaximumSteerAngle, 1f);
        Steer(frame, Math.Clamp(wheelAngle / maxAngle, -1f, 1f));
    }

    /// <summary>
    /// Backing a trailer, the trailer's axle follows the leg: pure pursuit gives the bend the trailer should take, that
    /// bend the angle between truck and trailer, and the truck steers to hold that angle (a trailer pushed straight
    /// folds up, so the angle is corrected all the time). Returns the wheel angle, degrees, positive to the right.
    /// </summary>
    private float TrailerSteer(Leg current, Vector2 forward)
    {
        const float Correction = 1.2f;
        const float MaxFold = 30f * MathF.PI / 180f;
        var trailerForward3 = trailer!.Forward;
        var trailerForward = Vector2.Normalize(new Vector2(trailerForward3.X, trailerForward3.Z));
        var axle = new Vector2(trailer.Position.X, trailer.Position.Z) + (trailerForward * trailerAxle);
        int segment = nearest;
        float axleAlong = current.Project(axle, ref segment, out _);
        var toTarget = current.PointAt(axleAlong + reverseLookahead + trailerLength) - axle;
        var travel = -trailerForward;
        float alpha = MathF.Atan2(Cross(travel, toTarget), Vector2.Dot(travel, toTarget));
        float distance = MathF.Max(toTarget.Length(), 0.5f);

        // Angles counter-clockwise seen from above: the fold the trailer's bend needs, and the fold it has.
        float wantedFold = MathF.Asin(Math.Clamp(-2f * trailerLength * MathF.Sin(alpha) / distance, -MathF.Sin(MaxFold), MathF.Sin(MaxFold)));
        float fold = MathF.Atan2(Cross(trailerForward, forward), Vector2.Dot(trailerForward, forward));
        float left = MathF.Atan(wheelbase * ((MathF.Sin(fold) / trailerLength) + (Correction * (fold - wantedFold))));
        return -left * 180f / MathF.PI;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private void Stop(InputFrame frame, float speed)
    {
        // Against the motion while it rolls, then the handbrake to hold.
        if (speed > 0.3f)
        {
            frame.SetKey(KeyCode.S, true);
        }
        else if (speed < -0.3f)
        {
            frame.SetKey(KeyCode.W, true);
        }
        else
        {
            frame.SetKey(KeyCode.Space, true);
        }

        Steer(frame, 0f);
    }

    /// <summary>Digital keys toward an analog steering value: averaged over frames when a key steers fully, tracked when it turns a wheel.</summary>
    private void Steer(InputFrame frame, float wanted)
    {
        float maxAngle = MathF.Max(car!.MaximumSteerAngle, 1f);
        float actual = car.CurrentSteerAngle / maxAngle;
        wheelLike |= MathF.Abs(actual) is > 0.05f and < 0.95f;
        int press;
        if (wheelLike)
        {
            press = actual < wanted - 0.04f ? 1 : actual > wanted + 0.04f ? -1 : 0;
        }
        else
        {
            steerDebt += wanted;
            press = steerDebt > 0.5f ? 1 : steerDebt < -0.5f ? -1 : 0;
            steerDebt -= press;
        }

        if (press > 0)
        {
            frame.SetKey(KeyCode.D, true);
        }
        else if (press < 0)
        {
            frame.SetKey(KeyCode.A, true);
        }
    }

    private sealed class Leg(Vector2[] points, bool reverse)
    {
        private readonly float[] lengths = Lengths(points);

        public bool Reverse { get; } = reverse;

        /// <summary>Distance along the leg of the point nearest <paramref name="position"/>, searching on from the last nearest segment.</summary>
        public float Project(Vector2 position, ref int segment, out float remaining)
        {
            float best = float.MaxValue;
            float bestAlong = 0f;
            int bestSegment = segment;
            for (int i = segment; i < points.Length - 1 && i <= segment + 2; i++)
            {
                var a = points[i];
                var d = points[i + 1] - a;
                float t = Math.Clamp(Vector2.Dot(position - a, d) / MathF.Max(d.LengthSquared(), 1e-6f), 0f, 1f);
                float gap = Vector2.DistanceSquared(a + (d * t), position);
                if (gap < best)
                {
                    best = gap;
                    bestAlong = lengths[i] + (t * d.Length());
                    bestSegment = i;
                }
            }

            segment = bestSegment;
            remaining = lengths[^1] - bestAlong;

            // Past the end point the projection clamps; the distance still left counts along the last segment's line.
            if (segment == points.Length - 2)
            {
                var end = points[^1];
                var lastDir = Vector2.Normalize(end - points[^2]);
                remaining = MathF.Min(remaining, Vector2.Dot(end - position, lastDir));
            }

            return bestAlong;
        }

        public Vector2 PointAt(float along)
        {
            if (along >= lengths[^1])
            {
                // Beyond the end, the lookahead runs on along the last segment so the car arrives straight.
                var dir = Vector2.Normalize(points[^1] - points[^2]);
                return points[^1] + (dir * (along - lengths[^1]));
            }

            int i = 0;
            while (i < points.Length - 2 && lengths[i + 1] < along)
            {
                i++;
            }

            float segment = lengths[i + 1] - lengths[i];
            float t = segment > 1e-6f ? (along - lengths[i]) / segment : 0f;
            return Vector2.Lerp(points[i], points[i + 1], t);
        }

        private static float[] Lengths(Vector2[] points)
        {
            var result = new float[points.Length];
            for (int i = 1; i < points.Length; i++)
            {
                result[i] = result[i - 1] + Vector2.Distance(points[i - 1], points[i]);
            }

            return result;
        }
    }
}
