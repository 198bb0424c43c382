/*
 * Drives the garage's vehicle panel over a headless host and checks what browsing, buying and
 * confirming leave behind in PlayerPrefs, on the panel's buttons and on the stand. GarageRun.Open
 * seeds the saved values, Show opens the panel of one vehicle class, and the tests then call the
 * panel directly or press scripted keys. PlayerPrefs is the state shared between panel and test,
 * so seeding has to come before the panel is shown. Selection is kept under the class name plus
 * "ID" and ownership under the class name plus the vehicle number, and the two change
 * independently.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class GarageBrowseAndBuyTests
{
    /// <summary>
    /// The rows sit on the ends of each list: from car 7 forward leads to 0 and from 0 back leads
    /// to 7, while buses and trucks wrap between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("car forward past the last", VehicleType.Car, 7, true, 0)]
    [InlineData("car back past the first", VehicleType.Car, 0, false, 7)]
    [InlineData("bus forward past the last", VehicleType.Bus, 1, true, 0)]
    [InlineData("truck back past the first", VehicleType.Truck, 0, false, 1)]
    public void Browsing_wraps_both_ways_with_one_vehicle_on_the_stand(string label, VehicleType kind, int from, bool forward, int expected)
    {
        // The starting vehicle comes from the saved selection, so it is seeded here and not
        // reached by browsing.
        using var garage = GarageRun.Open((SelectedKey(kind), from));
        var panel = garage.Show(kind);
        Assert.Equal(from, panel.ID);

        if (forward)
        {
            panel.NextCar();
        }
        else
        {
            panel.PrevCar();
        }

        garage.Host.Run(1);
        Assert.True(expected == panel.ID, label);
        Assert.Equal(expected, PlayerPrefs.GetInt(SelectedKey(kind)));
        // Exactly one vehicle may remain a frame after the step, so the one browsed away from must
        // be gone by then.
        Assert.Equal(1, garage.Shown());
    }

    [Fact]
    public void Arrow_keys_shoulder_buttons_and_the_d_pad_browse()
    {
        using var garage = GarageRun.Open();
        var panel = garage.Show(VehicleType.Car);
        // From car 0 the right arrow gives 1, the right bumper 2 and the D-pad's left 1. The left
        // arrow then gives 0 and the left bumper wraps to 7.
        Step(garage, () => garage.Input.Press(KeyCode.RightArrow), () => garage.Input.Release(KeyCode.RightArrow));
        Step(garage, () => garage.Input.Press(GamepadButton.RightBumper), () => garage.Input.Release(GamepadButton.RightBumper));
        Step(garage, () => garage.Input.Press(GamepadButton.DPadLeft), () => garage.Input.Release(GamepadButton.DPadLeft));
        Assert.Equal(1, panel.ID);
        Step(garage, () => garage.Input.Press(KeyCode.LeftArrow), () => garage.Input.Release(KeyCode.LeftArrow));
        Step(garage, () => garage.Input.Press(GamepadButton.LeftBumper), () => garage.Input.Release(GamepadButton.LeftBumper));
        Assert.Equal(7, panel.ID);
        Assert.Equal(1, garage.Shown());
    }

    /// <summary>
    /// The rows fix the prices at 1500 for car 1, 25000 for bus 1 and 30000 for truck 1, as 30500
    /// leaves 500. A balance equal to the price is enough, and one coin less is refused with
    /// nothing taken.
    /// </summary>
    [Theory]
    [InlineData("car, exact balance", VehicleType.Car, 1, 1500, true, 0)]
    [InlineData("car, one coin short", VehicleType.Car, 1, 1499, false, 1499)]
    [InlineData("bus, exact balance", VehicleType.Bus, 1, 25000, true, 0)]
    [InlineData("truck, more than enough", VehicleType.Truck, 1, 30500, true, 500)]
    [InlineData("truck, nothing", VehicleType.Truck, 1, 0, false, 0)]
    public void Buying_takes_the_price_and_marks_the_vehicle_owned_under_its_own_class(string label, VehicleType kind, int id, int coins, bool bought, int coinsAfter)
    {
        using var garage = GarageRun.Open(("Coins", coins), (SelectedKey(kind), id));
        var panel = garage.Show(kind);
        Assert.True(panel.Lock!.ActiveSelf && panel.Buy!.ActiveSelf && !panel.Next!.ActiveSelf, label + ": locked at first");

        // ShowDialog picks the dialog by the balance, so just one of the two may open.
        panel.ShowDialog(null);
        Assert.Equal(bought, panel.BuyCarDLG!.ActiveSelf);
        Assert.Equal(!bought, panel.NoCashDLG!.ActiveSelf);
        // BuyCar is called even after the no-cash dialog, so the purchase has to check the balance
        // itself: with 1499 coins it must leave 1499.
        panel.BuyCar();

        // Ownership is stored as 3, and a key that was not written reads 0. The key joins class
        // and number, as in "Bus1".
        Assert.Equal(bought ? 3 : 0, PlayerPrefs.GetInt(kind + id.ToString()));
        Assert.Equal(coinsAfter, PlayerPrefs.GetInt("Coins"));
        Assert.False(panel.BuyCarDLG.ActiveSelf);
        Assert.Equal(bought, !panel.Lock.ActiveSelf && !panel.Buy.ActiveSelf && panel.Next.ActiveSelf);
        // Vehicle numbers repeat across the classes, so buying bus 1 must not also hand out car 1.
        if (kind != VehicleType.Car)
        {
            Assert.Equal(0, PlayerPrefs.GetInt("Car" + id.ToString()));
        }

        // The coin text is read after a frame has run, unlike the stored balance, which is right
        // as soon as BuyCar returns.
        garage.Host.Run(1);
        Assert.Equal(coinsAfter.ToString(), GameObject.Find("CoinsText")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData("bus 1", VehicleType.Bus)]
    [InlineData("truck 1", VehicleType.Truck)]
    public void Bus_and_truck_panels_refresh_their_lock_badges_while_browsing(string label, VehicleType kind)
    {
        using var garage = GarageRun.Open();
        var panel = garage.Show(kind);
        Assert.False(panel.Lock!.ActiveSelf, label + ": vehicle 0 is owned");
        panel.NextCar();
        Assert.True(panel.Lock.ActiveSelf && panel.Buy!.ActiveSelf, label + ": vehicle 1 is not");
        Assert.False(panel.Next!.ActiveSelf);
        Assert.False(panel.SelectCar());
    }

    [Fact]
    public void Next_is_offered_only_for_an_owned_car_and_confirms_it()
    {
        using var garage = GarageRun.Open();
        var panel = garage.Show(VehicleType.Car);
        panel.NextCar();
        Assert.False(panel.Next!.ActiveSelf);
        Assert.False(panel.SelectCar());
        // Browsing stores the selection even for a car that is not owned, so CarID alone says
        // nothing about ownership.
        Assert.Equal(1, PlayerPrefs.GetInt("CarID"));

        // Writing the key behind the panel's back does not redraw it, so VehicleUnlockStatus is
        // called to read ownership again before Next is checked.
        PlayerPrefs.SetInt("Car1", 3);
        panel.VehicleUnlockStatus();
        Assert.True(panel.Next.ActiveSelf);
        Assert.True(panel.SelectCar());
    }

    [Fact]
    public void Next_with_an_owned_car_opens_the_car_levels_without_the_garages_haze()
    {
        using var garage = GarageRun.Open();
        garage.Show(VehicleType.Car);
        Assert.True(RenderSettings.Fog);

        GameObject.Find("Next")!.GetComponent<Button>()!.OnClick.Invoke();
        garage.Host.Run(3);

        Assert.Equal(Game.Scenes.DayCarScene.Name, SceneManager.GetActiveScene().Name);
        Assert.False(RenderSettings.Fog);
        // "Hatchback" has nine letters, so the slice compares the start of the name and lets any
        // suffix pass.
        Assert.Equal("Hatchback", GameObject.FindWithTag("Player")!.Name[..9]);
    }

    /// <summary>
    /// Holds the input for one frame and leaves it up for another, so two calls in a row count as
    /// two separate presses.
    /// </summary>
    private static void Step(GarageRun garage, Action press, Action release)
    {
        press();
        garage.Host.Run(1);
        release();
        garage.Host.Run(1);
    }

    private static string SelectedKey(VehicleType kind) => kind + "ID";
}
