using System.Diagnostics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>
/// Watches the level judge every frame and keeps the first outcome it reaches, with the clock, bumps and coins
/// of that moment; the obstacle failure removes the judge, so nothing can be asked of it at exit.
/// </summary>
public sealed class LevelRunTracker : IEngineSystem
{
    /// <summary>Outcome once the judge declared success.</summary>
    public const string SuccessOutcome = "success";

    /// <summary>Outcome once the level failed.</summary>
    public const string FailedOutcome = "failed";

    /// <summary>Outcome while the level is neither won nor lost.</summary>
    public const string NoOutcome = "none";

    private readonly Stopwatch wall = Stopwatch.StartNew();
    private ParkingManager? judge;
    private int coinsAtStart;
    private double simulated;

    /// <summary>The outcome reached first: one of the outcome constants.</summary>
    public string Outcome { get; private set; } = NoOutcome;

    /// <summary>The level played (1-based), 0 before one opened.</summary>
    public int Level { get; private set; }

    /// <summary>Coins the level paid.</summary>
    public int Coins { get; private set; }

    /// <summary>Clock minutes when last seen (frozen at the outcome).</summary>
    public float Minutes { get; private set; }

    /// <summary>Clock seconds when last seen (frozen at the outcome).</summary>
    public float Seconds { get; private set; }

    /// <summary>Counted bumps when last seen (frozen at the outcome).</summary>
    public int Bumps { get; private set; }

    /// <summary>Frames run since the tracker was added.</summary>
    public long Frames { get; private set; }

    /// <summary>Whether the level has been won or lost.</summary>
    public bool Decided => !ReferenceEquals(Outcome, NoOutcome);

    /// <inheritdoc />
    public void BeginFrame()
    {
        Frames++;
        simulated += Time.UnscaledDeltaTime;
    }

    /// <inheritdoc />
    public void LateFrame()
    {
        if (Decided)
        {
            return;
        }

        if (ParkingManager.instance is { IsDestroyed: false } current && !ReferenceEquals(current, judge))
        {
            judge = current;
            coinsAtStart = PlayerPrefs.GetInt(PrefKeys.Coins, 0);
            Level = LevelLoader.instance is { } loader ? loader.currentLevelNo : 0;
        }

        if (judge is null)
        {
            return;
        }

        if (!judge.IsDestroyed)
        {
            Minutes = judge.minutes;
            Seconds = judge.seconds;
            Bumps = PlayerCollision.instance is { } hits ? hits.collisionCount : Bumps;
            if (judge.HasFinished)
            {
                Outcome = SuccessOutcome;
                Coins = judge.totalScoreAtFinish;
                return;
            }
        }

        if (judge.HasFailed || judge.FailedMenu is { IsDestroyed: false, ActiveSelf: true })
        {
            Outcome = FailedOutcome;
            Coins = PlayerPrefs.GetInt(PrefKeys.Coins, 0) - coinsAtStart;
        }
    }

    /// <summary>The summary of the run so far.</summary>
    public RunReport Report() => new()
    {
        Scene = SceneManager.GetActiveScene()?.Name ?? "",
        Level = Level > 0 ? Level : null,
        Outcome = Outcome,
        Coins = Coins,
        Clock = ClockText.Padded(Minutes, Seconds),
        ClockMinutes = Minutes,
        ClockSeconds = Seconds,
        Bumps = Bumps,
        Frames = Frames,
        SimulatedSeconds = simulated,
        WallSeconds = wall.Elapsed.TotalSeconds,
        Vehicle = Level > 0 ? RunVehicleState.OfPlayer() : null,
    };
}
