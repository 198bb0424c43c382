using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The vehicle selection panel: the garage's car panel (browse, buy, paint, rims, plate) on the menu's display stand.</summary>
public static class VehicleSelectionBuilder
{
    /// <summary>The panel's controls.</summary>
    public sealed record Parts(RectTransform Panel, CarSelect Select, Button Previous, Button Next, Button Paint, Button Drive, Button Back);

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off; Drive is the garage's Next, shown for an owned car.</summary>
    public static Parts Build(Transform canvas, IReadOnlyList<VehicleTemplate> cars, DisplayStand stand, GarageSettings garage)
    {
        var panel = MenuKit.Panel("VehicleSelectionPanel", canvas, false);
        var t = panel.Transform;
        var back = MenuKit.Back(t);
        MenuKit.Header(t, "YOUR GARAGE", "Buy, paint and dress the car you will park");

        // The menu moves on through its own Next handler; the panel's focus, not the arrows, picks the buttons.
        var select = GaragePanelBuilder.Build(t, VehicleType.Car, cars, garage, VehicleDressing.ForPlayer(garage), stand.Transform, null, static () => { });
        select.browseKeys = false;
        select.GameObject.SetActive(true);
        panel.GameObject.AddComponent(new StandHandOver { stand = stand });
        stand.GameObject.AddComponent(new CameraController { _lerpRate = garage.SpinDecay });
        new GameObject("InputManager").AddComponent<InputManager>();
        select.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!.Content = "Drag to turn  ·  the arrows move between buttons, Enter presses";

        var root = select.Transform;
        return new Parts(panel, select, Pressed(root, "PrevCar"), Pressed(root, "NextCar"), Pressed(root, "Paint/Color3"), Pressed(root, "Next", click: false), back);
    }

    private static Button Pressed(Transform root, string name, bool click = true) => MenuKit.Pressable(root.Find(name)!.GameObject.GetComponent<Button>()!, click);
}
