/*
 * Checks which figures and captions the finish and failure panels show. An untimed level has no
 * meaningful clock, so the panel swaps the clock texts for the driven time; a timed level keeps
 * them and labels them as time left. The tests build a small level, bring about the finish or fill
 * in the panel by hand, then run one more frame so that the panel can react before its texts are
 * read.
 */
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ResultPanelTextTests
{
    [Fact]
    public void An_untimed_finish_shows_the_time_the_drive_took_in_place_of_the_clock_that_never_ran()
    {
        using var level = ParkingLevel.Build(level: 4);
        level.SettleIn();
        level.Host.RunSeconds(2.5);
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));
        level.Host.Run(1);

        // The driven time and the caption are siblings of the best time text, so they are reached
        // by name through its parent.
        var times = level.BestTime.Transform.Parent!;
        var driven = times.Find("DrivenTime")!.GameObject.GetComponent<Text>()!;
        Assert.True(driven.GameObject.ActiveSelf);
        Assert.False(level.BestTime.GameObject.ActiveSelf);
        Assert.False(level.CurrentTime.GameObject.ActiveSelf);
        Assert.Equal("YOUR TIME", times.Find("TimesCaption")!.GameObject.GetComponent<Text>()!.Content);

        // Settling in, the wait and the hold in the bay: a little over six seconds, never the 00:59 the clock shows.
        Assert.Matches(@"^00:0[6-7]\.\d$", driven.Content);
        Assert.StartsWith("Best Time : ", level.BestTime.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void A_timed_finish_keeps_the_clock_texts_labelled_as_time_left()
    {
        // The clock starts at 01:30, and the check for 01:2 accepts 01:20 to 01:29, leaving room
        // for the time spent settling in and holding still in the bay.
        using var level = ParkingLevel.Build(level: 4, new LevelOptions { Timed = true, Minutes = 1f, Seconds = 30f });
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));
        level.Host.Run(1);

        var times = level.BestTime.Transform.Parent!;
        Assert.Equal("TIME LEFT", times.Find("TimesCaption")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(level.BestTime.GameObject.ActiveSelf && level.CurrentTime.GameObject.ActiveSelf);
        Assert.False(times.Find("DrivenTime")!.GameObject.ActiveSelf);
        Assert.StartsWith("CurrentTime : 01:2", level.CurrentTime.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// A bare number such as 1465 needs the caption to say what it is. The bonus text already
    /// carries its own words, so the caption stays hidden.
    /// </summary>
    [Theory]
    [InlineData("coin balance", "1465", true)]
    [InlineData("checkpoint bonus", "Checkpoint Bonus : 40", false)]
    public void The_failure_panel_captions_a_bare_coin_figure_and_leaves_a_worded_bonus_alone(string label, string figure, bool captioned)
    {
        using var level = ParkingLevel.Build();
        var failed = level.Hud.Panels.FailedMenu;
        failed.SetActive(true);
        // Set after the panel is opened, so the caption must follow the text as it stands in the
        // next frame, not as it was on opening.
        level.Hud.Panels.TotalAtFailed.Content = figure;
        level.Host.Run(1);

        var caption = failed.Transform.Find("Panel/TotalCaption")!.GameObject;
        Assert.True(captioned == caption.ActiveSelf, label);
        Assert.Equal("Collisions", failed.Transform.Find("Panel/CollisionsCaption")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_drive_time_reads_minutes_seconds_and_tenths()
    {
        // Tenths are not rounded up, so 12.75 reads 12.7. 65 seconds carry into the minutes as
        // 01:05.0.
        Assert.Equal("00:12.7", FinishTimes.Format(12.75f));
        Assert.Equal("01:05.0", FinishTimes.Format(65f));
    }
}
