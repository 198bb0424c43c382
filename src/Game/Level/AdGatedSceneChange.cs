using Lotwise.Engine.Core;
using Lotwise.Game.Ads;
using Lotwise.Game.Services;

namespace Lotwise.Game.Level;

/// <summary>Scene changes of the result and pause buttons: after an interstitial when the remote switch asks for one, else at once.</summary>
internal static class AdGatedSceneChange
{
    /// <summary>The main menu scene.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>Loads <paramref name="sceneName"/>, first showing an interstitial and waiting the ad-loading time when <paramref name="adSwitch"/> is on and one is ready.</summary>
    public static void Load(Component owner, Func<ServerGameData, int> adSwitch, string sceneName) =>
        AdPlacements.Interstitial(owner, adSwitch, () => LoadNow(sceneName));

    /// <summary>Loads <paramref name="sceneName"/> next frame; a name no scene carries is logged and ignored, so a button never crashes the level.</summary>
    public static void LoadNow(string sceneName)
    {
        if (GameHost.Current is not { } host || !host.Scenes.Contains(sceneName))
        {
            Log.Error($"no scene named '{sceneName}' to load; staying in the level");
            return;
        }

        SceneManager.LoadScene(sceneName);
    }

    /// <summary>The name of the scene that is running.</summary>
    public static string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>Hides the rectangle banner and brings the banner back, as every result and pause button does first.</summary>
    public static void BannerBack()
    {
        TarnellAdsHelperClass.HideRectBanner();
        TarnellAdsHelperClass.ShowBanner();
    }
}
