using System.Text;
using System.Text.Json;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;

namespace Lotwise.Game.Ads;

/// <summary>The ad-revenue attribution of the desktop: each report is one JSON line appended to revenue.jsonl in the data folder.</summary>
public static class AdRevenueReport
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "revenue.jsonl";

    /// <summary>How the reports name the mediation in use.</summary>
    public const string MediationNetwork = "local_house_ads";

    private static readonly Lock gate = new();

    /// <summary>Appends <paramref name="entry"/>; from any thread. Without a data folder nothing is written; a write that fails is logged and dropped.</summary>
    public static void Append(AdRevenueEntry entry)
    {
        if (Application.PersistentDataPath is not { } folder)
        {
            return;
        }

        string line = Line(entry, DateTime.UtcNow);
        lock (gate)
        {
            try
            {
                File.AppendAllText(Path.Combine(folder, FileName), line + "\n", Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"ad revenue: cannot append to {FileName}: {e.Message}");
            }
        }
    }

    /// <summary>The JSON line of <paramref name="entry"/> made at <paramref name="time"/>.</summary>
    public static string Line(AdRevenueEntry entry, DateTime time)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("monetizationNetwork", entry.MonetizationNetwork);
            writer.WriteString("mediationNetwork", entry.MediationNetwork);
            writer.WriteNumber("revenue", entry.Revenue);
            writer.WriteString("currency", entry.Currency);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in entry.Parameters)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
