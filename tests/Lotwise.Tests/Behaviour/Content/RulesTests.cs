/*
 * Checks that the coin rules hold together with the shipped levels. One test works out the
 * consolation for losing after all gates and compares it with the award for winning, another feeds
 * the validator a bonus table that breaks this limit, and the last looks up which driving mode a
 * level opens.
 */
using Lotwise.Game.Content;

namespace Lotwise.Tests.Behaviour.Content;

public sealed class RulesTests
{
    [Fact]
    public void Losing_on_an_obstacle_after_every_gate_pays_at_most_half_of_winning_on_every_level()
    {
        var rules = RulesCatalog.Shipped;
        foreach (var level in LevelCatalog.LoadAll())
        {
            int gates = level.Checkpoints.Count;
            // CheckpointShare takes a level index from 0, while Award takes the level number from
            // 1.
            int consolation = gates * rules.CheckpointShare(level.Number - 1, gates);
            int award = rules.Award.Award(level.Number, 0);
            // Doubling the consolation avoids integer division, which would round an odd award
            // down.
            Assert.True(consolation * 2 <= award, $"level {level.Number}: {consolation} coins for {gates} gates against {award} for winning");
        }
    }

    [Fact]
    public void A_bonus_table_that_pays_more_than_half_the_award_stops_the_level_load()
    {
        // The copy leaves the shipped rules untouched. Index 1 of the table belongs to level 2,
        // which is why that level is validated and that field is blamed.
        var generous = RulesCatalog.Shipped with { CheckpointBonuses = [20, 3600] };
        var level = LevelFileReader.Read(Path.Combine(LevelCatalog.Folder, LevelCatalog.FileName(2)));

        var error = Assert.Throws<ContentException>(() => LevelValidator.Validate(level, "level-02.json", 2, generous));

        Assert.Equal(RulesCatalog.FileName, error.File);
        Assert.Equal("checkpointBonuses[1]", error.Field);
        Assert.Contains("half of level 2's award of 130", error.Expected);
    }

    /// <summary>
    /// The last case shows that a level which opens nothing gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(5, 0)]
    public void The_driving_conditions_open_at_the_levels_the_rules_name(int level, int mode) =>
        Assert.Equal(mode, RulesCatalog.Shipped.ModeUnlockLevels.ModeOpenedBy(level));
}
