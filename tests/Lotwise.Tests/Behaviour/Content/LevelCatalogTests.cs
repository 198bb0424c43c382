/*
 * Checks the level catalogue against the shipped files and against a damaged copy of them. The
 * good path loads every level and compares numbering, reward text and required content, while the
 * failure path deletes one file from a temporary folder and inspects the error. A last test
 * recomputes where a reverse bay's marking ends up from the judge's position.
 */
using Lotwise.Game.Content;

namespace Lotwise.Tests.Behaviour.Content;

/// <summary>The twenty car levels ship beside the executable and load in play order.</summary>
public sealed class LevelCatalogTests
{
    [Fact]
    public void All_twenty_levels_load_in_order_with_their_own_texts()
    {
        var levels = LevelCatalog.LoadAll();

        Assert.Equal(LevelCatalog.Count, levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            Assert.Equal(i + 1, level.Number);
            // The reward text is stored in the level but the amount comes from the rules, so
            // changing either one alone breaks this match.
            Assert.Equal($"Reward: {RulesCatalog.Shipped.Award.Award(level.Number, 0)} coins", level.Reward);
            Assert.NotEmpty(level.Objective);
            Assert.NotEmpty(level.Checkpoints);
        }

        // Duplicate names would collapse in Distinct and make the count fall short.
        Assert.Equal(levels.Count, levels.Select(level => level.Name).Distinct().Count());
        // Tutorial steps belong to levels 1 and 3 alone, and the comparison is also sensitive to
        // order.
        Assert.Equal([1, 3], levels.Where(level => level.Tutorial.Count > 0).Select(level => level.Number));
    }

    [Fact]
    public void A_missing_level_stops_the_load_naming_its_file()
    {
        using var folder = new TemporaryLevelFolder();
        // Only the copy loses its seventh level, so other tests can go on reading the shipped
        // folder.
        File.Delete(Path.Combine(folder.Path, "level-07.json"));

        var error = Assert.Throws<ContentException>(() => LevelCatalog.LoadAll(folder.Path));

        Assert.EndsWith("level-07.json", error.File);
        Assert.Contains("missing", error.Message);
    }

    [Fact]
    public void A_reverse_bay_places_the_judge_so_the_shifted_marking_lands_on_the_bay_just_above_the_asphalt()
    {
        var level = LevelCatalog.LoadAll().First(level => level.Bay.IsReverseParking);
        var judge = level.Bay.JudgePosition();
        var rotation = Lotwise.Engine.Core.Euler.ToQuaternion(0f, level.Bay.Yaw, 0f);

        // Applies the marking offset forwards, turned by the bay's yaw. JudgePosition has to have
        // taken the same turned offset away for the sum to land on the bay, raised by MarkingLift.
        var marking = judge + System.Numerics.Vector3.Transform(BayDefinition.ReverseMarkingOffset, rotation);

        var onBay = level.Bay.Position.ToVector3() + new System.Numerics.Vector3(0f, BayDefinition.MarkingLift, 0f);
        Assert.True(System.Numerics.Vector3.Distance(onBay, marking) < 1e-4f, $"the marking lands at {marking}, not {onBay}");
    }

    /// <summary>A copy of the shipped level files in a folder of its own, removed afterwards.</summary>
    private sealed class TemporaryLevelFolder : IDisposable
    {
        public TemporaryLevelFolder()
        {
            // The system picks a unique folder name, so parallel runs do not share files.
            Path = Directory.CreateTempSubdirectory("lotwise-levels-").FullName;
            foreach (var file in Directory.GetFiles(LevelCatalog.Folder, "level-*.json"))
            {
                File.Copy(file, System.IO.Path.Combine(Path, System.IO.Path.GetFileName(file)));
            }
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
