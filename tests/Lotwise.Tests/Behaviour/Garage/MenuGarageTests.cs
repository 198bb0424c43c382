using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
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
        Assert.Equal(-1, stand.Shown);

        run.Click("VehicleSelectionPanel/CarPanel/NextCar");
        run.Click("VehicleSelectionPanel/CarPanel/Buy");
        Assert.True(garage.BuyCarDLG!.ActiveSelf);
        run.Tap(KeyCode.RightArrow);
        run.Tap(KeyCode.Return);

        Assert.Equal(3, PlayerPrefs.GetInt("Car1"));
        Assert.Equal(500, PlayerPrefs.GetInt("Coins"));
        Assert.Equal("500", GameObject.Find("Amount")!.GetComponent<Engine.UI.Text>()!.Content);
        run.Click("VehicleSelectionPanel/CarPanel/Next");
        Assert.True(run.UntilShown(m => m.modeSelectionPanel));
        Assert.Equal(1, PlayerPrefs.GetInt("CarID"));
        run.Host.Run(2);
        Assert.Equal(1, stand.Shown);
        Assert.Null(garage.tempG);
    }
}
