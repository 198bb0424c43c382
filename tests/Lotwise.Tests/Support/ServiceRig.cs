using System.Diagnostics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Game.Ads;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;
using Lotwise.Game.Services;

namespace Lotwise.Tests.Support;

/// <summary>
/// The game's real services (local ad network, analytics, remote settings) started in a headless host over a temporary
/// data folder, from the shipped settings with a quick network: start-up and loads at once, one-second ads.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    private readonly TempFolder folder;
    private readonly bool ownsHost;

    private ServiceRig(HeadlessHost host, bool ownsHost, TempFolder folder)
    {
        Host = host;
        this.ownsHost = ownsHost;
        this.folder = folder;
    }

    public HeadlessHost Host { get; }

    public string DataDir => folder.Path;

    public AdsManagerWrapper Ads => AdsManagerWrapper.Instance!;

    public LocalAdNetwork Network => (LocalAdNetwork)AdsManagerWrapper.Instance!.network!;

    public AdOverlay Overlay => Network.overlay!;

    public ServerGameData Remote => VeyrantDataManager.Instance!._ServerGameData;

    /// <summary>The shipped settings with a quick network, changed by <paramref name="network"/> and <paramref name="remote"/>.</summary>
    public static LoadedSettings Settings(Action<AdNetworkSettings>? network = null, Action<ServerGameData>? remote = null)
    {
        var settings = GameSettingsFile.LoadShipped();
        settings.Network.InitialiseSeconds = 0f;
        settings.Network.LoadSeconds = 0f;
        settings.Network.InterstitialSeconds = 1f;
        settings.Network.RewardedSeconds = 1f;
        network?.Invoke(settings.Network);
        remote?.Invoke(settings.StartingValues);
        return settings;
    }

    /// <summary>Starts the services in a new headless host (or <paramref name="host"/>) and runs until analytics and the remote settings have answered.</summary>
    public static ServiceRig Start(
        LoadedSettings? settings = null,
        HeadlessHost? host = null,
        Action<string>? beforeStart = null,
        bool direct = false,
        string? address = null,
        float timeoutSeconds = 5f,
        bool settle = true)
    {
        var rig = new ServiceRig(host ?? new HeadlessHost(), host is null, new TempFolder());
        Application.PersistentDataPath = rig.DataDir;
        beforeStart?.Invoke(rig.DataDir);
        settings ??= Settings();
        settings.Remote.Address = address ?? string.Empty;
        settings.Remote.TimeoutSeconds = timeoutSeconds;
        GameServices.Start(settings, null, direct);
        if (settle)
        {
            Assert.True(rig.RunUntil(static () => VeyrantDataManager.Instance is { FetchDone: true }), "the services did not settle");
        }

        return rig;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, for at most <paramref name="wallSeconds"/> of wall time (worker threads get time to answer).</summary>
    public bool RunUntil(Func<bool> condition, double wallSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds)
            {
                return false;
            }

            Host.RunFrame(HeadlessHost.FrameSeconds);
            Thread.Yield();
        }

        return true;
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> of host time.</summary>
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Closes the full-window ad once its countdown has ended (a rewarded ad has then earned its reward).</summary>
    public void CloseAd()
    {
        Assert.True(RunUntil(() => Overlay.IsOpen && Overlay.CountdownFinished), "no ad to close");
        Overlay.Close();
    }

    public void Dispose()
    {
        if (ownsHost)
        {
            Host.Dispose();
        }
        else
        {
            GameObject.Destroy(AdsManagerWrapper.Instance?.GameObject);
            GameObject.Destroy(AnalyticsManager.Instance?.GameObject);
            GameObject.Destroy(VeyrantDataManager.Instance?.GameObject);
            Host.Run(1);
        }

        folder.Dispose();
    }
}
