/*
 * Times four uses of PlayerPrefs over a store opened in a temporary folder. The store is attached
 * first, then given 200 numbered entries and a coin count, so the calls work against a filled
 * store. Reads and the unchanged write come before the changing writes, which replace the coin
 * count the earlier steps rely on.
 */
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Bench;

/// <summary>Cost of the saved-progress facade over the SQLite store: cached reads, unchanged writes and durable writes.</summary>
public static class PrefsBenchmark
{
    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        string folder = Directory.CreateTempSubdirectory("lotwise-bench-").FullName;
        try
        {
            using var host = new HeadlessHost();
            using var store = PrefsStore.Open(folder);
            PlayerPrefs.Attach(store);
            for (int i = 0; i < 200; i++)
            {
                // The suffix keeps the keys distinct although the level number repeats: 3 and 23
                // share a prefix but end in x3 and x23.
                PlayerPrefs.SetFloat(PrefKeys.CarMinutes(i % 20) + "x" + i.ToString(CultureInfo.InvariantCulture), i);
            }

            PlayerPrefs.SetInt(PrefKeys.Coins, 1400);
            // Collects the read results so that they are used. The sum passes the int range, so
            // the checksum is no meaningful total.
            int sink = 0;
            var read = Measure.Steady(() => sink += PlayerPrefs.GetInt(PrefKeys.Coins), warmup: 3_000_000, count: 3_000_000);
            var keyed = Measure.Steady(() => sink += (int)PlayerPrefs.GetFloat(PrefKeys.CarMinutes(3)), warmup: 3_000_000, count: 3_000_000);
            var same = Measure.Steady(() => PlayerPrefs.SetInt(PrefKeys.Coins, 1400), warmup: 3_000_000, count: 3_000_000);
            int coins = 0;
            // The value differs on each call, running from 1 to 550 over warm-up and count, so no
            // call repeats the stored value as the previous case does.
            var durable = Measure.Steady(() => PlayerPrefs.SetInt(PrefKeys.Coins, ++coins), warmup: 50, count: 500);

            Console.WriteLine("| operation | µs | bytes/op |");
            Console.WriteLine("| --- | ---: | ---: |");
            Row("GetInt (cached)", read);
            Row("GetFloat with a numbered key", keyed);
            Row("SetInt, value unchanged", same);
            Row("SetInt, durable write", durable);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"prefs-read-bytes: {read.BytesPerCall + keyed.BytesPerCall}; prefs-read-ns: {read.Microseconds * 1000:F1}; prefs-write-us: {durable.Microseconds:F0}; checksum {sink % 7}"));
            return 0;
        }
        finally
        {
            // Both using variables live inside the try, so the store and then the host are
            // disposed before the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Row(string operation, (double Microseconds, long BytesPerCall) result) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {operation} | {result.Microseconds:F3} | {result.BytesPerCall} |"));
}
