/*
 * Opens the menu with stored star counts, clicks through to the level panel as a player would, and
 * checks the colour and visibility of the star images.
 */
using Lotwise.Engine.UI;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Menus;

public sealed class LevelStarsShownTests
{
    [Fact]
    public void The_level_select_lights_each_levels_best_stars_and_hides_them_where_none_were_won_or_the_store_holds_nonsense()
    {
        // Star keys count levels from zero: level 1 has 3 stars, level 2 has 1, level 3 an
        // impossible 9, and level 4 no entry.
        using var run = MenuRun.Open("MainMenu", prefs: [("MainMenuFTUCompleted", 1), ("CarLevelNum", 4), ("CarLevelStars0", 3), ("CarLevelStars1", 1), ("CarLevelStars2", 9)]);
        Assert.True(run.UntilShown(m => m.mainMenuPanel));
        run.Click("TitlePanel/Play");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        run.Click("VehicleSelectionPanel/CarPanel/Next");
        Assert.True(run.UntilShown(m => m.modeSelectionPanel));
        run.Click("ModeSelectionPanel/Mode_day");
        Assert.True(run.UntilShown(m => m.levelSelectionPanel));
        var select = LevelSelect.instance!;

        // The images lie in one flat array, three to a level. Star(2, 3) is index 3 + 3 - 1 = 5.
        Image Star(int level, int n) => select.levelStars[((level - 1) * 3) + n - 1];
        Assert.All(new[] { Star(1, 1), Star(1, 2), Star(1, 3), Star(2, 1) }, star => Assert.Equal(select.litStar, star.Color));
        Assert.Equal(select.darkStar, Star(2, 3).Color);
        Assert.True(Star(2, 3).GameObject.ActiveSelf);
        Assert.False(Star(3, 1).GameObject.ActiveSelf, "a stored 9 is no number of stars");
        Assert.False(Star(4, 1).GameObject.ActiveSelf, "an open level never won shows none");
    }
}
