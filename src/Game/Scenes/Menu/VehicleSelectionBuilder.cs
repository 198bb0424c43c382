using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The vehicle selection panel: browse the cars on the stand and drive the one shown. The garage dresses this panel.</summary>
public static class VehicleSelectionBuilder
{
    /// <summary>The panel's controls.</summary>
    public sealed record Parts(RectTransform Panel, VehicleBrowser Browser, Button Previous, Button Next, Button Drive, Button Back);

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off.</summary>
    public static Parts Build(Transform canvas, IReadOnlyList<VehicleTemplate> cars, DisplayStand stand)
    {
        var panel = MenuKit.Panel("VehicleSelectionPanel", canvas, false);
        var t = panel.Transform;
        var back = MenuKit.Back(t);
        MenuKit.Header(t, "YOUR GARAGE", "Choose the car you will park");

        var previous = MenuKit.IconButton("PreviousCar", t, new Vector2(0f, 0.5f), new Vector2(90f, 10f), new Vector2(84f, 84f), Icons.Play, HudKit.ChipColor);
        previous.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var next = MenuKit.IconButton("NextCar", t, new Vector2(1f, 0.5f), new Vector2(-90f, 10f), new Vector2(84f, 84f), Icons.Play, HudKit.ChipColor);

        var plate = HudKit.Panel("NamePlate", t, new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(460f, 104f), HudKit.PanelColor, 24f);
        var name = HudKit.Label("Name", plate.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(440f, 48f), "", 36f, HudKit.TextColor, bold: true);
        var count = HudKit.Label("Count", plate.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(440f, 24f), "", 18f, HudKit.MutedText);
        var (badge, badgeText) = MenuKit.Chip("Locked", t, new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(440f, 40f), "", HudKit.Danger, 17f);
        HudKit.Glyph("Lock", badge.Transform, new Vector2(0f, 0.5f), new Vector2(26f, 0f), 24f, Icons.Lock, HudKit.TextColor);

        var drive = MenuKit.IconButton("Next", t, new Vector2(1f, 0f), new Vector2(-170f, 92f), new Vector2(260f, 76f), Icons.Play, HudKit.Accent, "NEXT", click: false);

        var browser = panel.GameObject.AddComponent(new VehicleBrowser
        {
            cars = cars,
            stand = stand,
            nameText = name,
            countText = count,
            lockBadge = badge.GameObject,
            lockText = badgeText,
            nextButton = drive,
        });
        previous.OnClick.AddListener(browser.PreviousCar);
        next.OnClick.AddListener(browser.NextCar);
        return new Parts(panel, browser, previous, next, drive, back);
    }
}
