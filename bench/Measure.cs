using System.Diagnostics;

namespace Lotwise.Bench;

/// <summary>Steady-state timing and allocation of a repeated step.</summary>
public static class Measure
{
    /// <summary>Repeats <paramref name="step"/> for at least <paramref name="seconds"/> of wall time, so the runtime has compiled the hot code fully before anything is measured.</summary>
    public static void WarmUp(Action step, double seconds)
    {
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < seconds)
        {
            step();
        }
    }

    /// <summary>Runs <paramref name="step"/> for warm-up, then measures mean microseconds and bytes allocated per call.</summary>
    public static (double Microseconds, long BytesPerCall) Steady(Action step, int warmup, int count)
    {
        for (int i = 0; i < warmup; i++)
        {
            step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Timestamps rather than a stopwatch object, so the measurement itself allocates nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            step();
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Rounded up, so that any allocation at all shows.
        return (elapsed.TotalMilliseconds * 1000.0 / count, (allocated + count - 1) / count);
    }
}
