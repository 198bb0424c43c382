/*
 * Simulates an ad network with house ads, using due times that Update checks against real time.
 * InitializeSdk and Load set a due time, and FinishInitialising and Settle end the wait, at once
 * when the delay is zero or less. A full-window ad goes from Load through Show to the overlay,
 * whose close callback raises the hidden event and opens the next queued ad. Banner and rectangle
 * views need no load and are kept by unit name. The gate guards the load state, because loads may
 * come from callbacks on worker threads.
 */
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;

namespace Lotwise.Game.Ads;

/// <summary>
/// The ad network of the desktop: serves the game's own house ads. Start-up and loads take real time, a share of
/// loads goes unfilled, some units can be set to fail, and callbacks can be sent from a worker thread, all as
/// content/settings.json says, so that every path of the ad service can be tried.
/// </summary>
public sealed class LocalAdNetwork : Component, IAdNetwork
{
    /// <summary>The network's behaviour.</summary>
    public AdNetworkSettings settings = new();

    /// <summary>The full-window ad.</summary>
    public AdOverlay? overlay;

    /// <summary>The canvas banners and rectangles are drawn on.</summary>
    public Transform? viewCanvas;

    /// <summary>
    /// Even this empty default holds one ad, because HouseAds adds a fallback when it has nothing
    /// else, so Next has something to return.
    /// </summary>
    internal HouseAds ads = new(null, []);

    private const string NetworkName = "House";
    /// <summary>
    /// Held around access to the units and their flags. The waiting list and the views are used
    /// without it, so they belong to the main thread.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<Unit> units = [];
    /// <summary>
    /// Shows asked for while the overlay was open, oldest first. Their units have already given up
    /// their loaded ad.
    /// </summary>
    private readonly List<(AdFormat Format, string Unit)> waiting = [];
    private readonly Dictionary<string, AdView> views = new(StringComparer.Ordinal);
    private Random? random;
    /// <summary>
    /// Real time at which start-up ends; negative until InitializeSdk is called.
    /// </summary>
    private double initialiseAt = -1;
    private bool initialised;
    private bool consent;
    private string? sdkKey;

    /// <inheritdoc />
    public event Action<string>? Initialised;

    /// <inheritdoc />
    public event Action<string, AdInfo>? InterstitialHidden;

    /// <inheritdoc />
    public event Action<string, AdInfo>? RewardedHidden;

    /// <inheritdoc />
    public event Action<string, AdInfo>? RewardReceived;

    /// <inheritdoc />
    public event Action<string, AdInfo>? RevenuePaid;

    /// <inheritdoc />
    public bool IsInitialised => initialised;

    /// <inheritdoc />
    public string CountryCode => settings.CountryCode ?? "";

    /// <summary>The consent last declared.</summary>
    public bool HasUserConsent => consent;

    /// <summary>How many loads have been asked for, for tests and the debugger.</summary>
    public int LoadRequests { get; private set; }

    /// <inheritdoc />
    public void SetHasUserConsent(bool hasConsent)
    {
        consent = hasConsent;
        Log.Debug(hasConsent ? "ad network: the player consents to personalised ads" : "ad network: no consent to personalised ads");
    }

    /// <inheritdoc />
    public void SetSdkKey(string key) => sdkKey = key;

    /// <inheritdoc />
    public void SetTestDeviceAdvertisingIdentifiers(string[] identifiers) =>
        Log.Debug("ad network: " + identifiers.Length.ToString(CultureInfo.InvariantCulture) + " test devices");

    /// <inheritdoc />
    public void InitializeSdk()
    {
        // A repeated call, during or after start-up, must neither raise Initialised again nor
        // reseed the random numbers.
        if (initialised || initialiseAt >= 0)
        {
            return;
        }

        // A fixed seed makes the fill results repeat from run to run, as long as loads settle in
        // the same order.
        random = new Random(settings.Seed);
        initialiseAt = Time.RealtimeSinceStartup + settings.InitialiseSeconds;
        Log.Debug("ad network: starting with key " + (sdkKey ?? "(none)"));
        if (settings.InitialiseSeconds <= 0f)
        {
            FinishInitialising();
        }
    }

    /// <inheritdoc />
    public void ShowMediationDebugger()
    {
        lock (gate)
        {
            foreach (var unit in units)
            {
                Log.Info($"ad network: {unit.Name} {(unit.Ready ? "ready" : unit.Loading ? "loading" : "empty")}");
            }
        }
    }

