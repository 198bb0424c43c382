/*
 * Fills a headless host with small components and times whole frames of it. Each object gets a
 * Spinner, which does transform work in all three update callbacks, and the first 100 also get a
 * Ticker, which keeps a coroutine alive. Ten frames run first, then Measure.Steady does its own
 * warm-up and timing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Bench;

/// <summary>Frame cost of the runtime core: 1000 objects with per-frame components and 100 running routines.</summary>
public static class FrameBenchmark
{
    private const int Objects = 1000;
    private const int Routines = 100;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var o = new GameObject("spinner " + i);
            // Lays the objects out 40 to a row by integer division: i = 85 lands at x 5, z 2.
            o.Transform.LocalPosition = new Vector3(i % 40, 0f, i / 40);
            o.AddComponent<Spinner>();
            if (i < Routines)
            {
                o.AddComponent<Ticker>();
            }
        }

        host.Run(10);
        var (us, bytes) = Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), warmup: 3000, count: 6000);

        Console.WriteLine("| scene | objects | routines | frame µs | bytes/frame |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        // The routine count is read from the host after the run, so the table shows the coroutines
        // it holds, not the constant.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| core | {Objects} | {host.RoutineCount} | {us:F2} | {bytes} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-alloc-bytes: {bytes}; frame-us: {us:F2}"));
        return 0;
    }

    private sealed class Spinner : Component
    {
        private float angle;

        protected override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Euler.ToQuaternion(0f, angle, 0f);
        }

        protected override void FixedUpdate() => Transform.LocalPosition += new Vector3(0f, 0f, 0.001f);

        protected override void LateUpdate() => _ = Transform.Forward;
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object per Ticker, reused on each pass, so the loop creates no new one while
        /// being measured.
        /// </summary>
        private readonly WaitForSeconds wait = new(0.05f);
        private int ticks;

        protected override void Start() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                // Alternates the two kinds of yield: tick 1 is odd and yields null, tick 2 yields
                // the 0.05 wait.
                yield return (ticks & 1) == 0 ? wait : null;
            }
        }
    }
}
