using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The vehicle selection panel: the whole garage (car, bus and truck tabs; browse, buy, paint, rims, plate) in the menu's display room.</summary>
public static class VehicleSelectionBuilder
{
    /// <summary>The panel's controls; the browse and buy controls named are the car panel's.</summary>
    public sealed record Parts(RectTransform Panel, GarageParts Garage, Button Previous, Button Next, Button Paint, Button Drive, Button Back, Button[] Drives, Selectable[] FocusItems)
    {
        /// <summary>The car panel.</summary>
        public CarSelect Select => Garage.Panels[(int)VehicleType.Car];
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off; each class's Next is shown for an owned vehicle and left to the menu.</summary>
    public static Parts Build(Transform canvas, VehicleCatalog vehicles, ShowroomParts room, GarageSettings garage)
    {
        var panel = MenuKit.Panel("VehicleSelectionPanel", canvas, false);
        var t = panel.Transform;
        var back = MenuKit.Back(t);
        MenuKit.Header(t, "YOUR GARAGE", "Buy, paint and dress your vehicle");

        // The menu moves on through its own Next handler; the panel's focus, not the arrows, picks the buttons.
        var parts = GarageScene.Fill(t, vehicles, garage, room.Garage, GarageHeader.Menu, null, static () => { });
        panel.GameObject.AddComponent(new ShowroomHandOver
        {
            stand = room.Stand,
            top = room.Garage.Stand,
            carRadius = room.Garage.Views.Of(VehicleType.Car).Stand,
            showroomCamera = room.Shots,
            garageCamera = room.Garage.Camera,
        });

        int n = parts.Panels.Count;
        var drives = new Button[n];
        var buys = new Button[n];
        var prevs = new Button[n];
        var nexts = new Button[n];
        foreach (var select in parts.Panels)
        {
            select.browseKeys = false;
            select.loadsLevel = false;
            var root = select.Transform;
            root.Find("Hint")!.GameObject.GetComponent<Text>()!.Content = "Drag to turn  ·  N changes the view  ·  arrows move between buttons, Enter presses";
            Dialog(select.BuyCarDLG!, () => select.HideDialog(select.BuyCarDLG), "Panel/No", "Panel/Yes");
            Dialog(select.NoCashDLG!, () => select.HideDialog(select.NoCashDLG), "Panel/Ok");
            int k = (int)select.vType;
            drives[k] = Pressed(root, "Next", click: false);
            buys[k] = Pressed(root, "Buy");
            prevs[k] = Pressed(root, "PrevCar");
            nexts[k] = Pressed(root, "NextCar");
        }

        var header = new Selectable[] { Pressed(t, "TabCar"), Pressed(t, "TabBus"), Pressed(t, "TabTruck"), Pressed(t, "View"), back };

        // The shown class's Next (or Buy) takes the focus first: the focus skips controls of the hidden classes.
        Selectable[] focus = [.. drives, .. buys, .. prevs, .. nexts, .. header];
        int car = (int)VehicleType.Car;
        return new Parts(panel, parts, prevs[car], nexts[car], Pressed(parts.Panels[car].Transform, "Paint/Color3"), drives[car], back, drives, focus);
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
