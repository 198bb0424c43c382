namespace Lotwise.Game.Services;

/// <summary>The event names of the level screens and the level events built from a level number.</summary>
public static class AnalyticsEvent
{
    /// <summary>Pause pressed.</summary>
    public const string Pause_Btn_Clicked = "Pause_Btn_Clicked";

    /// <summary>The pause panel opened.</summary>
    public const string Pause_Panel_Opened = "Pause_Panel_Opened";

    /// <summary>The pause panel closed.</summary>
    public const string Pause_Panel_Closed = "Pause_Panel_Closed";

    /// <summary>Home in the pause menu.</summary>
    public const string Pause_Home_Btn_Clicked = "Pause_Home_Btn_Clicked";

    /// <summary>Retry in the pause menu.</summary>
    public const string Pause_Retry_Btn_Clicked = "Pause_Retry_Btn_Clicked";

    /// <summary>Resume in the pause menu.</summary>
    public const string Pause_Resume_Btn_Clicked = "Pause_Resume_Btn_Clicked";

    /// <summary>Home on the finish panel.</summary>
    public const string Success_Home_Btn_Clicked = "Success_Home_Btn_Clicked";

    /// <summary>Retry on the finish panel.</summary>
    public const string Success_Retry_Btn_Clicked = "Success_Retry_Btn_Clicked";

    /// <summary>Next on the finish panel; the event keeps its historical Resume wording.</summary>
    public const string Success_Next_Btn_Clicked = "Success_Resume_Btn_Clicked";

    /// <summary>Home on the failure panel.</summary>
    public const string Failed_Home_Btn_Clicked = "Failed_Home_Btn_Clicked";

    /// <summary>Retry on the failure panel.</summary>
    public const string Failed_Retry_Btn_Clicked = "Failed_Retry_Btn_Clicked";

    /// <summary>Logs <paramref name="eventString"/> through the live analytics service; skipped without one.</summary>
    public static void LogEvent(string eventString)
    {
        if (AnalyticsManager.Instance is { IsDestroyed: false } manager)
        {
            manager.LogEvent(eventString);
        }
    }

    /// <summary>Logs the start of level <paramref name="levelNo"/> (1-based).</summary>
    public static void Level_Started(int levelNo) => LogEvent(LevelEvent(levelNo, "Satrted"));

    /// <summary>Logs the completion of level <paramref name="levelNo"/> (1-based).</summary>
    public static void Level_Completed(int levelNo) => LogEvent(LevelEvent(levelNo, "Completed"));

    /// <summary>Logs the failure of level <paramref name="levelNo"/> (1-based).</summary>
    public static void Level_Failed(int levelNo) => LogEvent(LevelEvent(levelNo, "Failed"));

    private static string LevelEvent(int levelNo, string what) =>
        "Level" + levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + what;
}
