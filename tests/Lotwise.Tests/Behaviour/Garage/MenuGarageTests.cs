/*
 * Plays the main menu through its real buttons, from the title to the garage, on to mode or level
 * selection, and back. Each test opens a MenuRun with seeded preferences, clicks buttons by their
 * path and waits with UntilShown before touching the next panel, since a panel is not assumed to
 * be open right after the click. Cars go on to mode selection, while buses and trucks go straight
 * to their own level panel. The tests also follow the stand and the showroom camera, which the
 * title and the garage share and which must be handed back on leaving.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class MenuGarageTests
{
    [Fact]
    public void In_the_menu_a_car_is_bought_by_keys_driven_on_to_mode_selection_and_the_stand_gets_its_car_back()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("Coins", 2000));
        run.Click("TitlePanel/Play");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        var garage = run.Menu.busSelectionPanel!.GetComponentInChildren<CarSelect>()!;
        var stand = GameObject.Find("Stand")!.GetComponent<DisplayStand>()!;
        // The stand's own car is put away while the garage is open, which -1 stands for, so it
        // cannot overlap the car being browsed.
        Assert.Equal(-1, stand.Shown);

        run.Click("VehicleSelectionPanel/CarPanel/NextCar");
        run.Click("VehicleSelectionPanel/CarPanel/Buy");
        Assert.True(garage.BuyCarDLG!.ActiveSelf);
        // The open dialog is answered with the keyboard alone: right arrow, then Return, completes
        // the purchase. Car 1 costs 1500, so 2000 coins become 500.
        run.Tap(KeyCode.RightArrow);
        run.Tap(KeyCode.Return);

        Assert.Equal(3, PlayerPrefs.GetInt("Car1"));
        Assert.Equal(500, PlayerPrefs.GetInt("Coins"));
        Assert.Equal("500", GameObject.Find("Amount")!.GetComponent<Engine.UI.Text>()!.Content);
        run.Click("VehicleSelectionPanel/CarPanel/Next");
        Assert.True(run.UntilShown(m => m.modeSelectionPanel));
        Assert.Equal(1, PlayerPrefs.GetInt("CarID"));
        run.Host.Run(2);
        // Once the garage has closed, the stand shows the car just chosen and the garage holds no
        // vehicle of its own.
        Assert.Equal(1, stand.Shown);
        Assert.Null(garage.tempG);
    }

    /// <summary>
    /// Play and Car both lead to the cars, and the other two buttons lead to their own class.
    /// </summary>
    [Theory]
    [InlineData("Play opens the cars", "Play", VehicleType.Car, "CarPanel")]
    [InlineData("Car opens the cars", "Car", VehicleType.Car, "CarPanel")]
    [InlineData("Bus opens the buses", "Bus", VehicleType.Bus, "BusPanel")]
    [InlineData("Truck opens the trucks", "Truck", VehicleType.Truck, "TruckPanel")]
    public void The_titles_buttons_open_the_garage_on_their_class_with_one_vehicle_of_it_on_the_stand(string label, string button, VehicleType kind, string panel)
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        run.Click("TitlePanel/" + button);
        Assert.True(run.UntilShown(m => m.busSelectionPanel), label);
        run.Host.Run(2);
        Assert.Equal(kind, run.Menu.garageTabs!.shown);
        Assert.NotNull(GameObject.Find(panel));
        Assert.Equal(kind, CarSelect.instance!.vType);
        var shown = new List<GameObject>();
        // The search goes by tag over the scene, so a second vehicle left on the stand would be
        // counted as well.
        GameObject.FindGameObjectsWithTag(CarSelect.PlayerTag, shown);
        Assert.Single(shown);
    }

    [Theory]
    [InlineData("a bus", VehicleType.Bus, 1, "Bus1", "BusID")]
    [InlineData("a truck", VehicleType.Truck, 1, "Truck1", "TruckID")]
    public void Buying_a_bus_or_truck_in_the_menu_stores_its_own_class_key_and_leaves_the_cars_alone(string label, VehicleType kind, int id, string owned, string selected)
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("Coins", 99999));
        run.Click("TitlePanel/" + kind);
        Assert.True(run.UntilShown(m => m.busSelectionPanel), label);
        string panel = "VehicleSelectionPanel/" + kind + "Panel/";
        run.Click(panel + "NextCar");
        // The price is read from the shipped catalogue, so this test holds when a price changes,
        // as long as it stays within the seeded 99999 coins.
        int price = VehicleCatalog.LoadShipped().Of(kind)[id].Price;
        run.Click(panel + "Buy");
        run.Click(panel + "BuyCarDLG/Panel/Yes");

        Assert.Equal(3, PlayerPrefs.GetInt(owned));
        // The car key with the same number has to stay unset, as the number alone does not tell
        // the classes apart.
        Assert.Equal(0, PlayerPrefs.GetInt("Car" + id));
        Assert.Equal(99999 - price, PlayerPrefs.GetInt("Coins"));
        run.Click(panel + "Next");
        // The level panels are indexed by the numeric value of VehicleType, so the order of the
        // enum and of the array must agree.
        Assert.True(run.UntilShown(m => m.classLevelPanels[(int)kind]), label);
        Assert.Equal(id, PlayerPrefs.GetInt(selected));
        Assert.Equal(kind, VehicleSelection.vehicleType);
        Assert.False(run.Menu.modeSelectionPanel!.ActiveSelf);
    }

    /// <summary>
    /// Levels are numbered from 1 on the buttons but stored from 0, so picking level 3 stores 2. A
    /// NightMode of 3 leads to the night scene and 0 to the day scene.
    /// </summary>
    [Theory]
    [InlineData("bus level 3 by day", VehicleType.Bus, 3, 0, "MainLevel", "BusLevelID")]
    [InlineData("bus level 1 by night", VehicleType.Bus, 1, 3, "MainLevelNight", "BusLevelID")]
    [InlineData("truck level 2 by day", VehicleType.Truck, 2, 0, "MainLevel", "TruckLevelID")]
    [InlineData("truck level 3 by night", VehicleType.Truck, 3, 3, "MainLevelNight", "TruckLevelID")]
    public void A_bus_or_truck_level_picked_in_the_menu_opens_the_main_level_scene_at_that_level(string label, VehicleType kind, int level, int night, string scene, string levelKey)
    {
        string unlocked = kind + "LevelNum";
        // CarLevelID is seeded with 7 so the check at the end can tell that the car's progress was
        // not overwritten.
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), (unlocked, 3), ("NightMode", night), ("CarLevelID", 7));
        run.Click("TitlePanel/" + kind);
        Assert.True(run.UntilShown(m => m.busSelectionPanel), label);
        run.Click("VehicleSelectionPanel/" + kind + "Panel/Next");
        Assert.True(run.UntilShown(m => m.classLevelPanels[(int)kind]), label);
        var select = LevelSelect.instance!;
        Assert.Equal(kind, select.vehicleType);
        Assert.Equal(3, select.temp);
        Assert.Equal(10, select.Locks.Length);
        // With three levels unlocked, indices 0 to 2 are open and index 3 is the first locked
        // tile.
        Assert.True(select.Locks[3].ActiveSelf, label);

        run.Click(kind + "LevelSelectionPanel/Grid/Level_" + level);
        Assert.True(run.Host.RunUntil(() => run.Scenes.Contains(scene), 600), label);
        Assert.Equal(level - 1, PlayerPrefs.GetInt(levelKey));
        Assert.Equal(7, PlayerPrefs.GetInt("CarLevelID"));
        Assert.Equal(kind, VehicleSelection.vehicleType);
    }

    /// <summary>
    /// Index 7 was won with a time and shows it, index 8 is open but not won and shows "Play", and
    /// index 9 is locked and shows no text. An untimed win shows the parked mark in place of a
    /// time.
    /// </summary>
    [Theory]
    [InlineData("a truck's won untimed level", VehicleType.Truck, 0, "Parked \u2713")]
    [InlineData("a truck's timed level with its best time", VehicleType.Truck, 7, "01:05")]
    [InlineData("a truck's timed level not yet won", VehicleType.Truck, 8, "Play")]
    [InlineData("a truck's locked level", VehicleType.Truck, 9, "")]
    [InlineData("a bus's timed level with its best time", VehicleType.Bus, 7, "01:05")]
    public void Bus_and_truck_level_tiles_show_their_own_classs_progress_and_best_times(string label, VehicleType kind, int index, string shown)
    {
        // Eight levels parked; the best time is kept under the class's own keys, as the class's judge stores it.
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), (kind + "LevelNum", 9), ("CarLevelNum", 1));
        // The times are stored before the panel is switched on, and the tiles are read after two
        // frames.
        PlayerPrefs.SetFloat(kind + "Minutes7", 1f);
        // One minute and 5.8 seconds must show as "01:05", so the seconds are cut off and not
        // rounded to 06.
        PlayerPrefs.SetFloat(kind + "Seconds7", 5.8f);
        // A different car time under the same index would show up as two minutes if a tile read
        // the wrong class.
        PlayerPrefs.SetFloat("CarMinutes7", 2f);
        run.Menu.classLevelPanels[(int)kind]!.SetActive(true);
        run.Host.Run(2);
        var select = LevelSelect.instance!;
        Assert.True(shown == select.bestTime[index].Content, $"{label}: {select.bestTime[index].Content}");
        Assert.Equal(index >= 9, select.Locks[index].ActiveSelf);
    }

    [Fact]
    public void Back_from_a_bus_level_select_returns_to_the_bus_garage()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        run.Click("TitlePanel/Bus");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        run.Click("VehicleSelectionPanel/BusPanel/Next");
        Assert.True(run.UntilShown(m => m.classLevelPanels[(int)VehicleType.Bus]));
        run.Click("BusLevelSelectionPanel/Back");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        // Back has to remember the class, or the garage would open on the cars instead of the
        // buses.
        Assert.Equal(VehicleType.Bus, run.Menu.garageTabs!.shown);
        Assert.False(run.Menu.classLevelPanels[(int)VehicleType.Bus]!.ActiveSelf);
    }

    [Fact]
    public void After_a_truck_level_played_through_a_rewarded_ad_the_menu_reopens_on_the_truck_levels_and_back_leads_to_the_truck_garage()
    {
        // The class travels in a static field while the flag is a saved preference, so the field
        // is set through the callback and the flag through the seeds.
        using var run = MenuRun.Open("MainMenu", static () => MainMenu.rewardedLevelClass = VehicleType.Truck, ("MainMenuFTUCompleted", 1), ("RewardedLevel", 1));
        var trucks = run.Menu.classLevelPanels[(int)VehicleType.Truck]!;
        Assert.True(trucks.ActiveSelf && !run.Menu.mainMenuPanel!.ActiveSelf && !run.Menu.levelSelectionPanel!.ActiveSelf);
        // The menu clears the flag once it has used it, so the next start does not skip the title
        // again.
        Assert.Equal(0, PlayerPrefs.GetInt("RewardedLevel"));

        run.Click("TruckLevelSelectionPanel/Back");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        Assert.Equal(VehicleType.Truck, run.Menu.garageTabs!.shown);
    }

    [Theory]
    [InlineData("cars", VehicleType.Car)]
    [InlineData("buses", VehicleType.Bus)]
    [InlineData("trucks", VehicleType.Truck)]
    public void In_the_menu_the_garage_camera_glides_to_each_class_views_and_hands_the_shot_back_after(string label, VehicleType kind)
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        var eye = GameObject.Find("Showroom Camera")!;
        var glide = eye.GetComponent<GarageCamera>()!;
        var shots = eye.GetComponent<ShowroomCamera>()!;
        // On the title the showroom camera owns the shot and the glide is off. The two drive the
        // same transform, so one at a time is enabled.
        Assert.False(glide.Enabled);
        var titleShot = eye.Transform.Position;

        run.Click("TitlePanel/" + kind);
        Assert.True(run.UntilShown(m => m.busSelectionPanel), label);
        var views = GarageSettings.LoadShipped().MenuViews!;
        // Two seconds are enough for the glide to finish, which is why the position can be
        // compared exactly with the class's first view.
        run.Host.RunSeconds(2);
        Assert.True(glide.Enabled && !shots.Enabled, label);
        Assert.Equal(views.PointsOf(kind)[0], eye.Transform.Position);

        run.Click("VehicleSelectionPanel/View");
        // Half a second after View the camera must have left the first view, and after two seconds
        // in total it must rest on the second. A jump cut on its own would not be caught here, but
        // a camera that stays put would.
        run.Host.RunSeconds(0.5);
        Assert.NotEqual(views.PointsOf(kind)[0], eye.Transform.Position);
        run.Host.RunSeconds(1.5);
        Assert.Equal(views.PointsOf(kind)[1], eye.Transform.Position);
        // The stand's top is scaled to the class in X and Z only, so its height stays the same.
        Assert.Equal(new Vector3(views.Of(kind).Stand, 1f, views.Of(kind).Stand), GameObject.Find("Stand")!.Transform.Find("Top")!.LocalScale);

        run.Click("VehicleSelectionPanel/Back");
        Assert.True(run.UntilShown(m => m.mainMenuPanel), label);
        run.Host.RunSeconds(4);
        Assert.True(shots.Enabled && !glide.Enabled, label);
        // The way back to the title is checked within 0.05 units, not for an exact match as with
        // the garage views.
        Assert.True(Vector3.Distance(titleShot, eye.Transform.Position) < 0.05f, $"{label}: the title shot is off by {Vector3.Distance(titleShot, eye.Transform.Position)}");
        // Leaving resets the stand to the size for cars, whichever class was open before.
        float car = views.Of(VehicleType.Car).Stand;
        Assert.Equal(new Vector3(car, 1f, car), GameObject.Find("Stand")!.Transform.Find("Top")!.LocalScale);
    }

    [Fact]
    public void A_drag_in_the_menus_garage_spins_the_stand_and_the_spin_dies_away()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        run.Click("TitlePanel/Play");
        Assert.True(run.UntilShown(m => m.busSelectionPanel));
        var spin = GameObject.Find("Stand")!.GetComponent<CameraController>()!;
        // Of the drag, only the horizontal 12 reaches _xRotation, at once and unscaled; the
        // vertical 30 must not leak in.
        InputManager.OnMouseMoved(12f, 30f);
        Assert.Equal(12f, spin._xRotation);
        run.Host.Run(60);
        // After 60 frames the spin has fallen from 12 to below 1 but is not yet zero, so it fades
        // and is not cut off.
        Assert.InRange(spin._xRotation, 0.0001f, 1f);
    }
}
