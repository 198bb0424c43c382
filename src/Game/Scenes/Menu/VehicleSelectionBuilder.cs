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
    public sealed record Parts(RectTransform Panel, CarSelect Select, Button Previous, Button Next, Button Paint, Button Drive, Button Buy, Button Back);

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
        Dialog(select.BuyCarDLG!, () => select.HideDialog(select.BuyCarDLG), "Panel/No", "Panel/Yes");
        Dialog(select.NoCashDLG!, () => select.HideDialog(select.NoCashDLG), "Panel/Ok");
        return new Parts(panel, select, Pressed(root, "PrevCar"), Pressed(root, "NextCar"), Pressed(root, "Paint/Color3"), Pressed(root, "Next", click: false),
            Pressed(root, "Buy"), back);
    }

    /// <summary>Keyboard and gamepad reach a garage dialog's buttons while it is open; Escape or B closes it.</summary>
    private static void Dialog(GameObject dialog, Action close, params string[] buttons)
    {
        var items = new Selectable[buttons.Length];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = Pressed(dialog.Transform, buttons[i]);
        }

        MenuKit.Focus(dialog.GetComponent<RectTransform>()!, 50, close, items);
    }

    private static Button Pressed(Transform root, string name, bool click = true) => MenuKit.Pressable(root.Find(name)!.GameObject.GetComponent<Button>()!, click);
}
