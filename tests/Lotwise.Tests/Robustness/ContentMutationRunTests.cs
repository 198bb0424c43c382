/*
 * Feeds the cases that ContentMutations makes from each shipped file to its reader and, where the
 * reader accepts one, runs the result. Run is the loop shared by the tests: a ContentException
 * counts as a refusal, and an accepted value goes to the run delegate, which returns null or a
 * description of the problem. Tally collects the faults of a whole file, so they are reported
 * together at the end. Another type of exception is not caught there and ends the test at once.
 */
using System.Globalization;
using Lotwise.Engine.Input;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;
using Xunit.Abstractions;

namespace Lotwise.Tests.Robustness;

/// <summary>
/// Every field of every shipped content file spoilt every way: each case is refused naming its file and a field,
/// or the level (the vehicle) it makes still builds and runs without a component failing.
/// </summary>
public sealed class ContentMutationRunTests(ITestOutputHelper output)
{
    public static TheoryData<string> LevelFiles()
    {
        var files = new TheoryData<string>();
        for (int number = 1; number <= LevelCatalog.Count; number++)
        {
            files.Add(LevelCatalog.FileName(number));
        }

        return files;
    }

    public static TheoryData<string> SolutionFiles()
    {
        var files = new TheoryData<string>();
        for (int number = 1; number <= LevelCatalog.Count; number++)
        {
            files.Add(Path.GetFileName(LevelAttempt.SolutionPath(LevelCatalog.Folder, number)));
        }

        return files;
    }

    public static TheoryData<string> VehicleFiles()
    {
        var files = new TheoryData<string>();
        // GetFiles promises no order, so the names are sorted to keep the rows the same on every
        // machine.
        foreach (string path in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", VehicleCatalog.FolderName), "*.json").Order(StringComparer.Ordinal))
        {
            files.Add(Path.GetFileName(path));
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void EverySpoiltFieldOfALevelIsRefusedByNameOrStillRuns(string name)
    {
        // Characters 6 and 7 hold the level number: "level-06.json" gives 6.
        int number = int.Parse(name.AsSpan(6, 2), CultureInfo.InvariantCulture);
        // The first argument is the name the errors must carry and the second is where the file
        // lies on disk. The reader works on text in memory, so nothing is written.
        Run("content/levels/car/" + name, Path.Combine(LevelCatalog.Folder, name), (text, file) => LevelFileReader.Parse(text, file, number), level => SmokeRun.Level(level));
    }

    [Theory]
    [MemberData(nameof(VehicleFiles))]
    public void EverySpoiltFieldOfAVehicleIsRefusedByNameOrStillDrives(string name) =>
        Run("vehicles/" + name, Path.Combine(AppContext.BaseDirectory, "content", VehicleCatalog.FolderName, name), VehicleCatalog.Parse, SmokeRun.Vehicle);

    [Theory]
    [MemberData(nameof(SolutionFiles))]
    public void EverySpoiltFieldOfASolutionIsRefusedByNameOrStillReplays(string name)
    {
        // The level itself is loaded intact and only once; the spoilt part is the recording
        // replayed in it. The name must have its two digits at the same place as a level file's.
        var level = LevelCatalog.Load(LevelCatalog.Folder, int.Parse(name.AsSpan(6, 2), CultureInfo.InvariantCulture));
        using var folder = new TempFolder();
        string copy = folder[name];
        // The loader takes a path, so each spoilt text is first written over the same temporary
        // copy. Its InvalidDataException is turned into a ContentException, the only type that Run
        // counts as a refusal.
        Run(copy, Path.Combine(LevelCatalog.Folder, name), (text, file) =>
        {
            File.WriteAllText(file, text);
            try
            {
                return InputRecordingFile.Load(file);
            }
            catch (InvalidDataException e)
            {
                // A recording names its file and field in its message: "path: field: expected ...".
                string rest = e.Message.StartsWith(file + ": ", StringComparison.Ordinal) ? e.Message[(file.Length + 2)..] : "";
                // What follows the path is split at the first ": " into field and expectation. A
                // message of another shape leaves empty strings, which Tally.Refused then records
                // as a fault.
                int colon = rest.IndexOf(": ", StringComparison.Ordinal);
                throw new ContentException(e.Message.StartsWith(file, StringComparison.Ordinal) ? file : "", colon > 0 ? rest[..colon] : "", colon > 0 ? rest[(colon + 2)..] : "");
            }
        }, recording => SmokeRun.Level(level, new ReplayInputBackend(recording)));
    }

    // The rules reach a level through the shipped catalogue only, so an accepted case is held to what a level can pay.
    [Fact]
    public void EverySpoiltFieldOfTheRulesIsRefusedByNameOrStaysInReach() =>
        Run(RulesCatalog.FileName, Path.Combine(AppContext.BaseDirectory, "content", RulesCatalog.FileName), RulesCatalog.Parse,
            rules => rules.Award.Award(LevelCatalog.Count, rules.BumpsAllowed) < 100_000_000 ? null : "an award out of reach");

    /// <summary>
    /// The try covers the reading alone, so a ContentException thrown while an accepted value is
    /// running is not mistaken for a refusal.
    /// </summary>
    private void Run<T>(string file, string path, Func<string, string, T> read, Func<T, string?> run)
    {
        var tally = new Tally();
        foreach (var (field, kind, text) in ContentMutations.Of(File.ReadAllText(path)))
        {
            T value;
            try
            {
                value = read(text, file);
            }
            catch (ContentException e)
            {
                tally.Refused(e, file, field, kind);
                continue;
            }

            tally.Ran(run(value), field, kind);
        }

        tally.Report(output, file);
    }

    /// <summary>
    /// Counts the outcomes for one file and keeps a line for each fault, so a bad case does not
    /// hide those after it.
    /// </summary>
    private sealed class Tally
    {
        private readonly List<string> faults = [];
        private int refused;
        private int ran;

        public void Refused(ContentException e, string file, string field, string kind)
        {
            refused++;
            // A level is also checked against the rules (its checkpoint bonus), which may then be the file named.
            if ((e.File != file && e.File != RulesCatalog.FileName) || e.Field.Length == 0 || e.Expected.Length == 0)
            {
                faults.Add($"{field} {kind}: refused without naming file and field: {e.Message}");
            }
        }

        public void Ran(string? problem, string field, string kind)
        {
            ran++;
            if (problem is not null)
            {
                faults.Add($"{field} {kind}: accepted, then {problem}");
            }
        }

        public void Report(ITestOutputHelper output, string file)
        {
            // Written before the assertion, so the totals appear for a failing file too. The
            // failure message gives the full number of faults but lists at most 20.
            output.WriteLine($"{file}: {refused + ran} cases, {refused} refused by file and field, {ran} accepted and run");
            Assert.True(faults.Count == 0, $"{faults.Count} cases of {file} went wrong:\n" + string.Join('\n', faults.Take(20)));
        }
    }
}
