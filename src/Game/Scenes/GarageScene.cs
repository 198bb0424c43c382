using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>The garage: a showroom with one vehicle on a turning stand and a selection panel per vehicle class.</summary>
public static class GarageScene
{
    /// <summary>The scene's name, as <c>--scene</c> takes it.</summary>
    public const string Name = "garage";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 30;

    private static readonly VehicleType[] Kinds = [VehicleType.Car, VehicleType.Bus, VehicleType.Truck];
    private static readonly string[] TabNames = ["Car", "Bus", "Truck"];

    /// <summary>Builds the garage on its own; Next with an owned car opens the car levels, with a bus or truck their level.</summary>
    public static void Build(Scene scene) =>
        Build(ShippedContent.Vehicles, ShippedContent.Garage, new GameObject("GarageCanvasHolder").Transform, () => SceneManager.LoadScene(DayCarScene.BuildIndex));

    /// <summary>Builds the showroom and the garage's screen under <paramref name="host"/>; <paramref name="carChosen"/> runs when Next confirms an owned car.</summary>
    public static GarageParts Build(VehicleCatalog vehicles, GarageSettings settings, Transform host, Action carChosen)
    {
        var stage = GarageStage.Build(settings);
        var canvas = HudKit.Canvas("GarageCanvas", 5);
        canvas.Transform.SetParent(host, false);
        var t = canvas.Transform;

        var title = HudKit.Label("Title", t, new Vector2(0f, 1f), new Vector2(130f, -44f), new Vector2(220f, 50f), "GARAGE", 38f, bold: true);
        title.OutlineWidth = 2f;
        var chip = HudKit.Panel("Coins", t, new Vector2(1f, 1f), new Vector2(-130f, -44f), new Vector2(200f, 58f), HudKit.PanelColor, 29f).RectTransform.Transform;
        HudKit.Glyph("Icon", chip, new Vector2(0f, 0.5f), new Vector2(32f, 0f), 30f, Icons.Coin, HudKit.Gold);
        var coins = HudKit.Label("CoinsText", chip, new Vector2(0.5f, 0.5f), new Vector2(18f, 0f), new Vector2(140f, 44f), "", 26f, HudKit.Gold, bold: true);
        canvas.GameObject.AddComponent(new CurrencyUpdater { coinsTexts = [coins] });
        return Fill(t, vehicles, settings, stage, GarageHeader.Garage, coins, carChosen);
    }

    /// <summary>
    /// Fills <paramref name="parent"/> (a screen, or a menu's vehicle selection panel) with the class tabs and the view
    /// button where <paramref name="header"/> puts them and one selection panel per class, showing their vehicles on
    /// <paramref name="stage"/>; <paramref name="coins"/> (if any) shows the balance the rim shop spends.
    /// </summary>
    public static GarageParts Fill(Transform parent, VehicleCatalog vehicles, GarageSettings settings, GarageStageParts stage, GarageHeader header,
        Text? coins, Action carChosen)
    {
        var dressing = VehicleDressing.ForPlayer(settings);
        var t = parent;
        var view = HudKit.IconButton("View", t, new Vector2(1f, 1f), header.View, new Vector2(64f, 64f), Icons.Camera, HudKit.PanelColor);
        view.OnClick.AddListener(stage.Camera.NextTarget);

        var panels = new GameObject[Kinds.Length];
        var selects = new CarSelect[Kinds.Length];
        var tabs = new Image[Kinds.Length];
        var views = new Vector3[Kinds.Length][];
        var looks = new float[Kinds.Length];
        var stands = new float[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++)
        {
            var tab = HudKit.TextButton("Tab" + TabNames[i], t, header.TabAnchor, header.FirstTab + new Vector2(170f * i, 0f), new Vector2(150f, 52f), TabNames[i], HudKit.ChipColor);
            tabs[i] = (Image)tab.TargetGraphic!;
        }

        // The panels come after the header, so their dialogs dim it.
        for (int i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            selects[i] = GaragePanelBuilder.Build(t, kind, vehicles.Of(kind), settings, dressing, stage.Point, coins, carChosen);
            panels[i] = selects[i].GameObject;
            views[i] = stage.Views.PointsOf(kind);
            looks[i] = stage.Views.Of(kind).Look;
            stands[i] = stage.Views.Of(kind).Stand;
        }

        var switcher = parent.GameObject.AddComponent(new GarageTabs
        {
            panels = panels,
            tabs = tabs,
            garageCamera = stage.Camera,
            lookTarget = stage.LookTarget,
            stand = stage.Stand,
            viewpoints = views,
            lookHeights = looks,
            standRadii = stands,
            chosen = HudKit.Calm,
            idle = HudKit.ChipColor,
        });
        for (int i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var tab = tabs[i].GameObject.GetComponent<Button>()!;
            tab.OnClick.AddListener(() => switcher.Show(kind));
        }

        return new GarageParts(switcher, selects, stage.Camera, stage.Point);
    }
}
