using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Ads;

/// <summary>
/// The full-window ad of the local network: a house ad with a countdown in real time. An interstitial or app-open ad
/// can be closed once the countdown ends; a rewarded ad can be skipped at any time, and earns its reward when the
/// countdown ends.
/// </summary>
public sealed class AdOverlay : Component
{
    private const int MaxSeconds = 60;
    private static readonly string[] RewardIn = Captions("Reward in ");
    private static readonly string[] CloseIn = Captions("Close in ");

    /// <summary>The overlay's root, shown while an ad is up.</summary>
    public GameObject? Root;

    /// <summary>The countdown line above the card.</summary>
    public Text? countdownText;

    /// <summary>The close (or skip) button.</summary>
    public Button? closeButton;

    /// <summary>The close button's caption.</summary>
    public Text? closeCaption;

    internal HouseAdCard? Card;

    private AdFormat format;
    private float remaining;
    private int shownSecond = -1;
    private bool finished;
    private Action? closed;
    private Action? earned;

    /// <summary>Whether an ad is up.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The format of the ad that is up.</summary>
    public AdFormat Format => format;

    /// <summary>Whether the countdown has ended.</summary>
    public bool CountdownFinished => finished;

    /// <summary>Puts <paramref name="ad"/> up for <paramref name="seconds"/>; <paramref name="onClosed"/> runs when it is closed, <paramref name="onEarned"/> when a reward is earned.</summary>
    public void Open(HouseAd ad, AdFormat adFormat, float seconds, Action onClosed, Action? onEarned)
    {
        format = adFormat;
        remaining = Math.Clamp(seconds, 0f, MaxSeconds);
        shownSecond = -1;
        finished = false;
        closed = onClosed;
        earned = onEarned;
        Card?.Show(ad);
        IsOpen = true;
        Root?.SetActive(true);
        Refresh();
    }

    /// <summary>The close button: closes the ad unless it is an interstitial still counting down.</summary>
    public void Close()
    {
        if (!IsOpen || (!finished && format != AdFormat.Rewarded))
        {
            return;
        }

        IsOpen = false;
        Root?.SetActive(false);
        var done = closed;
        closed = null;
        earned = null;
        done?.Invoke();
    }

    /// <inheritdoc />
    protected override void Awake() => closeButton?.OnClick.AddListener(Close);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsOpen || finished)
        {
            return;
        }

        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            finished = true;
            var reward = earned;
            earned = null;
            reward?.Invoke();
        }

        Refresh();
    }

    private void Refresh()
    {
        int second = finished ? 0 : Math.Clamp((int)MathF.Ceiling(remaining), 0, MaxSeconds);
        if (second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        bool rewarded = format == AdFormat.Rewarded;
        countdownText?.Content = finished
            ? (rewarded ? "Reward earned!" : "Thanks for watching")
            : (rewarded ? RewardIn[second] : CloseIn[second]);
        closeCaption?.Content = finished ? "Close" : (rewarded ? "Skip (no reward)" : "Close");
        closeButton?.GameObject.SetActive(finished || rewarded);
    }

    private static string[] Captions(string prefix)
    {
        var captions = new string[MaxSeconds + 1];
        for (int i = 0; i < captions.Length; i++)
        {
            captions[i] = prefix + i.ToString(CultureInfo.InvariantCulture) + " s";
        }

        return captions;
    }
}
