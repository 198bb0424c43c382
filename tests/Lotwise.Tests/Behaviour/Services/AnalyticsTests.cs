/*
 * Follows analytics events from the calls that log them to the database and back out through the
 * command line. AnalyticsManager first runs a dependency check; InitAnalytics starts it and
 * AwaitCheck waits for its answer, and events logged before then, or after a failed check, are
 * dropped. Accepted events go to a store in the data folder, which AnalyticsStore.Tail and the
 * "analytics tail" command read oldest first. The last test starts the whole game by different
 * routes to show that the services come up on them.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Game.Services;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_reach_analytics_db_with_time_name_and_parameters_only_once_the_check_has_answered()
    {
        using var host = new HeadlessHost();
        using var data = new TempFolder();
        Application.PersistentDataPath = data.Path;
        // Logging is switched on so that accepted events also reach the sink below and can be
        // counted.
        var analytics = new GameObject("analytics").AddComponent(new AnalyticsManager { IsLogEnabled = true });
        var lines = new List<string>();
        using var sink = Log.AddSink((_, line) => lines.Add(line));

        analytics.InitAnalytics();
        // Sent before the check has been awaited, so it must leave no trace; the identical call
        // after AwaitCheck is the one expected in the results.
        AnalyticsEvent.Level_Started(3);
        analytics.AwaitCheck(TimeSpan.FromSeconds(5));
        AnalyticsEvent.Level_Started(3);
        AnalyticsEvent.Level_Completed(12);
        AnalyticsEvent.LogEvent(AnalyticsEvent.Success_Next_Btn_Clicked);
        new GameObject("control").AddComponent<AnalyticsHandler>().LogEvent("Pause_Panel_Opened");
        analytics.LogEvent("ad_impression", [new AnalyticsParameter("ad_format", "INTER"), new AnalyticsParameter("value", 0.25)]);

        var events = AnalyticsStore.Tail(data.Path, 10);
        // The names are compared exactly as stored, unusual spelling included, so changing one in
        // the game breaks this list.
        Assert.Equal(["Level3Satrted", "Level12Completed", "Success_Resume_Btn_Clicked", "Pause_Panel_Opened", "ad_impression"], events.Select(e => e.Name));
        Assert.Equal("{\"ad_format\":\"INTER\",\"value\":0.25}", events[^1].Parameters);
        Assert.True(DateTime.TryParse(events[0].Time, out _));
        // One log line for two calls shows that the dropped event was not logged either.
        Assert.Equal(1, lines.Count(l => l == "Level3Satrted"));
        Assert.Equal(DependencyStatus.Available, analytics.dependencyStatus);
    }

    [Fact]
    public void Without_a_data_folder_the_check_fails_once_and_events_are_dropped()
    {
        // No data path is set in this test, and that is what makes the check fail.
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var analytics = new GameObject("analytics").AddComponent<AnalyticsManager>();
        analytics.InitAnalytics();
        analytics.AwaitCheck(TimeSpan.FromSeconds(5));
        AnalyticsEvent.Level_Started(1);

        Assert.False(analytics.analyticsInitialized);
        // The list must hold this one message only, so the dropped event passes silently.
        Assert.Equal(["Could not resolve all analytics dependencies: UnavailableMissing"], log.Lines);
    }

    [Fact]
    public void Analytics_tail_prints_the_last_events_oldest_first()
    {
        using var data = new TempFolder();
        // The inner block closes the store before the command opens the same folder.
        using (var store = AnalyticsStore.Open(data.Path))
        {
            for (int i = 1; i <= 5; i++)
            {
                // The loop index is also the second, so a tail of 2 out of 5 must print seconds 4
                // and 5 in that order.
                store.Append(new DateTime(2026, 12, 24, 20, 0, i, DateTimeKind.Utc), "Level" + i + "Satrted", []);
            }
        }

        var run = Cli.Run("analytics", "tail", "2", "--data-dir", data.Path);
        Assert.Equal(0, run.Code);
        Assert.Equal(["2026-12-24T20:00:04.0000000Z  Level4Satrted", "2026-12-24T20:00:05.0000000Z  Level5Satrted"], run.Out.TrimEnd().Split('\n'));

        // A count of zero is refused with exit code 2, whereas an empty folder below gives a plain
        // message.
        Assert.Equal(2, Cli.Run("analytics", "tail", "0", "--data-dir", data.Path).Code);
        using var empty = new TempFolder();
        Assert.Contains("No analytics events", Cli.Run("analytics", "tail", "--data-dir", empty.Path).Out, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a level", new[] { "--level", "3" }, "Level3Satrted")]
    [InlineData("the test track", new[] { "--scene", "test-track" }, null)]
    public void Every_way_in_starts_the_services(string label, string[] way, string? firstEvent)
    {
        _ = label;
        using var data = new TempFolder();
        // Runs the game without a window for 240 frames, long enough for the services to start and
        // the level event to be stored.
        var run = Cli.Run([.. way, "--headless", "--frames", "240", "--data-dir", data.Path]);
        Assert.Equal(0, run.Code);

        Assert.True(File.Exists(data["analytics.db"]));
        // Exit code 0 means the key was found, so the run did save its preferences.
        Assert.Equal(0, Cli.Prefs(data.Path, "get", "OmnicoachV207").Code);
        // The test track has no level number and so no level event to look for; its case rests on
        // the database and the preference alone.
        if (firstEvent is not null)
        {
            Assert.Contains(firstEvent, Cli.Run("analytics", "tail", "--data-dir", data.Path).Out, StringComparison.Ordinal);
        }
    }
}
