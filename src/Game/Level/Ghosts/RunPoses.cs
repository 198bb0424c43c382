using System.Numerics;
using Lotwise.Engine.Input;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// The poses of a drive, one row per physics step, in one flat buffer sized when the drive starts: the vehicle's
/// body, a towed trailer's when there is one, then the front wheels' steer angle.
/// </summary>
public sealed class RunPoses
{
    private const int Channels = 1;

    private readonly float[] values;

    /// <summary>Room for <paramref name="capacity"/> steps of <paramref name="bodies"/> bodies (1, or 2 with a trailer).</summary>
    public RunPoses(int capacity, int bodies)
    {
        Bodies = bodies;
        Stride = (bodies * PoseTrack.BodyStride) + Channels;
        values = new float[Math.Max(1, capacity) * Stride];
    }

    /// <summary>Bodies per step.</summary>
    public int Bodies { get; }

    /// <summary>Numbers per step.</summary>
    public int Stride { get; }

    /// <summary>Steps held.</summary>
    public int Count { get; private set; }

    /// <summary>Steps the buffer can hold.</summary>
    public int Capacity => values.Length / Stride;

    /// <summary>Seconds the steps cover.</summary>
    public float Seconds => Count * Engine.Core.Time.FixedStep;

    /// <summary>The poses of a stored track, or null when its layout is not one a vehicle drives.</summary>
    public static RunPoses? FromTrack(PoseTrack track)
    {
        if (track.Bodies is < 1 or > 2 || track.Channels != Channels)
        {
            return null;
        }

        var poses = new RunPoses(track.Frames.Length, track.Bodies);
        foreach (var row in track.Frames)
        {
            row.CopyTo(poses.values, poses.Count++ * poses.Stride);
        }

        return poses;
    }

    /// <summary>Forgets every step, keeping the buffer.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a step; false when the buffer is full.</summary>
    public bool Add(Vector3 position, Quaternion rotation, Vector3 trailerPosition, Quaternion trailerRotation, float steer)
    {
        if (Count == Capacity)
        {
            return false;
        }

        int at = Count * Stride;
        Write(at, position, rotation);
        if (Bodies > 1)
        {
            Write(at + PoseTrack.BodyStride, trailerPosition, trailerRotation);
        }

        values[at + Stride - 1] = steer;
        Count++;
        return true;
    }

    /// <summary>The position of <paramref name="body"/> at <paramref name="step"/>.</summary>
    public Vector3 Position(int step, int body)
    {
        int at = (step * Stride) + (body * PoseTrack.BodyStride);
        return new Vector3(values[at], values[at + 1], values[at + 2]);
    }

    /// <summary>The rotation of <paramref name="body"/> at <paramref name="step"/>.</summary>
    public Quaternion Rotation(int step, int body)
    {
        int at = (step * Stride) + (body * PoseTrack.BodyStride) + 3;
        return new Quaternion(values[at], values[at + 1], values[at + 2], values[at + 3]);
    }

    /// <summary>The front wheels' steer angle at <paramref name="step"/>, degrees.</summary>
    public float Steer(int step) => values[(step * Stride) + Stride - 1];

    /// <summary>The steps as a track to store, marked with what they depend on.</summary>
    public PoseTrack ToTrack(string fingerprint, Dictionary<string, float> notes)
    {
        var frames = new float[Count][];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = values.AsSpan(i * Stride, Stride).ToArray();
        }

        return new PoseTrack
        {
            Fingerprint = fingerprint,
            Step = Engine.Core.Time.FixedStep,
            Bodies = Bodies,
            Channels = Channels,
            Frames = frames,
            Notes = notes,
        };
    }

    private void Write(int at, Vector3 position, Quaternion rotation)
    {
        values[at] = position.X;
        values[at + 1] = position.Y;
        values[at + 2] = position.Z;
        values[at + 3] = rotation.X;
        values[at + 4] = rotation.Y;
        values[at + 5] = rotation.Z;
        values[at + 6] = rotation.W;
    }
}
