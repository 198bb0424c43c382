/*
 * Tests MainUtility through its effects on the stored preferences, the requested resolution and
 * the active state of objects. xUnit builds a new instance of this class for each case, so every
 * case gets its own host and disposes of it afterwards.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Menus;

namespace Lotwise.Tests.Behaviour.Menus;

public sealed class MainUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CreationSetsTheResolutionAndGivesTheStartingScoreOnlyOnTheFirstRun()
    {
        new GameObject("utility").AddComponent(new MainUtility { startingScore = 500, xx = 1600, yy = 900 });
        Assert.Equal(new ResolutionRequest(1600, 900, true, 0), Screen.PendingRequest);
        Assert.Equal((3, 500), (PlayerPrefs.GetInt("FirstRun"), PlayerPrefs.GetInt("Coins")));

        // Values a first run would not leave behind: if the second creation repeated the first-run
        // setup, the 20 coins would be overwritten.
        PlayerPrefs.SetInt("Coins", 20);
        PlayerPrefs.SetInt("Car0", 0);
        new GameObject("again").AddComponent<MainUtility>();
        Assert.Equal((20, 0), (PlayerPrefs.GetInt("Coins"), PlayerPrefs.GetInt("Car0")));
    }

    [Theory]
    [InlineData(true, 1400 + (2 * 14000))]
    [InlineData(false, 1400)]
    public void KeyEAddsFourteenThousandCoinsOncePerPressInDeveloperModeOnly(bool developer, int coins)
    {
        Application.DeveloperMode = developer;
        var input = new ScriptedInputBackend();
        host.AddSystem(new InputSystem(input));
        new GameObject("utility").AddComponent<MainUtility>();
        host.Run(1);

        // The key stays down for five frames, yet counts as one press. With the second press the
        // developer total is 1400 + 2 * 14000 = 29400.
        input.Press(KeyCode.E);
        host.Run(5);
        input.Release(KeyCode.E);
        host.Run(1);
        input.Press(KeyCode.E);
        host.Run(1);

        Assert.Equal(coins, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void ObjectOperationsSwitchTheirTarget()
    {
        var utility = new GameObject("utility").AddComponent<MainUtility>();
        var panel = new GameObject("panel");
        utility.SetFalse(panel);
        Assert.False(panel.ActiveSelf);
        utility.ToggleObject(panel);
        Assert.True(panel.ActiveSelf);
        // This toggle switches the panel off again, so SetTrue has something to change.
        utility.ToggleObject(panel);
        utility.SetTrue(panel);
        Assert.True(panel.ActiveSelf);
    }
}
