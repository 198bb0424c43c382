/*
 * Starts a separate writer process, kills it in the middle of its writes, and opens the store it
 * left. The writer prints a number for a write that has returned, so the numbers read from its
 * output are the list of values that the reopened store must hold. The kill has to come before the
 * store is opened here, and the output is read to its end in between.
 */
using System.Diagnostics;
using System.Globalization;
using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

public sealed class KillDuringWritesTests
{
    [Fact]
    public void AProcessKilledMidBurstLosesNoWriteThatHadReturned()
    {
        using var data = new TempFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Lotwise.StoreWriter.dll"), data.Path, "1000000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var printed = new List<int>();
        using (var writer = Process.Start(start)!)
        {
            // ReadLine waits for the next number and gives null once the output closes, so a
            // writer that ends early leaves the loop short and fails the count check below.
            while (printed.Count < 400 && writer.StandardOutput.ReadLine() is { } line)
            {
                printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
            }

            writer.Kill();
            writer.WaitForExit();
            // 137 is 128 + 9, the code for a process ended by SIGKILL; a writer that had finished
            // by itself would not give it.
            Assert.Equal(137, writer.ExitCode);
            // Numbers printed before the kill may still sit in the pipe. Their writes had returned
            // too, so they belong to the list.
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
            }
        }

        Assert.True(printed.Count >= 400, "the writer stopped before the burst");
        using var log = new LogCapture();
        using var store = PrefsStore.Open(data.Path);
        Assert.Empty(log.Lines);
        Assert.True(store.IsPersistent);
        foreach (int i in printed)
        {
            // Number 7 is stored as 7 under "k7". The default of -1 makes a lost key fail the
            // comparison.
            Assert.Equal(i, store.GetInt("k" + i.ToString(CultureInfo.InvariantCulture), -1));
        }

        // At most the one write in flight when the kill came is there beyond the printed ones.
        Assert.InRange(store.Count, printed.Count, printed.Count + 1);
    }
}
