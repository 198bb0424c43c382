using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Engine.Tweening;

/// <summary>
/// Moves its object along a path of waypoints at a settable speed, one physics step at a time, turning through
/// rounded corners; points along the path call an action when the object passes them. A disabled follower holds still.
/// </summary>
public sealed class PathFollower : Component
{
    private const int ArcSteps = 8;

    private readonly List<(float Distance, Action Action)> points = [];
    private Vector3[] track = [];
    private float[] trackLength = [];
    private Vector3[] waypoints = [];
    private float[] waypointDistance = [];
    private float length;
    private float scale = 1f;
    private int cursor;
    private int nextWaypoint = -1;
    private Rigidbody? body;

    /// <summary>Path distance travelled per second, in world units; 0 holds the object where it is.</summary>
    public float Velocity { get; set; }

    /// <summary>The path starts over at its first waypoint after the last one.</summary>
    public bool Loop { get; private set; }

    /// <summary>Distance travelled along the path from its first waypoint (within one lap on a loop).</summary>
    public float Distance { get; private set; }

    /// <summary>Length of the path as driven (corners rounded; on a loop, the lap).</summary>
    public float Length => length;

    /// <summary>Whether an open path has been followed to its end.</summary>
    public bool Finished => !Loop && length > 0f && Distance >= length;

    /// <summary>Distance between the two points whose line gives the heading, about a wheelbase.</summary>
    public float HeadingSpan { get; set; } = 2.5f;

    /// <summary>Optional marker kept on the waypoint after the one the object drives to, where it will turn next.</summary>
    public Transform? TurnMarker { get; set; }

    /// <summary>Sets the path from <paramref name="path"/>, its corners rounded with <paramref name="cornerRadius"/>, and puts the object at its start.</summary>
    public void SetPath(IReadOnlyList<Vector3> path, bool loop, float cornerRadius)
    {
        if (path.Count < 2)
        {
            throw new ArgumentException("a path needs at least two waypoints", nameof(path));
        }

        Loop = loop;
        waypoints = [.. path];
        track = PathCorners.Round(path, loop, cornerRadius, ArcSteps);
        trackLength = new float[track.Length];
        for (int i = 1; i < track.Length; i++)
        {
            trackLength[i] = trackLength[i - 1] + Vector3.Distance(track[i - 1], track[i]);
        }

        length = trackLength[^1];
        waypointDistance = PathCorners.WaypointDistances(path, loop);
        scale = waypointDistance[^1] > 0f ? length / waypointDistance[^1] : 1f;
        Distance = 0f;
        cursor = 0;
        nextWaypoint = -1;
        Place(teleport: true);
    }

    /// <summary>Calls <paramref name="action"/> each time the object passes <paramref name="distance"/>, given along the path's straight legs.</summary>
    public void AddPoint(float distance, Action action) => points.Add((distance, action));

    /// <inheritdoc />
    protected override void Awake() => body = GetComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (track.Length == 0 || Velocity <= 0f || Finished)
        {
            return;
        }

        float from = Distance;
        float to = from + (Velocity * Time.FixedDeltaTime);
        if (Loop && to >= length)
        {
            Fire(from, length);
            to -= length;
            cursor = 0;
            Distance = to;
            Fire(-1f, to);
        }
        else
        {
            to = Loop ? to : MathF.Min(to, length);
            Distance = to;
            Fire(from, to);
        }

        if (IsActiveAndEnabled)
        {
            Place(teleport: false);
        }
    }

    /// <summary>Runs the points in (from, to], scaled from straight legs to the driven path.</summary>
    private void Fire(float from, float to)
    {
        for (int i = 0; i < points.Count; i++)
        {
            float at = points[i].Distance * scale;
            if (at > from && at <= to)
            {
                points[i].Action();
            }
        }
    }

    private void Place(bool teleport)
    {
        var position = PointAt(Distance);
        var behind = PointAt(Distance - (HeadingSpan * 0.5f));
        var ahead = PointAt(Distance + (HeadingSpan * 0.5f));
        var along = ahead - behind;
        var rotation = Transform.Rotation;
        if (along.LengthSquared() > 1e-8f)
        {
            rotation = Euler.ToQuaternion(0f, MathF.Atan2(along.X, along.Z) * (180f / MathF.PI), 0f);
        }

        if (body is { IsKinematic: true } && !teleport)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else
        {
            Transform.SetPositionAndRotation(position, rotation);
        }

        MarkTurn();
    }

    private void MarkTurn()
    {
        if (TurnMarker is null)
        {
            return;
        }

        int next = 1;
        while (next < waypointDistance.Length - 1 && waypointDistance[next] * scale <= Distance)
        {
            next++;
        }

        if (next == nextWaypoint)
        {
            return;
        }

        nextWaypoint = next;
        int after = next + 1;
        after = Loop ? after % waypoints.Length : Math.Min(after, waypoints.Length - 1);
        TurnMarker.Position = waypoints[after];
    }

    /// <summary>The point at <paramref name="distance"/> along the driven path; beyond an open path's ends, its end points.</summary>
    private Vector3 PointAt(float distance)
    {
        if (Loop)
        {
            distance %= length;
            if (distance < 0f)
            {
                distance += length;
            }
        }
        else
        {
            distance = Math.Clamp(distance, 0f, length);
        }

        // The cursor walks forward with the object, so a step costs a segment or two, not a search.
        int i = distance >= trackLength[cursor] ? cursor : 0;
        while (i < track.Length - 2 && trackLength[i + 1] < distance)
        {
            i++;
        }

        if (MathF.Abs(distance - Distance) < 1e-4f)
        {
            cursor = i;
        }

        float span = trackLength[i + 1] - trackLength[i];
        float t = span > 0f ? (distance - trackLength[i]) / span : 0f;
        return Vector3.Lerp(track[i], track[i + 1], t);
    }
}