    /// <inheritdoc />
    public void Load(AdFormat format, string unit)
    {
        lock (gate)
        {
            // Counts requests, including those ignored below because the unit is already loading
            // or ready.
            LoadRequests++;
            var state = Find(unit) ?? Add(unit);
            // Keeps a loaded ad, and leaves a running load its due time, so asking repeatedly does
            // not postpone it.
            if (state.Ready || state.Loading)
            {
                return;
            }

            state.Loading = true;
            state.ReadyAt = Time.RealtimeSinceStartup + settings.LoadSeconds;
            if (settings.LoadSeconds <= 0f)
            {
                // With no delay the result is known before Load returns, so IsReady can be asked
                // straight away.
                Settle(state);
            }
        }
    }

    /// <inheritdoc />
    public bool IsReady(string unit)
    {
        lock (gate)
        {
            return Find(unit) is { Ready: true };
        }
    }

    /// <inheritdoc />
    public void Show(AdFormat format, string unit)
    {
        lock (gate)
        {
            if (Find(unit) is not { Ready: true } state)
            {
                Log.Warning("ad network: " + unit + " has no ad loaded; nothing is shown");
                return;
            }

            // Leaves before the ad is used up, so without an overlay the unit stays ready.
            if (overlay is null)
            {
                return;
            }

            // The ad is spent as soon as it is accepted, even if it has to queue. The unit can
            // therefore load its next ad while this one waits or plays.
            state.Ready = false;
        }

        // A second full-window ad asked for while one is up follows it once it is closed.
        if (overlay.IsOpen)
        {
            waiting.Add((format, unit));
            return;
        }

        // Opens after the gate is released, so event handlers called from here do not hold up
        // loads from other threads.
        Open(format, unit);
    }

    private void Open(AdFormat format, string unit)
    {
        var info = new AdInfo(unit, FormatName(format), NetworkName, "", settings.RevenuePerImpression);
        float seconds = format == AdFormat.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds;
        // Only a rewarded ad gets an earned callback. It reads RewardReceived when the reward is
        // earned, so handlers added while the ad is up are reached too.
        Action? earned = format == AdFormat.Rewarded ? () => Send(RewardReceived, unit, info) : null;
        overlay!.Open(ads.Next(), format, seconds, () => Closed(format, unit, info), earned);
        // Revenue is reported on opening, whether or not the ad is then watched to its end.
        Send(RevenuePaid, unit, info);
    }

    private void Closed(AdFormat format, string unit, AdInfo info)
    {
        // Sent before the next queued ad opens. With worker-thread callbacks the handler may still
        // run after that ad is up.
        Send(HiddenEvent(format), unit, info);
        if (waiting.Count > 0)
        {
            var (nextFormat, nextUnit) = waiting[0];
            waiting.RemoveAt(0);
            Open(nextFormat, nextUnit);
        }
    }

    /// <inheritdoc />
    public void CreateView(AdFormat format, string unit, AdPosition position)
    {
        if (viewCanvas is null)
        {
            return;
        }

        // One view per unit: creating it again replaces the old one, which must be destroyed or it
        // would stay on the canvas.
        if (views.Remove(unit, out var old))
        {
            GameObject.Destroy(old.Root);
        }

        views[unit] = new AdView(viewCanvas, format, position);
    }

    /// <inheritdoc />
    public void SetViewExtraParameter(string unit, string key, string value)
    {
        // The house views fit their anchors already; the parameters are accepted and have no effect.
    }

    /// <inheritdoc />
    public void ShowView(string unit)
    {
        // Only the change from hidden to shown counts as an impression. Showing a visible view
        // again neither takes another ad nor pays; hiding and showing it does both.
        if (views.TryGetValue(unit, out var view) && !view.Root.ActiveSelf)
        {
            view.Show(ads.Next());
            Send(RevenuePaid, unit, new AdInfo(unit, FormatName(view.Format), NetworkName, "", settings.RevenuePerImpression));
        }
    }

    /// <inheritdoc />
    public void HideView(string unit)
    {
        if (views.TryGetValue(unit, out var view))
        {
            view.Root.SetActive(false);
        }
    }

