using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The start-up scene's consent question: asked until accepted once; either answer goes on to the loading screen.</summary>
public sealed class ConsentScript : Component
{
    /// <summary>The consent panel.</summary>
    public GameObject? consentPanel;

    /// <summary>The object carrying the start-up loading screen.</summary>
    public GameObject? loadingObj;

    /// <summary>The privacy-policy page.</summary>
    public string privacyPolicyLink = string.Empty;

    /// <summary>The loading screen's bar.</summary>
    public Image? loadingBar;

    /// <summary>Accepts: stored, so the question is not asked again.</summary>
    public void ConsentPanelYes()
    {
        loadingObj?.SetActive(true);
        consentPanel?.SetActive(false);
        AnalyticsConsentEvent();
        PlayerPrefs.SetInt(PrefKeys.UserConsent, 1);
        TarnellAdsHelperClass.UpdateConsent(true);
    }

    /// <summary>Declines: nothing is stored, so the question returns at the next start.</summary>
    public void ConsentPanelNo()
    {
        consentPanel?.SetActive(false);
        loadingObj?.SetActive(true);
        AnalyticsConsentEvent();
        TarnellAdsHelperClass.UpdateConsent(false);
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void OpenPrivacyPolicy() => Application.OpenURL(privacyPolicyLink);

    /// <summary>Logs that the consent panel closed.</summary>
    public void AnalyticsConsentEvent() => AnalyticsEvent.LogEvent("UC_Closed");

    /// <inheritdoc />
    protected override void Start()
    {
        if (!Application.HasNotificationPermission)
        {
            Application.RequestNotificationPermission();
        }

        if (loadingBar is not null)
        {
            loadingBar.FillAmount = 0f;
        }

        bool given = PlayerPrefs.GetInt(PrefKeys.UserConsent, 0) == 1;
        consentPanel?.SetActive(!given);
        loadingObj?.SetActive(given);
        TarnellAdsHelperClass.initialize();
        AnalyticsManager.Instance?.InitAnalytics();

        PlayerPrefs.SetInt(GameData.RewardedLevel, 0);
    }
}
