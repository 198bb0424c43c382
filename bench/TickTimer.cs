using System.Diagnostics;
using Lotwise.Engine.Core;

namespace Lotwise.Bench;

/// <summary>
/// Times the engine systems' fixed step that runs between its two halves: <see cref="Start"/> is added to the
/// host before the scene attaches its physics, <see cref="End"/> after, so together they bracket the physics tick.
/// </summary>
public sealed class TickTimer
{
    private long started;

    public TickTimer()
    {
        Start = new Mark(this, begin: true);
        End = new Mark(this, begin: false);
    }

    public IEngineSystem Start { get; }

    public IEngineSystem End { get; }

    public int Ticks { get; private set; }

    public double Microseconds => Elapsed * 1e6 / Stopwatch.Frequency;

    private long Elapsed { get; set; }

    public void Reset()
    {
        Ticks = 0;
        Elapsed = 0;
    }

    private sealed class Mark(TickTimer timer, bool begin) : IEngineSystem
    {
        public void FixedStep(float step)
        {
            long now = Stopwatch.GetTimestamp();
            if (begin)
            {
                timer.started = now;
                return;
            }

            timer.Elapsed += now - timer.started;
            timer.Ticks++;
        }
    }
}
