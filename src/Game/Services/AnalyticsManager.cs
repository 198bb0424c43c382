using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Game.Common;

namespace Lotwise.Game.Services;

/// <summary>
/// The long-lived analytics service: checks on a worker that the events file can be kept, then records every event
/// in analytics.db in the data folder. Events are dropped until it is ready, and for the rest of the run when the
/// check fails.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The single live service, or null.</summary>
    public static AnalyticsManager? Instance;

    /// <summary>The answer of the last dependency check; unavailable until one has answered.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>True once analytics is ready; events are dropped while false.</summary>
    public volatile bool analyticsInitialized;

    /// <summary>When true, progress lines and every logged event name are written to the log.</summary>
    public bool IsLogEnabled;

    private Task<(DependencyStatus Status, AnalyticsStore? Store)>? check;
    private AnalyticsStore? store;

    private bool answered;

    /// <summary>Whether the dependency check has answered.</summary>
    public bool HasAnswered => answered;

    /// <summary>Starts the dependency check; its answer is taken on the main thread in a later frame.</summary>
    public void InitAnalytics()
    {
        if (check is not null || IsDestroyed)
        {
            return;
        }

        string? folder = Application.PersistentDataPath;
        check = Task.Run(() => Check(folder));
    }

    /// <summary>Records the event <paramref name="info"/> when analytics is ready.</summary>
    public void LogEvent(string info) => LogEvent(info, []);

    /// <summary>Records the event <paramref name="name"/> with <paramref name="parameters"/> when analytics is ready; from any thread.</summary>
    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        if (!analyticsInitialized)
        {
            return;
        }

        if (store is { } events && !events.Append(DateTime.UtcNow, name, parameters))
        {
            Log.Warning("analytics: the event " + name + " could not be written to " + AnalyticsStore.FileName);
        }

        if (IsLogEnabled)
        {
            Log.Debug(name);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => LongLivedService.Claim(ref Instance, this);

    /// <summary>Waits up to <paramref name="limit"/> for the check and takes its answer now; for a run that opens a level before any frame has run.</summary>
    public void AwaitCheck(TimeSpan limit)
    {
        if (check is not null && !answered && check.Wait(limit))
        {
            TakeAnswer(check);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!answered && check is { IsCompleted: true } done)
        {
            TakeAnswer(done);
        }
    }

    private void TakeAnswer(Task<(DependencyStatus Status, AnalyticsStore? Store)> done)
    {
        answered = true;
        var (status, opened) = done.Result;
        dependencyStatus = status;
        if (status == DependencyStatus.Available && opened is not null)
        {
            store = opened;
            if (IsLogEnabled)
            {
                Log.Info("Enabling data collection.");
                Log.Info("Set user properties.");
            }

            // Push messaging has no source on the desktop, so there is nothing to subscribe to.
            analyticsInitialized = true;
        }
        else
        {
            analyticsInitialized = false;
            Log.Error("Could not resolve all analytics dependencies: " + status);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            analyticsInitialized = false;

            // A check still out would open the events file after the run has let go of its folder.
            if (!answered && check is not null && check.Wait(TimeSpan.FromSeconds(5)))
            {
                check.Result.Store?.Dispose();
            }

            store?.Dispose();
            store = null;
        }
    }

    private static (DependencyStatus, AnalyticsStore?) Check(string? folder)
    {
        if (folder is null)
        {
            return (DependencyStatus.UnavailableMissing, null);
        }

        try
        {
            return (DependencyStatus.Available, AnalyticsStore.Open(folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Log.Warning($"analytics: cannot keep events in {Path.Combine(folder, AnalyticsStore.FileName)}: {e.Message}");
            return (DependencyStatus.UnavailableOther, null);
        }
    }
}
