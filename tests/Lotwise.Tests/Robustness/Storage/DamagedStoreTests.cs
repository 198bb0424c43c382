/*
 * Covers a preference store that cannot be read or cannot be written. An unreadable file must be
 * moved aside byte for byte and replaced by a fresh one, while an unwritable place must leave the
 * session running in memory. Both give a single warning however many writes follow. The prefs
 * command is stricter and fails, because its change would be lost as soon as it ends. Damage and
 * Execute prepare the broken files, and ReadOnlyFolder takes away the right to write.
 */
using System.Text.RegularExpressions;
using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Lotwise.Tests.Robustness.Storage;

public sealed partial class DamagedStoreTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private string StorePath => data[SqliteKeyValueStore.FileName];

    /// <summary>
    /// These names select the branches in Damage; "mistyped row" has no label there and reaches the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "truncated", "foreign table", "mistyped row"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnreadableFileIsMovedAsideWithOneWarningAndTheGameStartsFresh(string damage)
    {
        Damage(damage);
        // Read before the game starts, because the run renames this file and creates another at
        // the same path.
        byte[] original = File.ReadAllBytes(StorePath);

        using var log = new LogCapture();
        var run = Cli.Run("--headless", "--frames", "10", "--data-dir", data.Path);

        Assert.Equal(0, run.Code);
        string aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.corrupt-*"));
        Assert.Matches(AsideName(), Path.GetFileName(aside));
        Assert.Equal(original, File.ReadAllBytes(aside));
        string warning = Assert.Single(log.Lines);
        Assert.Contains($"moved to {aside}", warning);
        Assert.Single(run.Error.TrimEnd('\n').Split('\n'));
        Assert.Contains(aside, File.ReadAllText(data["lotwise.log"]));
        // 1400 is the starting amount of a new game, so none of the damaged content was carried
        // over.
        Assert.Equal("1400\n", Cli.Prefs(data.Path, "get", "Coins").Out);
    }

    public static TheoryData<string> UnwritablePlaces => ["read-only folder with a store", "read-only folder without a store", "folder inside a file"];

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void AFolderThatCannotBeWrittenGivesOneWarningAndTheSessionRunsOnInMemory(string place)
    {
        string folder = data.Path;
        if (place == "read-only folder with a store")
        {
            using var store = SqliteKeyValueStore.Open(StorePath);
            store.Set("Coins", PrefValue.Of(250));
        }
        else if (place == "folder inside a file")
        {
            File.WriteAllText(data["file"], "x");
            folder = Path.Combine(data["file"], "data");
        }

        // Stays null when there is no store; the last assertion then proves that none was created.
        byte[]? before = File.Exists(StorePath) ? File.ReadAllBytes(StorePath) : null;
        // A using statement accepts null, so the case of a folder inside a file runs without a
        // read-only folder: that path cannot be created anyway.
        using (place.StartsWith("read-only", StringComparison.Ordinal) ? new ReadOnlyFolder(data.Path) : null)
        {
            using var log = new LogCapture();
            using var opened = PrefsStore.Open(folder);
            for (int i = 0; i < 50; i++)
            {
                opened.Set("Coins", PrefValue.Of(opened.GetInt("Coins", 0) + 1));
            }

            Assert.False(opened.IsPersistent);
            // The loop adds 1 fifty times, to the stored 250 or to the default 0, giving 300 or
            // 50. The 300 shows that an existing store is still read.
            Assert.Equal(before is null ? 50 : 300, opened.GetInt("Coins", 0));
            Assert.Contains("cannot be written", Assert.Single(log.Lines));
        }

        Assert.Equal(before, File.Exists(StorePath) ? File.ReadAllBytes(StorePath) : null);
    }

    [Fact]
    public void AWriteThatFailsMidSessionWarnsOnceAndLeavesTheFileAsItWas()
    {
        // Created before the store and checked after it is closed, so a second warning on closing
        // would fail the test as well.
        using var log = new LogCapture();
        using (var store = PrefsStore.Open(data.Path))
        {
            store.Set("Coins", PrefValue.Of(1400));
            store.Set("Car0", PrefValue.Of(3));
            // The store is already open and has saved two values, so the failure hits a running
            // session and not the opening.
            using (new ReadOnlyFolder(data.Path, StorePath, StorePath + "-wal"))
            {
                for (int i = 0; i < 20; i++)
                {
                    store.Set("Coins", PrefValue.Of(1400 + i + 1));
                }

                Assert.False(store.IsPersistent);
                Assert.Equal(1420, store.GetInt("Coins", 0));
            }
        }

        Assert.Contains("can no longer be written", Assert.Single(log.Lines));
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        // The file keeps the last value saved before the folder was locked, although the session
        // itself had reached 1420.
        Assert.Equal(["Car0=3", "Coins=1400"], reopened.List().Select(e => $"{e.Key}={e.Value}"));
    }

    [Fact]
    public void ThePrefsCommandRefusesToReportAChangeItCouldNotSave()
    {
        using var folder = new ReadOnlyFolder(data.Path);
        var set = Cli.Prefs(data.Path, "set", "Coins", "5");
        Assert.Equal(1, set.Code);
        Assert.Contains("nothing was changed", set.Error);
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(StorePath, "these bytes were never a database");
                break;
            case "truncated":
                using (var store = SqliteKeyValueStore.Open(StorePath))
                {
                    // At least 200,000 characters of values fill many database pages, so halving
                    // the file is certain to lose some.
                    for (int i = 0; i < 2000; i++)
                    {
                        store.Set("key" + i, PrefValue.Of(new string('x', 100)));
                    }
                }

                // The store has to be closed before this, so that its data is in the main file and
                // the cut does not happen under an open connection.
                using (var file = new FileStream(StorePath, FileMode.Open))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "foreign table":
                // The table has the expected name but other columns, so the file is a sound
                // database that still cannot be used.
                Execute("CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('Coins', 5);");
                break;
            default:
                // The columns fit, but the row claims to be an int and holds text.
                Execute("CREATE TABLE prefs (key TEXT PRIMARY KEY, type TEXT, value ANY); INSERT INTO prefs VALUES ('Coins', 'int', 'lots');");
                break;
        }
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file, which the game must be
        // able to rename afterwards.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [GeneratedRegex(@"^prefs\.db\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex AsideName();
}
