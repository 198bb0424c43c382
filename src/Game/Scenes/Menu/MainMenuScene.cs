/*
 * Assembles the main menu and connects its parts. Build first creates the showroom, curtains,
 * panels and dialogs, then the MainMenu and RateUsDialg components that hold references to them,
 * and only then the button listeners and keyboard focus, which need both. WireTitle connects most
 * of the title panel's buttons, and Control lets the tutorial find a control by its text name.
 * MainMenu and RateUsDialg sit on one logic object, apart from the canvas.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Content.Options;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The main menu scene: the display room, the four panels, the dialogs, the curtain and the first-visit tutorial.</summary>
public static class MainMenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "MainMenu";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 1;

    /// <summary>Canvas order of the panels.</summary>
    public const int PanelsOrder = 10;

    /// <summary>Builds the scene from the shipped content.</summary>
    public static void Build(Scene scene) => Build(ShippedContent.Menu, ShippedContent.Vehicles, ShippedContent.Levels, ShippedContent.Garage);

    /// <summary>Builds the scene from <paramref name="menu"/>, the cars of <paramref name="vehicles"/>, <paramref name="levels"/> and the <paramref name="garage"/> settings.</summary>
    public static MainMenu Build(MenuCatalog menu, VehicleCatalog vehicles, IReadOnlyList<LevelDefinition> levels, GarageSettings garage)
    {
        // A host must already be current when this method is called, since the physics world is
        // attached to it before anything else is built.
        PhysicsWorld.Attach(GameHost.Current!);
        var logic = new GameObject("MainMenu");
        logic.AddComponent<MainUtility>();
        // The room comes before the panels because the vehicle panel is built around it, and the
        // tutorial later needs its camera.
        var room = ShowroomBuilder.Build(vehicles.Cars, garage);
        var camera = room.Camera;

        var canvas = HudKit.Canvas("MenuCanvas", PanelsOrder);
        var c = canvas.Transform;
        var curtain = CurtainBuilder.Build("MenuCurtain", menu.Content.MenuCurtain!, menu.Content.Tips!);
        // The three level panels share this curtain; MainMenu and the tutorial use the other one.
        var levelCurtain = CurtainBuilder.Build("LevelCurtain", menu.Content.LevelCurtain!, menu.Content.Tips!);
        var title = TitlePanelBuilder.Build(c);
        var vehicle = VehicleSelectionBuilder.Build(c, vehicles, room, garage);
        var modes = ModeSelectionBuilder.Build(c, logic);
        var levelPanel = LevelSelectionBuilder.Build(c, levels, levelCurtain.GameObject);
        // The levels argument covers the cars only: bus and truck levels are read from
        // ShippedContent whatever the caller passes in.
        var busLevels = LevelSelectionBuilder.Build(c, ShippedContent.LevelsOf(VehicleType.Bus), levelCurtain.GameObject, VehicleType.Bus);
        var truckLevels = LevelSelectionBuilder.Build(c, ShippedContent.LevelsOf(VehicleType.Truck), levelCurtain.GameObject, VehicleType.Truck);
        CoinsBuilder.Build(c);
        var exit = DialogsBuilder.Exit(c);
        var rate = DialogsBuilder.Rate(c);

        var links = menu.Links;
        // The slots of classLevelPanels must keep their order: 0 is empty because the car panel
        // goes into levelSelectionPanel, 1 is the bus and 2 the truck. SelectCar looks up the
        // shown tab each time it is called, so it acts on the tab open at that moment and not on
        // the one open during building.
        var main = logic.AddComponent(new MainMenu
        {
            Loading = curtain.GameObject,
            exitDLG = exit.Root.GameObject,
            mainMenuPanel = title.Panel.GameObject,
            busSelectionPanel = vehicle.Panel.GameObject,
            modeSelectionPanel = modes.Panel.GameObject,
            levelSelectionPanel = levelPanel.Panel.GameObject,
            classLevelPanels = [null, busLevels.Panel.GameObject, truckLevels.Panel.GameObject],
            garageTabs = vehicle.Garage.Tabs,
            rateUsLink = links.GameStorePage!,
            moreGamesLink = links.PublisherStorePage!,
            privacyPolicyLink = links.PrivacyPolicy!,
            SelectCar = () => vehicle.Garage.Panels[(int)vehicle.Garage.Tabs.shown].SelectCar(),
        });
        var rating = logic.AddComponent(new RateUsDialg { panel = rate.Root.GameObject, storeLink = links.GameStorePage! });
        // The vehicle panel's shots are the garage camera's; these are the other panels'.
        var levelShot = (Eye: new Vector3(-1.5f, 3.4f, -12f), Focus: new Vector3(0f, 1.6f, 0f));
        // These three arrays are read by position: entry i of eyes and focuses is the camera shot
        // for entry i of panels. A new panel needs an entry in each of them. The title has its own
        // shot, and the other four share levelShot.
        room.Shots.panels = [title.Panel.GameObject, modes.Panel.GameObject, levelPanel.Panel.GameObject, busLevels.Panel.GameObject, truckLevels.Panel.GameObject];
        room.Shots.eyes = [new Vector3(-2.2f, 2.1f, -9.4f), levelShot.Eye, levelShot.Eye, levelShot.Eye, levelShot.Eye];
        room.Shots.focuses = [new Vector3(-2.7f, 0.8f, 0f), levelShot.Focus, levelShot.Focus, levelShot.Focus, levelShot.Focus];

        WireTitle(title, main, rating);
        // Play opens the car garage, just as the Car button does.
        title.Play.OnClick.AddListener(() => main.OpenGarage(VehicleType.Car));
        foreach (var drive in vehicle.Drives)
        {
            drive.OnClick.AddListener(main.BusSelectionNextBtn);
        }

        vehicle.Back.OnClick.AddListener(main.BusSelectionBackBtnCall);
        modes.Back.OnClick.AddListener(main.ModeSelectionBackBtnCall);
        levelPanel.Back.OnClick.AddListener(main.LevelSelectionBackBtnCall);
        busLevels.Back.OnClick.AddListener(main.ClassLevelsBackBtnCall);
        truckLevels.Back.OnClick.AddListener(main.ClassLevelsBackBtnCall);
        exit.No.OnClick.AddListener(main.ExitGameNo);
        exit.Yes.OnClick.AddListener(main.ExitGameYes);
        // Declining only hides the dialog; nothing is stored.
        rate.No.OnClick.AddListener(() => rate.Root.GameObject.SetActive(false));
        rate.Yes.OnClick.AddListener(rating.RateUs);

        var settings = SettingsPanelBuilder.Build(OptionsCatalog.Shipped);
        title.Settings.OnClick.AddListener(settings.Open);
        // The back action given to each Focus call is also the listener of that panel's Back, Exit
        // or No button, so change the two together. These calls come after the panels are filled
        // because Focus adds its frame as the last child, to be drawn on top.
        MenuKit.Focus(title.Panel, 0, main.ExitGame, title.Play, title.Settings, title.Car, title.Bus, title.Truck, title.Sound, title.Rate, title.MoreGames, title.Privacy, title.Exit);
        MenuKit.Focus(vehicle.Panel, 1, main.BusSelectionBackBtnCall, vehicle.FocusItems);
        MenuKit.Focus(modes.Panel, 2, main.ModeSelectionBackBtnCall, [.. modes.Buttons, modes.Back]);
        MenuKit.Focus(levelPanel.Panel, 3, main.LevelSelectionBackBtnCall, [.. levelPanel.Buttons, levelPanel.Night, levelPanel.Back]);
        MenuKit.Focus(busLevels.Panel, 3, main.ClassLevelsBackBtnCall, [.. busLevels.Buttons, busLevels.Night, busLevels.Back]);
        MenuKit.Focus(truckLevels.Panel, 3, main.ClassLevelsBackBtnCall, [.. truckLevels.Buttons, truckLevels.Night, truckLevels.Back]);
        // Dialogs take priority 50 to stand above the panels' 0 to 3 and below the curtains' 100.
        MenuKit.Focus(exit.Root, 50, main.ExitGameNo, exit.No, exit.Yes);
        MenuKit.Focus(rate.Root, 50, () => rate.Root.GameObject.SetActive(false), rate.No, rate.Yes);

        // The tutorial gets a lookup by name, not the controls themselves. Only the car level
        // panel is passed on, so a level name can't reach a bus or truck tile.
        MenuTutorialBuilder.Build(canvas, camera, curtain.GameObject, menu.Content.Tutorial!, name => Control(name, title, vehicle, modes, levelPanel));
        return main;
    }

    private static void WireTitle(TitlePanelBuilder.Parts title, MainMenu main, RateUsDialg rating)
    {
        title.Exit.OnClick.AddListener(main.ExitGame);
        title.MoreGames.OnClick.AddListener(main.MoreGames);
        title.Privacy.OnClick.AddListener(main.PrivacyPolicy);
        // The preference is read on each press, so a rating stored while the menu is open counts
        // from the next press. A missing value reads as 0 and leads to the dialog.
        title.Rate.OnClick.AddListener(() =>
        {
            // Once rated, the star goes straight to the store page.
            if (PlayerPrefs.GetInt(RateUsDialg.RateUsPrefs, 0) == 1)
            {
                main.RateUs();
            }
            else
            {
                main.PlayButtonSound();
                rating.ShowRateUS();
            }
        });
        title.Car.OnClick.AddListener(() => main.OpenGarage(VehicleType.Car));
        title.Bus.OnClick.AddListener(() => main.OpenGarage(VehicleType.Bus));
        title.Truck.OnClick.AddListener(() => main.OpenGarage(VehicleType.Truck));
        var music = title.Panel.GameObject.AddComponent(new MusicSwitch { icon = title.SoundIcon });
        title.Sound.OnClick.AddListener(music.Flip);
    }

    /// <summary>
    /// Turns a tutorial name into the control's rectangle, or null when the name is unknown. Level
    /// names count from 1: "level.3" skips the six characters of "level.", parses 3 and gives
    /// Buttons[2], while "level.0", "level.x" or a number past the last tile gives null. The mode
    /// names rely on the mode buttons being in the order day, night, rain, snow.
    /// </summary>
    private static RectTransform? Control(string name, TitlePanelBuilder.Parts title, VehicleSelectionBuilder.Parts vehicle, ModeSelectionBuilder.Parts modes, LevelSelectionBuilder.Parts levels)
    {
        Selectable? control = name switch
        {
            "title.play" => title.Play,
            "vehicle.previous-car" => vehicle.Previous,
            "vehicle.next-car" => vehicle.Next,
            "vehicle.paint" => vehicle.Paint,
            "vehicle.next" => vehicle.Drive,
            "mode.day" => modes.Buttons[0],
            "mode.night" => modes.Buttons[1],
            "mode.rain" => modes.Buttons[2],
            "mode.snow" => modes.Buttons[3],
            _ when name.StartsWith("level.", StringComparison.Ordinal) && int.TryParse(name.AsSpan(6), out int n) && n >= 1 && n <= levels.Buttons.Length => levels.Buttons[n - 1],
            _ => null,
        };
        return control?.GameObject.GetComponent<RectTransform>();
    }
}
