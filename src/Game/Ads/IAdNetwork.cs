namespace Lotwise.Game.Ads;

/// <summary>
/// The ad network the ad service talks to. Callbacks may arrive on any thread; everything else is called from the
/// main thread, except loads, which the close callbacks may ask for from wherever they run.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The end of start-up, with the country code of the network's configuration.</summary>
    event Action<string>? Initialised;

    /// <summary>An interstitial was closed.</summary>
    event Action<string, AdInfo>? InterstitialHidden;

    /// <summary>A rewarded ad was closed.</summary>
    event Action<string, AdInfo>? RewardedHidden;

    /// <summary>A rewarded ad was watched far enough to earn its reward.</summary>
    event Action<string, AdInfo>? RewardReceived;

    /// <summary>An impression of any format was paid for.</summary>
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Whether the network has finished starting.</summary>
    bool IsInitialised { get; }

    /// <summary>The country code of the network's configuration, once started.</summary>
    string CountryCode { get; }

    /// <summary>Declares whether the player consents to personalised ads.</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>The key the network starts with.</summary>
    void SetSdkKey(string key);

    /// <summary>Devices the network treats as test devices.</summary>
    void SetTestDeviceAdvertisingIdentifiers(string[] identifiers);

    /// <summary>Starts the network; <see cref="Initialised"/> follows.</summary>
    void InitializeSdk();

    /// <summary>Opens the network's debugger.</summary>
    void ShowMediationDebugger();

    /// <summary>Loads a full-window ad of <paramref name="format"/> for <paramref name="unit"/>.</summary>
    void Load(AdFormat format, string unit);

    /// <summary>Whether <paramref name="unit"/> holds a loaded ad.</summary>
    bool IsReady(string unit);

    /// <summary>Shows the loaded full-window ad of <paramref name="unit"/>.</summary>
    void Show(AdFormat format, string unit);

    /// <summary>Creates a banner or rectangle view for <paramref name="unit"/> at <paramref name="position"/>, hidden.</summary>
    void CreateView(AdFormat format, string unit, AdPosition position);

    /// <summary>Sets an extra parameter of a view.</summary>
    void SetViewExtraParameter(string unit, string key, string value);

    /// <summary>Shows a view.</summary>
    void ShowView(string unit);

    /// <summary>Hides a view.</summary>
    void HideView(string unit);

    /// <summary>Destroys a view.</summary>
    void DestroyView(string unit);

    /// <summary>Moves a view to <paramref name="position"/>.</summary>
    void MoveView(string unit, AdPosition position);
}
