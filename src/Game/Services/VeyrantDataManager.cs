using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;

namespace Lotwise.Game.Services;

/// <summary>
/// The long-lived holder of the remote settings record. It fetches the record's text once per run on a worker, polls
/// the fetch at the end of each frame, saves the text and replaces the record; every reader looks the record up here
/// when it needs a value.
/// </summary>
public sealed class VeyrantDataManager : Component
{
    /// <summary>The single live manager, or null.</summary>
    public static VeyrantDataManager? Instance;

    /// <summary>When true, every record made from a fetched text is written to the log.</summary>
    public bool debugString;

    /// <summary>The last text read from the remote settings.</summary>
    public string RemoteDataString = string.Empty;

    /// <summary>The remote key of the settings text, and the saved key of the last fetched text.</summary>
    public string RemoteConfigKey = "OmnicoachV207";

    /// <summary>An http(s) address serving the remote values; empty reads remote-config.json in the data folder.</summary>
    public string address = string.Empty;

    /// <summary>Seconds a fetch may take.</summary>
    public float timeoutSeconds = 5f;

    /// <summary>The fetch started when the manager starts.</summary>
    public Task<string?>? fetchTask;

    /// <summary>The current record.</summary>
    public ServerGameData _ServerGameData = new();

    private ServerGameData? startingValues;
    private string defaultText = string.Empty;

    /// <summary>The current record of the live manager, or null when there is none.</summary>
    public static ServerGameData? Current => Instance is { IsDestroyed: false } live ? live._ServerGameData : null;

    /// <summary>Whether the live manager's record has <paramref name="select"/> exactly 1; false without a manager.</summary>
    public static bool IsOn(Func<ServerGameData, int> select) => Current is { } data && select(data) == 1;

    /// <summary>Whether this run's fetch has been applied (or given up).</summary>
    public bool FetchDone { get; private set; }

    /// <summary>Replaces the record by the one read from <paramref name="DataString"/>; a text that gives no usable record keeps the current one, with one log line.</summary>
    public void SetDataFromServer(string DataString)
    {
        var record = ServerGameDataText.Read(DataString, startingValues ?? _ServerGameData, out string? problem);
        if (problem is not null)
        {
            Log.Warning("remote settings: " + problem);
        }

        if (record is null)
        {
            return;
        }

        _ServerGameData = record;
        if (debugString)
        {
            Log.Debug(ServerGameDataText.Write(record));
        }
    }

    /// <summary>Applies the last text read again.</summary>
    public void ApplyChanges() => SetDataFromServer(RemoteDataString);

    /// <inheritdoc />
    protected override void Awake() => LongLivedService.Claim(ref Instance, this);

    /// <inheritdoc />
    protected override void Start()
    {
        if (Instance != this || fetchTask is not null)
        {
            return;
        }

        BeginFetch();
        if (AnalyticsManager.Instance is { IsDestroyed: false })
        {
            StartCoroutine(FetchRoutine());
        }
        else
        {
            Log.Debug("remote settings: no analytics service, so no fetch this run");
            FetchDone = true;
        }
    }

    /// <summary>
    /// For a run that opens a level before any frame: starts the fetch now and, when analytics is ready, waits up to
    /// <paramref name="limit"/> for it and applies it, so the level's first reads see the fetched record.
    /// </summary>
    public void AwaitFetch(TimeSpan limit)
    {
        if (Instance != this || fetchTask is not null)
        {
            return;
        }

        BeginFetch();
        if (AnalyticsManager.Instance is not { IsDestroyed: false } analytics)
        {
            FetchDone = true;
            return;
        }

        StartCoroutine(FetchRoutine());
        if (analytics.analyticsInitialized && fetchTask!.Wait(limit))
        {
            Apply();
        }
    }

    private void BeginFetch()
    {
        startingValues = ServerGameDataText.Copy(_ServerGameData);
        defaultText = ServerGameDataText.Write(_ServerGameData);
        fetchTask = RemoteConfigFetch.Start(RemoteConfigKey, address, Application.PersistentDataPath, TimeSpan.FromSeconds(timeoutSeconds));
    }

    private IEnumerator FetchRoutine()
    {
        // The analytics check answers on a later frame; waiting for it keeps the fetch tied to analytics without losing it to the race.
        while (AnalyticsManager.Instance is { IsDestroyed: false, analyticsInitialized: false, HasAnswered: false })
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (AnalyticsManager.Instance is not { analyticsInitialized: true })
        {
            Log.Debug("remote settings: analytics is off, so no fetch this run");
            FetchDone = true;
            yield break;
        }

        while (fetchTask is { IsCompleted: false })
        {
            yield return WaitForEndOfFrame.Instance;
        }

        Apply();
    }

    private void Apply()
    {
        if (FetchDone)
        {
            return;
        }

        Log.Debug(ServerGameDataText.Write(_ServerGameData));
        string? fetched = fetchTask is { IsCompletedSuccessfully: true } done ? done.Result : null;
        RemoteDataString = fetched ?? defaultText;
        PlayerPrefs.SetString(RemoteConfigKey, RemoteDataString);
        SetDataFromServer(RemoteDataString);
        FetchDone = true;
    }
}
