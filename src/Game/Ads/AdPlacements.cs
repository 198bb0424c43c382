using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Ads;

/// <summary>The placement patterns a screen uses, each one line where the screen is built or handled.</summary>
public static class AdPlacements
{
    /// <summary>
    /// The interstitial pattern: when <paramref name="flag"/> is on and an interstitial is ready, requests it (with the
    /// rectangle afterwards when <paramref name="withRectangle"/>) and runs <paramref name="continuation"/> after the
    /// ad-loading time of game clock; otherwise runs it at once. Returns whether an ad was requested.
    /// </summary>
    public static bool Interstitial(Component owner, Func<ServerGameData, int> flag, Action? continuation, bool withRectangle = false)
    {
        if (VeyrantDataManager.Current is { } data && flag(data) == 1 && TarnellAdsHelperClass.IsInterstitialAvailable())
        {
            if (withRectangle)
            {
                TarnellAdsHelperClass.ShowInterstitialWithRectBanner();
            }
            else
            {
                TarnellAdsHelperClass.ShowInterstitial();
            }

            if (continuation is not null)
            {
                owner.ExecuteAfter(data.TimeOfIntAdLoading, continuation);
            }

            return true;
        }

        continuation?.Invoke();
        return false;
    }

    /// <summary>
    /// The interstitial-or-rectangle pattern of the pause button, the level failure and the exit dialog: with
    /// <paramref name="interstitial"/> on and an ad ready, an interstitial (with the rectangle afterwards when
    /// <paramref name="rectangle"/> is on); otherwise, with <paramref name="rectangle"/> on, the rectangle alone (over the
    /// banner when <paramref name="overBanner"/>). Returns what was asked for.
    /// </summary>
    public static AdRequest InterstitialOrRectangle(Func<ServerGameData, int> interstitial, Func<ServerGameData, int> rectangle, bool overBanner)
    {
        if (VeyrantDataManager.Current is not { } data)
        {
            return AdRequest.None;
        }

        bool withRectangle = rectangle(data) == 1;
        if (interstitial(data) == 1 && TarnellAdsHelperClass.IsInterstitialAvailable())
        {
            if (withRectangle)
            {
                TarnellAdsHelperClass.ShowInterstitialWithRectBanner();
            }
            else
            {
                TarnellAdsHelperClass.ShowInterstitial();
            }

            return AdRequest.Interstitial;
        }

        if (!withRectangle)
        {
            return AdRequest.None;
        }

        if (overBanner)
        {
            RectangleOverBanner();
        }
        else
        {
            TarnellAdsHelperClass.ShowRectBanner();
        }

        return AdRequest.Rectangle;
    }

    /// <summary>The rectangle over the banner: hides the banner unless the double banner is on, then shows the rectangle.</summary>
    public static void RectangleOverBanner()
    {
        if (!VeyrantDataManager.IsOn(static d => d.ShowDoublebanner))
        {
            TarnellAdsHelperClass.HideBanner();
        }

        TarnellAdsHelperClass.ShowRectBanner();
    }

    /// <summary>Coin buttons on <paramref name="screen"/>: each press offers a rewarded ad for the coin gift; <paramref name="coinsChanged"/> refreshes the screen's balance.</summary>
    public static CoinsRewardedHandler CoinButtons(GameObject screen, Action? coinsChanged, params Button[] buttons) =>
        RewardedButtons(screen, false, coinsChanged, buttons);

    /// <summary>The finish panel's button that doubles the level's award for a rewarded ad.</summary>
    public static CoinsRewardedHandler DoubleAward(GameObject finishPanel, Button button) => RewardedButtons(finishPanel, true, null, [button]);

    /// <summary>Runs <paramref name="steps"/> each time <paramref name="panel"/> is shown.</summary>
    public static void RectangleWhenShown(GameObject panel, Action steps) => panel.AddComponent<PanelShown>().OnShown.AddListener(steps);

    private static CoinsRewardedHandler RewardedButtons(GameObject screen, bool success, Action? coinsChanged, Button[] buttons)
    {
        var objects = new GameObject[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            objects[i] = buttons[i].GameObject;
        }

        var handler = screen.AddComponent(new CoinsRewardedHandler { coinsRewardBtns = objects, isSuccessRewarded = success, coinsChanged = coinsChanged });
        foreach (var button in buttons)
        {
            button.OnClick.AddListener(handler.ShowRewardedVideo);
        }

        return handler;
    }
}
