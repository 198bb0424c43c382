/*
 * Keeps started routines in one list and moves each forward one yield at a time. Start appends a
 * routine and runs its first step at once; after that, Resume is called with a phase and steps
 * those that IsReady accepts. Step turns the yielded value into a wait kind plus a deadline,
 * awaited routine or condition, which IsReady reads on later passes. Stopping a routine leaves its
 * entry in the list until Compact drops it at the end of a Resume.
 */
using System.Collections;

namespace Lotwise.Engine.Core;

/// <summary>Runs waiting routines: resumes each when its wait is over, in the phase of the frame that wait belongs to.</summary>
internal sealed class RoutineScheduler
{
    // Reserved so that routines started mid-level do not grow the list.
    private readonly List<Coroutine> running = new(256);

    /// <summary>
    /// Includes routines that ended since the last Resume, because only Compact and Clear remove
    /// entries.
    /// </summary>
    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine, name);
        // A refused start still returns a coroutine, already stopped, so the caller gets no null.
        if (owner.destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: '{owner.Name}' is inactive or destroyed");
            coroutine.Stop();
            return coroutine;
        }

        running.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void StopNamed(Component owner, string name)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.Owner == owner && coroutine.Name == name)
            {
                coroutine.Stop();
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.Stop();
            }
        }
    }

    /// <summary>
    /// Matches on the game object, so it reaches the routines of all its components, where StopAll
    /// takes a single component.
    /// </summary>
    public void StopAllOf(GameObject owner)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.Owner.owner == owner)
            {
                coroutine.Stop();
            }
        }
    }

    /// <summary>Resumes the routines whose wait ends in this phase.</summary>
    public void Resume(Phase phase)
    {
        int frame = Time.FrameCount;
        // Routines started during this pass are appended and have just run their first step.
        for (int i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (!c.IsDone && IsReady(c, phase, frame))
            {
                Step(c);
            }
        }

        // Removal waits until the loop is over, since taking entries out during it would shift the
        // indexes and skip routines.
        Compact();
    }

    public void Clear()
    {
        foreach (var coroutine in running)
        {
            coroutine.Stop();
        }

        running.Clear();
    }

    private static bool IsReady(Coroutine c, Phase phase, int frame)
    {
        switch (c.wait)
        {
            case WaitKind.FixedStep:
                return phase == Phase.FixedStep;
            case WaitKind.EndOfFrame:
                return phase == Phase.EndOfFrame;
            default:
                // A routine that yields in frame 10 is held until AfterUpdate of frame 11 at the
                // earliest, even if its wait is zero seconds or already met. The two cases above
                // skip this check, so a FixedStep wait can resume at several physics steps of one
                // frame.
                if (phase != Phase.AfterUpdate || frame <= c.yieldFrame)
                {
                    return false;
                }

                return c.wait switch
                {
                    WaitKind.NextFrame => true,
                    WaitKind.GameTime => Time.GameTime >= c.until,
                    WaitKind.RealTime => Time.RealtimeSinceStartup >= c.until,
                    WaitKind.Routine => c.awaited!.IsDone,
                    WaitKind.Condition => c.condition!(),
                    _ => true,
                };
        }
    }

    private void Step(Coroutine c)
    {
        // Inactivity ends a routine instead of pausing it; switching the object back on does not
        // resume it.
        if (c.Owner.destroyed || !c.Owner.GameObject.ActiveInHierarchy)
        {
            c.Stop();
            return;
        }

        bool more;
        try
        {
            more = c.routine.MoveNext();
        }
        catch (Exception e)
        {
            // One failing routine must not take the frame loop down with it.
            Log.Error($"routine of '{c.Owner.Name}' ({c.Owner.GetType().Name}) failed: {e}");
            c.Stop();
            return;
        }

        if (!more)
        {
            c.Stop();
            return;
        }

        c.yieldFrame = Time.FrameCount;
        switch (c.routine.Current)
        {
            case null:
                c.wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                c.wait = WaitKind.GameTime;
                // At GameTime 2.0 a wait of 0.5 seconds gives 2.5. A time scale of 0 holds this
                // wait, but not the real-time one below.
                c.until = Time.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.wait = WaitKind.RealTime;
                c.until = Time.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitForEndOfFrame:
                c.wait = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                c.wait = WaitKind.FixedStep;
                break;
            case Coroutine other:
                c.wait = WaitKind.Routine;
                c.awaited = other;
                break;
            case IEnumerator nested:
                c.wait = WaitKind.Routine;
                // Start appends the child behind its parent, so if the child finishes during an
                // AfterUpdate pass, the parent has already been checked and resumes one frame
                // later.
                c.awaited = Start(c.Owner, nested, null);
                break;
            case SceneLoadOperation load:
                c.wait = WaitKind.Condition;
                c.condition = DoneCondition(load);
                break;
            case WaitUntil until:
                c.wait = WaitKind.Condition;
                c.condition = until.Condition;
                break;
            default:
                // A yielded value of any other type waits one frame, just as null does.
                c.wait = WaitKind.NextFrame;
                break;
        }
    }

    // Kept out of Step: a lambda there would make the compiler allocate its closure on every step.
    private static Func<bool> DoneCondition(SceneLoadOperation load) => () => load.IsDone;

    /// <summary>
    /// Shifts live entries down in place and keeps their order, without a second list: for A,
    /// finished B, C, the C moves to index 1 and the one entry from index 2 is cut.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            if (!running[read].IsDone)
            {
                running[write++] = running[read];
            }
        }

        if (write < running.Count)
        {
            running.RemoveRange(write, running.Count - write);
        }
    }

    /// <summary>The points of a frame at which routines resume.</summary>
    internal enum Phase
    {
        FixedStep,
        AfterUpdate,
        EndOfFrame,
    }
}
