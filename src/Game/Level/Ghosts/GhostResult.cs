using Lotwise.Engine.Input;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>How a winning run went, as the level ranks runs: by the time left on a timed level, else by the time it took.</summary>
/// <param name="Vehicle">Index of the vehicle in its class.</param>
/// <param name="Elapsed">Seconds from the start to the finish.</param>
/// <param name="Timed">Whether the level ran against the clock.</param>
/// <param name="Minutes">Minutes left on the clock at the finish.</param>
/// <param name="Seconds">Seconds left on the clock at the finish.</param>
public readonly record struct GhostResult(int Vehicle, float Elapsed, bool Timed, float Minutes, float Seconds)
{
    /// <summary>The result noted on <paramref name="track"/>, or null when a note is missing.</summary>
    public static GhostResult? Of(PoseTrack track)
    {
        if (track.Notes is not { } notes
            || !notes.TryGetValue(GhostStore.VehicleNote, out float vehicle)
            || !notes.TryGetValue(GhostStore.ElapsedNote, out float elapsed)
            || !notes.TryGetValue(GhostStore.TimedNote, out float timed)
            || !notes.TryGetValue(GhostStore.MinutesNote, out float minutes)
            || !notes.TryGetValue(GhostStore.SecondsNote, out float seconds))
        {
            return null;
        }

        return new GhostResult((int)vehicle, elapsed, timed != 0f, minutes, seconds);
    }

    /// <summary>The notes that store this result.</summary>
    public Dictionary<string, float> Notes() => new()
    {
        [GhostStore.VehicleNote] = Vehicle,
        [GhostStore.ElapsedNote] = Elapsed,
        [GhostStore.TimedNote] = Timed ? 1f : 0f,
        [GhostStore.MinutesNote] = Minutes,
        [GhostStore.SecondsNote] = Seconds,
    };

    /// <summary>
    /// Whether this run is better than <paramref name="other"/>: on a timed level more time left (minutes first, as the
    /// best time is kept), otherwise less time taken.
    /// </summary>
    public bool Beats(GhostResult other)
    {
        if (Timed && other.Timed)
        {
            return Minutes > other.Minutes || (Minutes == other.Minutes && Seconds > other.Seconds);
        }

        return Elapsed < other.Elapsed;
    }
}
