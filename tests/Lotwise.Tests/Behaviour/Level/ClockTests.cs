/*
 * Pins down how the level's clocks count and what their labels read: the judge's countdown, the
 * elapsed Timer and the separate TimeDown component. The countdown tests build a ParkingLevel and
 * step its host, so their seconds are simulated, and they read expiry from the judge's HasFailed.
 * The label tests need only a bare host with the component under test.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;
using Timer = Lotwise.Game.Level.Timer;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ClockTests
{
    [Fact]
    public void TheJudgesCountdownWrapsAMinuteAndFailsAtZeroShowingZeros()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { Timed = true, Minutes = 1f, Seconds = 0f });
        Assert.True(level.TimeDownMenu.ActiveSelf);
        // The minute has already wrapped to 0:59 when Build returns, so the countdown ends after
        // about 59 seconds. The 58.5 seconds run below stop just short of zero and the next second
        // crosses it.
        Assert.Equal(59f, level.Judge.seconds);
        Assert.Equal(0f, level.Judge.minutes);

        level.Host.Run(1);
        Assert.Equal("00:58", level.Clock.Content);
        level.Host.RunSeconds(58.5);
        Assert.False(level.Judge.HasFailed);
        level.Host.RunSeconds(1);

        Assert.True(level.Judge.HasFailed);
        Assert.Equal("00:00", level.Clock.Content);
        Assert.True(level.RevivePanel.ActiveSelf);
        Assert.True(level.Vehicle.IsKinematic);
    }

    [Fact]
    public void AnUntimedLevelHidesTheCountdownAndItsClockNeverMoves()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { Minutes = 0f, Seconds = 10f });
        // Twenty seconds outlast the ten on the clock, so a countdown that ran in secret would
        // have failed the level.
        level.Host.RunSeconds(20);

        Assert.False(level.TimeDownMenu.ActiveSelf);
        Assert.Equal(10f, level.Judge.seconds);
        Assert.False(level.Judge.HasFailed);
    }

    [Theory]
    [InlineData(2f, 9.4f, "02:09")]
    [InlineData(3f, 7.8f, "03:07")]
    [InlineData(12f, 30f, "12:30")]
    [InlineData(1f, -0.01f, "01:00")]
    public void ClockLabelsPadMinutesAndWholeSeconds(float minutes, float seconds, string expected)
    {
        using var host = new HeadlessHost();
        // No frame is run, so the label is read from these exact values. Fractions are cut, not
        // rounded: 7.8 reads 07, and -0.01 reads 00 without a minus sign.
        var judge = new GameObject("judge").AddComponent(new ParkingManager { minutes = minutes, seconds = seconds });
        Assert.Equal("CurrentTime : " + expected, judge.ReadCurrentTIme());
    }

    [Fact]
    public void TheElapsedTimerReadsMinutesSecondsAndHundredthsOfGameTime()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("label").AddComponent<Text>();
        new GameObject("timer").AddComponent(new Timer { timerLabel = label });
        host.RunSeconds(61.5);

        // Game time is summed frame by frame in single precision, so the hundredths may be one off.
        Assert.Matches("^01 : 01 : (49|50)$", label.Content);
        string paused = label.Content;
        // A time scale of zero stops game time while the host goes on running frames, so the label
        // must hold still.
        Time.TimeScale = 0f;
        host.RunSeconds(5);
        Assert.Equal(paused, label.Content);
    }

    [Fact]
    public void TheStandAloneCountdownShowsPlainDigitsAndFailsTheJudgeOnce()
    {
        using var level = ParkingLevel.Build();
        var label = new GameObject("label").AddComponent<Text>();
        var countdown = level.Judge.GameObject.AddComponent(new TimeDown { _text = label, minutes = 1f, seconds = 0f });
        level.Host.Run(1);
        // The first frame only wraps 1:00 to 0:59; the second takes a frame's time off, leaving
        // just under 59, which is cut to 58. Minutes are not padded here, unlike on the judge's
        // clock.
        Assert.Equal(0f, countdown.minutes);
        Assert.Equal(59f, countdown.seconds);
        level.Host.Run(1);
        Assert.Equal("0:58", label.Content);

        level.Host.RunSeconds(58.5);
        Assert.False(level.Judge.HasFailed);
        level.Host.RunSeconds(1);
        Assert.True(level.Judge.HasFailed);
        Assert.Equal("0:00", label.Content);

        // Revived, the judge stays in play: the spent countdown does not fail it again.
        level.Results.manager = level.Judge;
        level.Results.ReviveFun();
        level.Host.RunSeconds(5);
        Assert.False(level.Judge.HasFailed);
        Assert.Equal("0:00", label.Content);
    }
}
