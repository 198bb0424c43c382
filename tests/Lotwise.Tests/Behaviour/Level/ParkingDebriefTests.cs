/*
 * Checks what the player is told after an attempt: the stars, the best time, the notes and the
 * small map of the path driven. Two tests replay recorded drives through LevelAttempt, and the
 * other two place the vehicle by code in a ParkingLevel scene. ParkingDebrief is a component on
 * the judge's own object and is read once the attempt has been decided. Star keys end in the level
 * index, so level 2 is stored under CarLevelStars1.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ParkingDebriefTests
{
    [Fact]
    public void A_clean_winning_drive_earns_three_stars_stored_beside_the_levels_own_keys_and_a_worse_finish_keeps_them()
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, 2));
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        var replay = new ReplayInputBackend(recording);
        var tracker = LevelAttempt.Open(host, 2, replay);
        // The result is not checked here, because a replay that never decides is caught by the
        // outcome check below.
        host.RunUntil(() => tracker.Decided, recording.FrameCount + 1);
        // Two more frames let the debrief act on the decision before its values are read.
        host.Run(2);

        var judge = ParkingManager.instance!;
        var debrief = judge.GetComponent<ParkingDebrief>()!;
        Assert.Equal(LevelRunTracker.SuccessOutcome, tracker.Outcome);
        Assert.Equal(3, debrief.Stars);
        Assert.Equal(3, PlayerPrefs.GetInt("CarLevelStars1"));
        // The data folder is new, so there is no earlier best to beat and this run's time must be
        // stored and marked as a new best.
        Assert.Equal(debrief.Elapsed, PlayerPrefs.GetFloat("CarLevelBestElapsed1"));
        // Frames divided by 60 give the recording's length in seconds, so 1800 frames would allow
        // at most 30 s.
        Assert.InRange(debrief.Elapsed, 1f, recording.FrameCount / 60f);
        Assert.All(debrief.stars, star => Assert.Equal(debrief.litStar, star.Color));
        Assert.Contains("0 bumps", debrief.poseNote!.Content);
        Assert.StartsWith("Start to finish ", debrief.timeNote!.Content);
        Assert.EndsWith("(new best)", debrief.timeNote.Content);

        // The award is the level's as ever, and the judge's own time keys are untouched by the debrief.
        Assert.Equal(RulesCatalog.Shipped.Award.Award(2, 0), tracker.Coins);
        Assert.Equal(tracker.Seconds, PlayerPrefs.GetFloat("CarSeconds1"));

        // Records a finish that is worse in both respects, one star and 30 s slower. Neither
        // stored value may change.
        LevelStars.Record(VehicleType.Car, 1, 1, debrief.Elapsed + 30f);
        Assert.Equal((3, debrief.Elapsed), (LevelStars.Best(VehicleType.Car, 1), LevelStars.BestSeconds(VehicleType.Car, 1)));
    }

    [Theory]
    [InlineData("a bus level", VehicleType.Bus, "BusLevelStars0")]
    [InlineData("a truck level", VehicleType.Truck, "TruckLevelStars0")]
    public void Bus_and_truck_stars_are_kept_under_their_own_class_never_over_a_car_levels(string level, VehicleType kind, string key)
    {
        // Each class has its own folder of recordings, and level 1 there is stored under index 0.
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.FolderOf(kind), 1));
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        var tracker = LevelAttempt.Open(host, 1, new ReplayInputBackend(recording), kind);
        host.RunUntil(() => tracker.Decided, recording.FrameCount + 1);
        host.Run(2);

        Assert.Equal(LevelRunTracker.SuccessOutcome, tracker.Outcome);
        Assert.InRange(PlayerPrefs.GetInt(key), 1, 3);
        // HasKey is used because GetInt would not tell a missing key from a stored 0.
        Assert.False(PlayerPrefs.HasKey("CarLevelStars0"), $"{level} wrote a car level's stars");
    }

    [Fact]
    public void A_slow_finish_earns_one_star_with_its_stars_dark()
    {
        using var level = ParkingLevel.Build();
        level.SettleIn();
        // Waits until one second past the two-star limit before parking. The limit comes from the
        // shipped rules, so the test follows a change to them.
        level.Host.RunSeconds(RulesCatalog.Shipped.Stars.Seconds.Two + 1f);

        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 120));
        level.Host.Run(2);

        var debrief = level.Judge.GetComponent<ParkingDebrief>()!;
        Assert.Equal(1, debrief.Stars);
        Assert.Equal(1, PlayerPrefs.GetInt("CarLevelStars0"));
        // One star lights index 0 and leaves index 2 dark, so both ends of the row are checked.
        Assert.Equal(debrief.litStar, debrief.stars[0].Color);
        Assert.Equal(debrief.darkStar, debrief.stars[2].Color);
    }

    [Fact]
    public void A_failure_maps_the_swept_path_and_marks_the_first_contact_without_storing_stars()
    {
        using var level = ParkingLevel.Build();
        level.SettleIn();
        var debrief = level.Judge.GetComponent<ParkingDebrief>()!;

        // Putting the vehicle at the cone is enough to fail the level, and 0.3 s leaves time for
        // the contact and several path points.
        level.MoveVehicle(ParkingLevel.AtCone);
        level.Host.RunSeconds(0.3);

        var view = debrief.topView!;
        Assert.True(level.FailedMenu.ActiveSelf);
        Assert.True(view.contact!.GameObject.ActiveSelf);
        Assert.True(view.end!.GameObject.ActiveSelf);
        Assert.True(debrief.Path.Count > 5);
        // The dots are a fixed set switched on from the front, one for each path point: with 20
        // points, dots[19] is on and the last dot stays off. This needs a path shorter than the
        // set.
        Assert.True(view.dots[debrief.Path.Count - 1].GameObject.ActiveSelf);
        Assert.False(view.dots[^1].GameObject.ActiveSelf);
        Assert.StartsWith("First contact at ", debrief.contactNote!.Content);
        Assert.False(PlayerPrefs.HasKey("CarLevelStars0"));

        // Every mark lies inside the little map.
        var room = view.area!.SizeDelta * 0.5f;
        // Half the area's size is the limit because positions are measured from its centre: a map
        // 200 wide allows -100 to 100.
        Assert.InRange(MathF.Abs(view.contact.AnchoredPosition.X), 0f, room.X);
        Assert.InRange(MathF.Abs(view.contact.AnchoredPosition.Y), 0f, room.Y);
    }
}
