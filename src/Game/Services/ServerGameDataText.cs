using System.Globalization;
using System.Text.Json;

namespace Lotwise.Game.Services;

/// <summary>The remote settings record as JSON text: written in field order, read leniently, and never yielding a record the game cannot use.</summary>
public static class ServerGameDataText
{
    /// <summary>Longest ad-loading time a record may ask for, in seconds; longer would hold a screen behind the loading panel.</summary>
    public const float MaxAdLoadingSeconds = 30f;

    /// <summary>The record as one line of JSON.</summary>
    public static string Write(ServerGameData record) => JsonSerializer.Serialize(record, ServerGameDataJsonContext.Default.ServerGameData);

    /// <summary>
    /// Reads <paramref name="text"/> into a new record: absent members keep the new-record values, unknown members are skipped.
    /// Returns null, with <paramref name="problem"/> saying why, for an empty or malformed text. A hit limit below 1 or an
    /// ad-loading time outside 0 to 30 s is replaced by the value of <paramref name="fallback"/>, with <paramref name="problem"/> saying so.
    /// </summary>
    public static ServerGameData? Read(string? text, ServerGameData fallback, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the remote settings text is empty; the current settings stay";
            return null;
        }

        ServerGameData? record;
        try
        {
            record = JsonSerializer.Deserialize(text, ServerGameDataJsonContext.Default.ServerGameData);
        }
        catch (JsonException e)
        {
            problem = "the remote settings text is not a settings object (" + e.Message + "); the current settings stay";
            return null;
        }

        if (record is null)
        {
            problem = "the remote settings text is null; the current settings stay";
            return null;
        }

        if (record.NumOfHits < 1)
        {
            problem = string.Create(CultureInfo.InvariantCulture,
                $"remote NumOfHits {record.NumOfHits} would fail a level on its first bump; keeping {fallback.NumOfHits}");
            record.NumOfHits = fallback.NumOfHits;
        }

        if (!float.IsFinite(record.TimeOfIntAdLoading) || record.TimeOfIntAdLoading is < 0f or > MaxAdLoadingSeconds)
        {
            problem = (problem is null ? "" : problem + "; ") + string.Create(CultureInfo.InvariantCulture,
                $"remote TimeOfIntAdLoading {record.TimeOfIntAdLoading} is outside 0 to {MaxAdLoadingSeconds} s; keeping {fallback.TimeOfIntAdLoading}");
            record.TimeOfIntAdLoading = fallback.TimeOfIntAdLoading;
        }

        return record;
    }

    /// <summary>A copy of <paramref name="record"/>.</summary>
    public static ServerGameData Copy(ServerGameData record) =>
        JsonSerializer.Deserialize(Write(record), ServerGameDataJsonContext.Default.ServerGameData)!;
}