    /// <inheritdoc />
    public void DestroyView(string unit)
    {
        if (views.Remove(unit, out var view))
        {
            GameObject.Destroy(view.Root);
        }
    }

    /// <inheritdoc />
    public void MoveView(string unit, AdPosition position)
    {
        if (views.TryGetValue(unit, out var view))
        {
            view.Move(position);
        }
    }

    /// <summary>Whether the view of <paramref name="unit"/> is on screen.</summary>
    public bool IsViewShown(string unit) => views.TryGetValue(unit, out var view) && view.Root.ActiveSelf;

    /// <summary>Where the view of <paramref name="unit"/> stands, or null when it does not exist.</summary>
    public AdPosition? ViewPosition(string unit) => views.TryGetValue(unit, out var view) ? view.Position : null;

    /// <inheritdoc />
    protected override void Update()
    {
        // The test for a negative time is needed: -1 would otherwise count as already due and
        // start the network unasked.
        if (!initialised && initialiseAt >= 0 && Time.RealtimeSinceStartup >= initialiseAt)
        {
            FinishInitialising();
        }

        lock (gate)
        {
            for (int i = 0; i < units.Count; i++)
            {
                var unit = units[i];
                if (unit.Loading && Time.RealtimeSinceStartup >= unit.ReadyAt)
                {
                    Settle(unit);
                }
            }
        }
    }

    private void FinishInitialising()
    {
        // Set before the event so that handlers find IsInitialised true, and so that Update does
        // not finish start-up twice.
        initialised = true;
        string country = CountryCode;
        var handler = Initialised;
        if (handler is not null)
        {
            Dispatch(() => handler(country));
        }
    }

    /// <summary>
    /// Ends a load; the caller must hold the gate. No event reports a failed or unfilled load: the
    /// unit just stays not ready until Load is called again.
    /// </summary>
    private void Settle(Unit unit)
    {
        unit.Loading = false;
        bool failing = Array.IndexOf(settings.FailingUnits ?? [], unit.Name) >= 0;
        // Draws a number for failing units too, so listing a unit as failing does not shift the
        // results of the others. At a fill rate of 0.8 a draw of 0.79 fills and 0.8 does not.
        // Loads settled before InitializeSdk, with no generator yet, count as filled.
        bool filled = random is null || random.NextDouble() < settings.FillRate;
        unit.Ready = !failing && filled;
        if (!unit.Ready)
        {
            Log.Debug("ad network: " + unit.Name + (failing ? " failed to load" : " was not filled"));
        }
    }

    /// <summary>
    /// Other formats have no close event; Send ignores the null.
    /// </summary>
    private Action<string, AdInfo>? HiddenEvent(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialHidden,
        AdFormat.Rewarded => RewardedHidden,
        _ => null,
    };

    /// <summary>
    /// The handler is read by the caller, so later changes to the event's subscribers do not affect
    /// a callback already queued.
    /// </summary>
    private void Send(Action<string, AdInfo>? handler, string unit, AdInfo info)
    {
        if (handler is not null)
        {
            Dispatch(() => handler(unit, info));
        }
    }

    private void Dispatch(Action callback)
    {
        // Pool threads give no promise of order between callbacks. Without the setting, the
        // callback finishes before the sender goes on.
        if (settings.CallbacksOnWorkerThread)
        {
            ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), callback);
        }
        else
        {
            callback();
        }
    }

    /// <summary>
    /// Names are compared exactly, including case. Callers hold the gate.
    /// </summary>
    private Unit? Find(string name)
    {
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i].Name == name)
            {
                return units[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Called only after Find returned null, with the gate held, which keeps names unique. Units
    /// are never removed.
    /// </summary>
    private Unit Add(string name)
    {
        var unit = new Unit(name);
        units.Add(unit);
        return unit;
    }

    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.AppOpen => "APPOPEN",
        AdFormat.Banner => "BANNER",
        _ => "MREC",
    };

    /// <summary>
    /// Is empty, loading or ready, never loading and ready together: Load starts only from empty,
    /// Settle ends loading, and Show empties it.
    /// </summary>
    private sealed class Unit(string name)
    {
        public string Name { get; } = name;

        public bool Loading { get; set; }

        public bool Ready { get; set; }

        /// <summary>
        /// Has meaning only while Loading is true.
        /// </summary>
        public double ReadyAt { get; set; }
    }
}
