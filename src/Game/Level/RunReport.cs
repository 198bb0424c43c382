using System.Text.Json.Serialization;

namespace Lotwise.Game.Level;

/// <summary>The summary of one run written at exit: where it ended, how the level went and how long it took.</summary>
public sealed class RunReport
{
    /// <summary>The scene open at exit.</summary>
    public string Scene { get; set; } = "";

    /// <summary>The car level played (1-based), or null when no level was opened.</summary>
    public int? Level { get; set; }

    /// <summary>"success" once the judge declared success, "failed" once the level failed, else "none".</summary>
    public string Outcome { get; set; } = LevelRunTracker.NoOutcome;

    /// <summary>Coins the level paid: the finish award or the failure bonus.</summary>
    public int Coins { get; set; }

    /// <summary>The level clock as shown, minutes and seconds.</summary>
    public string Clock { get; set; } = "";

    /// <summary>The clock's minutes.</summary>
    public float ClockMinutes { get; set; }

    /// <summary>The clock's seconds.</summary>
    public float ClockSeconds { get; set; }

    /// <summary>Bumps counted against the driver.</summary>
    public int Bumps { get; set; }

    /// <summary>Frames run.</summary>
    public long Frames { get; set; }

    /// <summary>Game-clock seconds simulated.</summary>
    public double SimulatedSeconds { get; set; }

    /// <summary>Real seconds the run took.</summary>
    public double WallSeconds { get; set; }

    /// <summary>The player's vehicle at exit; left out when no level was opened.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public RunVehicleState? Vehicle { get; set; }
}
