/*
 * Walks the menus of the running game in one window, from the consent screen to the curtain before
 * a level, and saves a picture at each stop. The walk is one long test because each screen is
 * reached from the one before, by button clicks or direct calls on the menu objects. StepUntil
 * waits for slow changes and fixed step counts let the rest settle before a capture. SizeAsked
 * picks the window size, which is also part of each picture's name, and AssertPlainBehindTitle
 * reads one saved picture back.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;
using Lotwise.Game.Menus;
using Lotwise.Game.State;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Menus;

public sealed class MenuScreenTests
{
    [DisplayFact]
    public void Every_menu_screen_is_drawn_from_consent_to_the_level_grid()
    {
        var (width, height) = SizeAsked();
        string size = width + "x" + height;
        using var menu = MenuWindow.Open(width, height);
        menu.Step(10);
        menu.Capture($"menu-consent-{size}.png");
        Click("Yes");
        menu.Step(60);
        menu.Capture($"menu-loading-{size}.png");

        // Loading takes a varying number of frames, so this polls for a live MainMenu for at most
        // 720 steps instead of waiting a fixed time.
        Assert.True(menu.StepUntil(() => MainMenu.instance is { IsDestroyed: false }, 60 * 12), "the start-up screen never opened the menu");
        menu.Step(40);
        menu.Capture($"menu-tutorial-{size}.png");
        var main = MainMenu.instance!;
        var tutorial = GameObject.Find("Tutorial")!.GetComponent<MainMenuFTUE>()!;
        // Hiding the panel is not enough: the component is disabled and its coroutines are stopped
        // too, so that the tutorial cannot come back over the later pictures.
        tutorial.tutorialPanel!.SetActive(false);
        tutorial.Enabled = false;
        StopTutorial(tutorial);
        string title = menu.Capture($"menu-title-{size}.png");
        var name = GameObject.Find("TitlePanel")!.Transform.Find("Name")!.GameObject.GetComponent<Text>()!.RectTransform.ScreenRect;
        AssertPlainBehindTitle(title, name, width, height);

        main.ExitGame();
        menu.Step(5);
        menu.Capture($"menu-exit-{size}.png");
        main.ExitGameNo();

        RateUsDialg.instance!.ShowRateUS();
        menu.Step(5);
        menu.Capture($"menu-rate-{size}.png");
        RateUsDialg.instance.panel!.SetActive(false);

        Click("Settings");
        menu.Step(5);
        menu.Capture($"menu-settings-{size}.png");
        var settings = FindAll<SettingsPanel>()[0];
        settings.ShowKeys();
        var remap = settings.keysPage!;
        // Offer takes a flat index, action times Slots plus slot, so the + 1 means the second slot
        // of SteerLeft. D must be refused there, and the refusal is what the next picture shows.
        Assert.False(remap.Offer(((int)DriveAction.SteerLeft * KeyBindings.Slots) + 1, KeyCode.D));
        menu.Step(5);
        menu.Capture($"menu-settings-keys-conflict-{size}.png");
        settings.Close();

        main.MainMenuNextBtn();
        // The panel can be active while the loading cover still lies over it, so both conditions
        // must hold before the picture is worth taking.
        Assert.True(menu.StepUntil(() => main.busSelectionPanel!.ActiveSelf && !main.Loading!.ActiveSelf, 120));
        menu.Step(90);
        menu.Capture($"menu-vehicle-{size}.png");
        var garage = main.busSelectionPanel!.GetComponentInChildren<CarSelect>()!;
        garage.NextCar();
        menu.Step(30);
        menu.Capture($"menu-vehicle-locked-{size}.png");
        // On a locked vehicle the Next button is hidden, so the walk steps back with PrevCar
        // before it goes on.
        Assert.False(garage.Next!.ActiveSelf);
        garage.PrevCar();
        main.garageTabs!.Show(Lotwise.Game.Common.VehicleType.Bus);
        menu.Step(90);
        menu.Capture($"menu-vehicle-bus-{size}.png");
        main.garageTabs.Show(Lotwise.Game.Common.VehicleType.Truck);
        menu.Step(90);
        menu.Capture($"menu-vehicle-truck-{size}.png");
        main.garageTabs.Show(Lotwise.Game.Common.VehicleType.Car);
        menu.Step(30);

        main.BusSelectionNextBtn();
        Assert.True(menu.StepUntil(() => main.modeSelectionPanel!.ActiveSelf && !main.Loading!.ActiveSelf, 120));
        menu.Step(60);
        menu.Capture($"menu-modes-{size}.png");

        ModeSelection.instance!.SelectMode("day");
        Assert.True(menu.StepUntil(() => main.levelSelectionPanel!.ActiveSelf && !main.Loading!.ActiveSelf, 120));
        menu.Step(30);
        menu.Capture($"menu-levels-{size}.png");
        main.levelSelectionPanel!.SetActive(false);

        // A truck player part way: eight levels parked, the first timed one with time to spare.
        Lotwise.Engine.Storage.PlayerPrefs.SetInt("TruckLevelNum", 9);
        // 0 minutes and 41.5 seconds are stored as two separate values, both written before the
        // truck panel is switched on.
        Lotwise.Engine.Storage.PlayerPrefs.SetFloat("TruckMinutes7", 0f);
        Lotwise.Engine.Storage.PlayerPrefs.SetFloat("TruckSeconds7", 41.5f);
        Lotwise.Engine.Storage.PlayerPrefs.SetInt("TruckLevelStars7", 2);
        main.classLevelPanels[(int)Lotwise.Game.Common.VehicleType.Truck]!.SetActive(true);
        menu.Step(30);
        menu.Capture($"menu-levels-truck-{size}.png");
        main.classLevelPanels[(int)Lotwise.Game.Common.VehicleType.Truck]!.SetActive(false);
        main.levelSelectionPanel.SetActive(true);

        main.levelSelectionPanel!.GetComponent<LevelSelect>()!.LoadLevel(1);
        menu.Step(20);
        menu.Capture($"menu-level-curtain-{size}.png");

    }

    private static (int Width, int Height) SizeAsked()
    {
        // A value such as "1920x1080" splits into two numbers and is used; an unset variable,
        // "1920" or "axb" falls through to 1280 by 720.
        string? asked = Environment.GetEnvironmentVariable("LOTWISE_MENU_SCREEN_SIZE");
        if (asked is not null && asked.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height))
        {
            return (width, height);
        }

        return (1280, 720);
    }

    private static void Click(string name)
    {
        foreach (var button in FindAll<Button>())
        {
            // Hidden buttons of the same name are passed over, and the first one showing is
            // clicked. Finding none throws, so the walk stops at the wrong screen instead of
            // failing later.
            if (button.Name == name && button.IsActiveAndEnabled)
            {
                button.OnClick.Invoke();
                return;
            }
        }

        throw new InvalidOperationException($"no button named {name} shows");
    }

    private static List<T> FindAll<T>() where T : Component
    {
        // One list is handed to every active canvas in turn, so the result relies on the call
        // adding to the list without clearing it.
        var found = new List<T>();
        foreach (var canvas in Canvas.Active)
        {
            canvas.GameObject.GetComponentsInChildren(found);
        }

        return found;
    }

    private static void StopTutorial(MainMenuFTUE tutorial) => tutorial.StopAllCoroutines();

    /// <summary>The titles stand on plain dark wall: no bright scenery crosses the strip behind the words.</summary>
    private static void AssertPlainBehindTitle(string path, Lotwise.Engine.UI.Rect name, int width, int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Ten samples run across the name, from 5% to 95% of its width.
            for (float fx = 0.05f; fx < 1f; fx += 0.1f)
            {
                int x = (int)(name.X + (name.Width * fx));
                // The text rectangle counts upwards from the bottom and the image downwards from
                // the top, hence the flip. At height 720, a name at Y 500 and 100 high is sampled
                // at 720 - 615 = 105, 15% of its height above its top edge.
                int y = height - (int)(name.Y + (name.Height * 1.15f));
                var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
                Assert.True(c.R + c.G + c.B < 180, $"({x}, {y}) above the title is ({c.R}, {c.G}, {c.B}): something bright crosses it");
            }
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
