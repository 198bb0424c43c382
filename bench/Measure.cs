using System.Diagnostics;

namespace Lotwise.Bench;

/// <summary>Steady-state timing and allocation of a repeated step.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="step"/> for warm-up, then measures mean microseconds and bytes allocated per call.</summary>
    public static (double Microseconds, long BytesPerCall) Steady(Action step, int warmup, int count)
    {
        for (int i = 0; i < warmup; i++)
        {
            step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            step();
        }

        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMilliseconds * 1000.0 / count, allocated / count);
    }
}
