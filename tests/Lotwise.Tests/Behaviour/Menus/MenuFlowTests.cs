/*
 * Drives whole menu journeys on a headless host, from the start-up questions through the panels
 * into a level and back. MenuRun.Open stores the given preferences and opens a scene; clicks, key
 * taps or direct calls then act on it, and the tests wait for panels or scenes to appear. The
 * results are read from the active panels, the stored preferences and the list of scenes opened.
 * Panels change behind a curtain that takes some frames, which is why most steps wait with a frame
 * limit rather than checking at once.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Menus;

public sealed class MenuFlowTests
{
    [Fact]
    public void A_new_player_goes_from_consent_through_every_panel_into_level_one_and_Home_brings_the_title_back()
    {
        using var run = MenuRun.Open(prefs: [("MainMenuFTUCompleted", 1)]);
        Assert.True(GameObject.Find("ConsentPanel") is not null, "a new player is asked for consent");
        run.Click("ConsentPanel/Panel/Yes");
        Assert.Equal(1, PlayerPrefs.GetInt("userConsent"));
        // The static instance can still refer to a menu that was destroyed with its scene, so the
        // wait also asks for a live one. The limit is 600 frames.
        Assert.True(run.Host.RunUntil(() => MainMenu.instance is { IsDestroyed: false }, 60 * 10), "the loading screen never opened the menu");
        Assert.True(run.UntilShown(m => m.mainMenuPanel));

        run.Click("TitlePanel/Play");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        Assert.False(run.Menu.mainMenuPanel!.ActiveSelf);
        // One car forward and one back returns to the first car, which is why CarID is expected to
        // be 0 after Next.
        run.Click("VehicleSelectionPanel/CarPanel/NextCar");
        run.Click("VehicleSelectionPanel/CarPanel/PrevCar");
        run.Click("VehicleSelectionPanel/CarPanel/Next");
        Assert.True(run.UntilShown(m => m.modeSelectionPanel));
        Assert.Equal(0, PlayerPrefs.GetInt("CarID"));
        run.Click("ModeSelectionPanel/Mode_day");
        Assert.True(run.UntilShown(m => m.levelSelectionPanel));
        Assert.True(ModeSelection.isDay);
        run.Click("LevelSelectionPanel/Grid/Level_1");
        Assert.True(run.Host.RunUntil(() => LevelLoader.instance is { IsDestroyed: false }, 60 * 5), "level 1 never opened");
        Assert.Equal(1, LevelLoader.instance!.currentLevelNo);

        Success.instance!.Exit("success");
        Assert.True(run.UntilShown(m => m.mainMenuPanel));
        Assert.Equal(["StartUp", "MainMenu", "Day_Car", "MainMenu"], run.Scenes);
    }

    [Fact]
    public void The_tutorial_spotlights_five_controls_whose_taps_walk_the_menu_into_level_one_and_then_never_shows_again()
    {
        using var run = MenuRun.Open("MainMenu");
        var tutorial = GameObject.Find("Tutorial")!.GetComponent<MainMenuFTUE>()!;
        for (int step = 0; step < MainMenuFTUE.StepCount; step++)
        {
            // A step is ready when the spotlight shows and the previous tap is no longer marked as
            // clicked; tapping earlier would be lost on the old step.
            Assert.True(run.Host.RunUntil(() => tutorial.IsShowing && !tutorial.isClicked, 300), $"step {step} never showed");
            var spotlight = tutorial.tutorialImage!.GameObject.GetComponent<Lotwise.Engine.UI.Button>()!;
            // The tap is doubled on purpose: the counter may rise by one only, so a quick second
            // tap cannot skip a step.
            spotlight.OnClick.Invoke();
            spotlight.OnClick.Invoke();
            Assert.Equal(step + 1, tutorial.tutorialButtonCounter);
            // The flag is already 1 after the first step, so a player who leaves halfway counts as
            // having done the tutorial.
            Assert.Equal(1, PlayerPrefs.GetInt("MainMenuFTUCompleted"));
        }

        Assert.True(run.Host.RunUntil(() => LevelLoader.instance is { IsDestroyed: false }, 60 * 5), "the last step's level button never opened the level");
        Assert.Equal(["MainMenu", "Day_Car"], run.Scenes);

        Success.instance!.Exit("success");
        Assert.True(run.UntilShown(m => m.mainMenuPanel));
        // Gives the tutorial 60 frames in which it could wrongly appear before the check that it
        // stays away.
        run.Host.Run(60);
        Assert.False(GameObject.Find("Tutorial")!.GetComponent<MainMenuFTUE>()!.IsShowing);
    }

    [Fact]
    public void Declined_consent_still_loads_the_menu_and_asks_again_next_start_while_accepted_consent_goes_straight_to_loading()
    {
        // The braces dispose of the first run before the second one opens its own.
        using (var run = MenuRun.Open())
        {
            run.Click("ConsentPanel/Panel/No");
            Assert.True(GameObject.Find("StartUpLoading") is not null);
            Assert.Equal(0, PlayerPrefs.GetInt("userConsent"));
            Assert.True(Application.NotificationPermissionRequests >= 1);
        }

        using var again = MenuRun.Open(prefs: [("userConsent", 1), ("RewardedLevel", 1)]);
        Assert.Null(GameObject.Find("ConsentPanel"));
        Assert.NotNull(GameObject.Find("StartUpLoading"));
        // Starting the game clears a leftover rewarded level, so the menu will not reopen at the
        // level panel because of an earlier session.
        Assert.Equal(0, PlayerPrefs.GetInt("RewardedLevel"));
    }

    /// <summary>
    /// Both arrays list the requests in the order vehicles, modes, levels, back from vehicles, back
    /// from modes, back from levels. The curtain serves the first one set in that order and clears
    /// that flag alone. With levels and back from vehicles both set, the level panel opens and the
    /// back request stays pending.
    /// </summary>
    [Theory]
    [InlineData("nothing pending", new bool[] { false, false, false, false, false, false }, "TitlePanel", new bool[] { false, false, false, false, false, false })]
    [InlineData("every flag: the first forward move wins", new bool[] { true, true, true, true, true, true }, "VehicleSelectionPanel", new bool[] { false, true, true, true, true, true })]
    [InlineData("mode before level", new bool[] { false, true, true, false, false, false }, "ModeSelectionPanel", new bool[] { false, false, true, false, false, false })]
    [InlineData("a forward move before a back move", new bool[] { false, false, true, true, false, false }, "LevelSelectionPanel", new bool[] { false, false, false, true, false, false })]
    [InlineData("back from vehicles", new bool[] { false, false, false, true, true, true }, "TitlePanel", new bool[] { false, false, false, false, true, true })]
    [InlineData("back from levels", new bool[] { false, false, false, false, false, true }, "ModeSelectionPanel", new bool[] { false, false, false, false, false, false })]
    public void The_curtain_serves_one_pending_request_forward_moves_first(string label, bool[] pending, string shown, bool[] left)
    {
        Assert.NotEmpty(label);
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        var menu = run.Menu;
        (menu.BusSelectionCall, menu.ModeSelectionCall, menu.LevelSelectionCall, menu.BusSelectionBackBtn, menu.ModeSelectionBackBtn, menu.LevelSelectionBackBtn) =
            (pending[0], pending[1], pending[2], pending[3], pending[4], pending[5]);
        menu.LoadingPanelShowing();
        // The request is carried out while the curtain is up, so the panel and the flags are read
        // after it has closed.
        Assert.True(run.Host.RunUntil(() => !menu.Loading!.ActiveSelf, 120));
        Assert.NotNull(GameObject.Find(shown));
        Assert.Equal(left, new[] { menu.BusSelectionCall, menu.ModeSelectionCall, menu.LevelSelectionCall, menu.BusSelectionBackBtn, menu.ModeSelectionBackBtn, menu.LevelSelectionBackBtn });
    }

    /// <summary>
    /// Rows that expect several panels join their names with a bar. When both reasons apply, the
    /// mode and level panels are open together.
    /// </summary>
    [Theory]
    [InlineData("a plain start", false, 0, "TitlePanel")]
    [InlineData("after the mode-unlocked panel", true, 0, "ModeSelectionPanel")]
    [InlineData("after a level played through a rewarded ad", false, 1, "LevelSelectionPanel")]
    [InlineData("both", true, 1, "ModeSelectionPanel|LevelSelectionPanel")]
    public void The_menu_reopens_where_a_returning_player_belongs(string label, bool modeUnlocked, int rewarded, string shown)
    {
        Assert.NotEmpty(label);
        // The mode-unlocked flag is static, so it is set in the setup callback, before the menu
        // reads it.
        using var run = MenuRun.Open("MainMenu", () => MainMenu.openModeSelection = modeUnlocked, ("MainMenuFTUCompleted", 1), ("RewardedLevel", rewarded));
        foreach (string panel in shown.Split('|'))
        {
            Assert.NotNull(GameObject.Find(panel));
        }

        // For a plain start the title is expected, so null is passed and the check passes by
        // itself; in the other rows the title must not be found.
        Assert.Null(shown == "TitlePanel" ? null : GameObject.Find("TitlePanel"));
        // Both reasons are used up once the menu has opened, so they do not steer a later visit.
        Assert.False(MainMenu.openModeSelection);
        Assert.Equal(0, PlayerPrefs.GetInt("RewardedLevel"));
    }

    [Fact]
    public void The_mode_unlocked_panel_of_a_level_leads_back_to_the_menus_mode_choice()
    {
        using var run = MenuRun.Open("Day_Car", ("MainMenuFTUCompleted", 1));
        GamePlayUI.instance!.modePanel!.SetActive(true);
        ModePanel.instance!.SwitchToMainMenu();
        Assert.True(run.UntilShown(m => m.modeSelectionPanel));
        Assert.False(run.Menu.mainMenuPanel!.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_title_opens_the_exit_dialog_Escape_closes_it_and_Quit_stops_the_game()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        run.Tap(KeyCode.Escape);
        Assert.True(run.Menu.exitDLG!.ActiveSelf);
        run.Tap(KeyCode.Escape);
        Assert.False(run.Menu.exitDLG!.ActiveSelf);
        Assert.True(run.Menu.mainMenuPanel!.ActiveSelf);

        // The dialog is opened a third time; one step to the right then puts the focus on the
        // button that quits.
        run.Tap(KeyCode.Escape);
        run.Tap(KeyCode.RightArrow);
        run.Tap(KeyCode.Return);
        Assert.True(run.Host.QuitRequested);
    }

    [Fact]
    public void Keys_move_the_focus_and_Enter_presses_through_the_panels()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        run.Tap(KeyCode.Return);
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        var garage = run.Menu.busSelectionPanel!.GetComponentInChildren<CarSelect>()!;
        // From the focus the panel opens with, left and Enter press a browse arrow, so the
        // selected car is no longer the first.
        run.Tap(KeyCode.LeftArrow);
        run.Tap(KeyCode.Return);
        Assert.NotEqual(0, garage.ID);

        // Up reaches the class tabs above the browse arrows, and left along them the back button.
        run.Tap(KeyCode.UpArrow);
        run.Tap(KeyCode.LeftArrow);
        run.Tap(KeyCode.LeftArrow);
        run.Tap(KeyCode.Return);
        Assert.True(run.UntilShown(m => m.mainMenuPanel));
        run.Tap(KeyCode.Return);
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        run.Tap(KeyCode.Escape);
        Assert.True(run.UntilShown(m => m.mainMenuPanel));
    }

    [Fact]
    public void The_terms_gate_asks_once_stores_the_answer_and_moves_on_a_real_second_later()
    {
        string root = Path.Combine(AppContext.BaseDirectory, "content");
        // The shipped settings are changed in memory, not on disk. Replace does nothing if the
        // text is not found exactly, and the TermsGate check below catches that.
        var menu = Lotwise.Game.Content.Menu.MenuCatalog.Parse(
            File.ReadAllText(Path.Combine(root, "menu.json")),
            File.ReadAllText(Path.Combine(root, "settings.json")).Replace("\"consentGate\": \"consent\"", "\"consentGate\": \"terms\""));
        Assert.True(menu.TermsGate);
        // The loop counter doubles as the stored TermsShown value: 0 is a first start that asks, 1
        // a start where the question was already answered.
        for (int start = 0; start < 2; start++)
        {
            using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("TermsShown", start));
            // Loads a StartUp scene built from the changed menu under the usual name, so the scene
            // list still reads as in the game.
            run.Host.Scenes.LoadNow(new SceneDefinition(0, "StartUp", _ => Lotwise.Game.Scenes.Menu.StartUpScene.Build(menu, Lotwise.Game.Audio.ClipLibrary.Shared)));
            run.Host.Run(2);
            var gate = GameObject.Find("TermsGate")!.GetComponent<UserConsentManager>()!;
            Assert.Equal(start == 0, gate.TermsPanel!.ActiveSelf);
            if (start == 0)
            {
                // A refusal stores userConsent 0 but still marks the terms as shown, so the next
                // start does not ask again.
                gate.OnClickNo();
                Assert.Equal((0, 1), (PlayerPrefs.GetInt("userConsent"), PlayerPrefs.GetInt("TermsShown")));
            }

            // Brackets the one-second delay: the scene is unchanged after 0.9 seconds and has
            // changed by 1.1.
            run.Host.RunSeconds(0.9);
            Assert.Equal("StartUp", run.Scenes[^1]);
            run.Host.RunSeconds(0.2);
            Assert.Equal("MainMenu", run.Scenes[^1]);
        }
    }

    [Fact]
    public void Trace_prints_each_scene_the_run_opens()
    {
        // The run keeps its stored data in a temporary folder that is removed with the test.
        using var folder = new TempFolder();
        var run = Cli.Run("--headless", "--frames", "5", "--trace", "--scene", "MainMenu", "--data-dir", folder.Path);
        Assert.Equal(0, run.Code);
        Assert.Contains("scene: MainMenu (1) at frame 0", run.Out);
    }
}
