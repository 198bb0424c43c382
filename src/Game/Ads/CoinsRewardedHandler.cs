using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Game.Level;

namespace Lotwise.Game.Ads;

/// <summary>Coin buttons that pay for watching a rewarded ad: a fixed gift, or on the finish panel the level's award once more.</summary>
public sealed class CoinsRewardedHandler : Component
{
    /// <summary>The buttons that offer coins for a rewarded ad.</summary>
    public GameObject[] coinsRewardBtns = [];

    /// <summary>True on the finish panel: the reward doubles the level's award.</summary>
    public bool isSuccessRewarded;

    /// <summary>Runs after a fixed gift, so the screen's coin displays can show the new balance.</summary>
    public Action? coinsChanged;

    private Action? complete;

    /// <summary>Shows the buttons when a rewarded ad is available, hides them otherwise.</summary>
    public void CheckRewardedStaus()
    {
        bool available = TarnellAdsHelperClass.isRewardedAvailable();
        foreach (var button in coinsRewardBtns)
        {
            button?.SetActive(available);
        }
    }

    /// <summary>A coin button: requests the rewarded ad when one is available.</summary>
    public void ShowRewardedVideo()
    {
        if (TarnellAdsHelperClass.isRewardedAvailable())
        {
            TarnellAdsHelperClass.ShowRewardedVideo(complete!);
        }
    }

    /// <summary>Pays the reward.</summary>
    public void OnRewardedComplete()
    {
        if (isSuccessRewarded)
        {
            if (ParkingManager.instance is { IsDestroyed: false } judge)
            {
                judge.totalScoreAtSuccess?.Content = (judge.totalScoreAtFinish * 2).ToString(CultureInfo.InvariantCulture);
                LevelEnd.AddCoins(judge.totalScoreAtFinish);
            }

            // The award doubles once: a second ad would pay again while the total still read twice the award.
            foreach (var button in coinsRewardBtns)
            {
                button?.SetActive(false);
            }

            return;
        }

        LevelEnd.AddCoins(AdsManagerWrapper.IsLive ? AdsManagerWrapper.Instance!.rewardedCoins : 0);
        CheckRewardedStaus();
        coinsChanged?.Invoke();
    }

    /// <summary>Re-checks the buttons once a rewarded ad has loaded.</summary>
    public void OnRewardedLaoded() => CheckRewardedStaus();

    /// <inheritdoc />
    protected override void Awake() => complete = OnRewardedComplete;

    /// <inheritdoc />
    protected override void Start() => CheckRewardedStaus();
}
