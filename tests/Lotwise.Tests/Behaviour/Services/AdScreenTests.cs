/*
 * Plays one level in a real window and checks by screenshot that the ads are drawn. The run is a
 * single sequence: start-up ads settle, the banner is captured, a failed level is revived through
 * a rewarded ad, then the car is parked and the award doubled through a second one. Captures are
 * taken along the way and their pixels are read back from the files at the end. Later steps rely
 * on the state left by earlier ones, so their order matters.
 */
using System.Diagnostics;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Platform;
using Lotwise.Game.Ads;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes;
using Lotwise.Game.Services;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class AdScreenTests
{
    [DisplayFact]
    public void The_banner_the_rewarded_overlay_and_the_doubled_award_are_drawn()
    {
        using var data = new TempFolder();
        using var level = LevelWindow.Open(() =>
        {
            // The data folder is set before the services start, because they write their files
            // there.
            Application.PersistentDataPath = data.Path;
            var settings = ServiceRig.Settings(remote: r =>
            {
                r.ShowBanner = 1;
                r.ShowMrectOnComplete = 1;
                r.ShowDoublebanner = 1;
            });
            // A one-second ad is still counting down at the capture 30 steps in and has paid out
            // by the one 70 steps later.
            settings.Network.RewardedSeconds = 1f;
            GameServices.Start(settings, Lotwise.Game.Content.VehicleCatalog.LoadShipped(), direct: true);
        });
        // The start-up ads have to be over first, or they could appear in the banner capture.
        Settle(level, static () => AdsManagerWrapper.Instance!.GetComponent<DirectStartAds>()!.Done);
        GamePlayUI.instance!.objectivePanel!.SetActive(false);
        level.Step(10);
        string banner = level.Capture("ad-banner.png");

        // Reviving needs a failed level, so the failure is forced instead of waiting for the
        // clock.
        ParkingManager.instance!.TimeFailed();
        level.Step(5);
        Success.instance!.Revive();
        level.Step(30);
        string rewarded = level.Capture("ad-rewarded.png");
        var overlay = ((LocalAdNetwork)AdsManagerWrapper.Instance!.network!).overlay!;
        level.Step(70);
        string earned = level.Capture("ad-reward-earned.png");
        // The reward is already earned here, so closing the ad lets the revive go through and
        // clears the failure.
        overlay.Close();
        level.Step(5);
        Assert.False(ParkingManager.instance!.HasFailed);

        LevelWindow.ParkBackMarkerInBay();
        level.Step(130);
        string finish = level.Capture("ad-finish-double.png");
        // Read before the button is pressed, as the base for the doubled figure: an award of 100
        // must end up as the text "200".
        int award = ParkingManager.instance!.totalScoreAtFinish;
        FindButton("DoubleCoins").OnClick.Invoke();
        level.Step(70);
        overlay.Close();
        level.Step(5);
        level.Capture("ad-finish-doubled.png");
        Assert.Equal((award * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), ParkingManager.instance!.totalScoreAtSuccess!.Content);

        AssertNotDark(banner, 640, 40);
        AssertGold(rewarded, 282, 168);
        AssertGold(earned, 282, 168);
        AssertNotDark(finish, 1120, 600);
    }

    /// <summary>
    /// Steps frames until the condition holds, with a limit of 20 seconds of real time so that a
    /// stalled start fails the test and does not hang it.
    /// </summary>
    private static void Settle(LevelWindow level, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 20)
        {
            level.Step(1);
        }

        Assert.True(done());
    }

    private static Lotwise.Engine.UI.Button FindButton(string name) =>
        GameObject.Find(name)?.GetComponent<Lotwise.Engine.UI.Button>() ?? throw new InvalidOperationException("no button " + name);


    /// <summary>
    /// Raylib holds the loaded image outside the garbage collector's reach, so it is released even
    /// when reading the pixel throws.
    /// </summary>
    private static Raylib_cs.Color Pixel(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            return Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The low blue limit is what separates gold from white: (230, 180, 60) passes, (255, 255, 255)
    /// does not.
    /// </summary>
    private static void AssertGold(string path, int x, int y)
    {
        var c = Pixel(path, x, y);
        Assert.True(c.R > 180 && c.G > 140 && c.B < 120, $"{Path.GetFileName(path)} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), not the countdown's gold");
    }

    /// <summary>
    /// The channel sum must exceed 60, so a near-black (20, 20, 20) still fails.
    /// </summary>
    private static void AssertNotDark(string path, int x, int y)
    {
        var c = Pixel(path, x, y);
        Assert.True(c.R + c.G + c.B > 60, $"{Path.GetFileName(path)} at ({x}, {y}) is ({c.R}, {c.G}, {c.B})");
    }
}
