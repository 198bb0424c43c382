using System.Numerics;

namespace Lotwise.Game.Level;

/// <summary>
/// The ground track of an attempt in a fixed number of points: when full, every other point is dropped and points are
/// taken half as often, so the whole drive stays covered at any length without allocating.
/// </summary>
public sealed class SweptPath(int capacity, float interval)
{
    private readonly Vector2[] points = new Vector2[capacity];
    private readonly float first = interval;
    private float every = interval;
    private float sinceLast = float.MaxValue;

    /// <summary>Points held.</summary>
    public int Count { get; private set; }

    /// <summary>Point <paramref name="i"/>, oldest first, as world X and Z.</summary>
    public Vector2 this[int i] => points[i];

    /// <summary>Forgets the track and takes points at the first interval again.</summary>
    public void Clear()
    {
        Count = 0;
        every = first;
        sinceLast = float.MaxValue;
    }

    /// <summary>Adds <paramref name="position"/> once the interval has passed since the last point.</summary>
    public void Sample(Vector3 position, float deltaTime)
    {
        sinceLast += deltaTime;
        if (sinceLast < every)
        {
            return;
        }

        sinceLast = 0f;
        if (Count == points.Length)
        {
            for (int i = 1; i < Count / 2; i++)
            {
                points[i] = points[i * 2];
            }

            Count /= 2;
            every *= 2f;
        }

        points[Count++] = new Vector2(position.X, position.Z);
    }
}
