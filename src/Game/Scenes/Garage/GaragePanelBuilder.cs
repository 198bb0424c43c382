/*
 * Assembles the selection panel of one vehicle class and wires its buttons to the CarSelect
 * component on the panel's root. Build starts with NameCard, which creates that CarSelect, because
 * the Buy, Next, arrow and dialog buttons all call into it. Paint, Rims and Plate then stack cards
 * down the left edge, passing on a running height. The dialogs are made last, and their objects
 * are written back into CarSelect and RingSport, so neither is fully wired until Build ends. The
 * root is handed over switched off, and whoever hosts the panel must activate it.
 */
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>Lays out the vehicle selection panel of one class: browse arrows, name and price, buy or next, paint, rims (cars) and plate.</summary>
public static class GaragePanelBuilder
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    // Right of the left column, so the bar fits beside it and the action button down to 800 points wide.
    private const float NameCardX = 566f;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel of <paramref name="kind"/> under <paramref name="parent"/>, switched off; <paramref name="carChosen"/> runs when Next confirms an owned car.</summary>
    public static CarSelect Build(Transform parent, VehicleType kind, IReadOnlyList<VehicleTemplate> templates, GarageSettings settings,
        VehicleDressing dressing, Transform point, Text? coins, Action carChosen)
    {
        var root = HudKit.Fill(kind + "Panel", parent).Transform;
        var select = NameCard(root, kind, templates, DisplayVehicles.Prefabs(templates, kind, dressing), point);
        // Buy and Next share one rectangle, so only one of them should show at a time. Both
        // objects are handed to CarSelect below.
        var buy = HudKit.IconButton("Buy", root, BottomRight, new Vector2(-144f, 96f), new Vector2(240f, 84f), Icons.Coin, HudKit.Gold, "Buy");
        buy.OnClick.AddListener(() => select.ShowDialog(null));
        var next = HudKit.IconButton("Next", root, BottomRight, new Vector2(-144f, 96f), new Vector2(240f, 84f), Icons.Play, HudKit.Accent, "Next");
        var soon = HudKit.Label("ComingSoon", root, BottomRight, new Vector2(-160f, 166f), new Vector2(320f, 30f), kind + " levels are on their way", 18f, HudKit.Gold);
        soon.GameObject.AddComponent(new TimedPanel { seconds = 3f });
        soon.GameObject.SetActive(false);
        next.OnClick.AddListener(() =>
        {
            // SelectCar acts and also reports whether the choice was accepted. On true, a car goes
            // on to carChosen, while a bus or truck needs nothing more here. On false, the notice
            // appears only for an owned vehicle; one that is not owned gets no response.
            if (select.SelectCar())
            {
                if (kind == VehicleType.Car)
                {
                    carChosen();
                }
            }
            else if (select.Owned())
            {
                soon.GameObject.SetActive(true);
            }
        });
        select.Buy = buy.GameObject;
        select.Next = next.GameObject;

        // Top edge of the next card, measured up from the middle of the screen. Paint takes 170
        // plus a gap of 20, leaving 45; for cars Rims takes 210 plus 20, leaving -185, so the 96
        // high plate card ends at -281. Buses and trucks have no rims, and their plate card starts
        // at 45.
        float y = 235f;
        root.GameObject.AddComponent(Paint(root, kind, dressing, ref y));
        var rims = kind == VehicleType.Car ? Rims(root, settings, coins, ref y) : null;
        Plate(root, dressing.Album, y);

        // Last, so the dialogs' dimming lies over everything else of the panel.
        var (buyDialog, noCash) = Dialogs(root, select);
        // The dialog buttons needed the finished CarSelect, so its references to the dialogs can
        // only be filled in now.
        select.BuyCarDLG = buyDialog.Root;
        select.dialogText = buyDialog.Question;
        select.NoCashDLG = noCash;
        // Stays null for buses and trucks, and the assignment below is then skipped. For cars, the
        // vehicle purchase and the rim shop share one dialog for too few coins.
        select.ringSport = rims;
        rims?.NoCashDLG = noCash;
        root.GameObject.SetActive(false);
        return select;
    }

    /// <summary>
    /// Makes the name card and the browse arrows, and puts CarSelect on the panel's root rather
    /// than on the card. GarageScene takes the component's GameObject as the whole panel to switch,
    /// so attaching it to the card would leave the rest of the panel out.
    /// </summary>
    private static CarSelect NameCard(Transform root, VehicleType kind, IReadOnlyList<VehicleTemplate> templates, Prefab[] cars, Transform point)
    {
        var card = HudKit.Panel("NameCard", root, BottomLeft, new Vector2(NameCardX, 96f), new Vector2(360f, 112f), HudKit.PanelColor, 24f).RectTransform.Transform;
        var name = HudKit.Label("CarName", card, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(340f, 44f), "", 32f, bold: true);
        var value = HudKit.Label("CarValue", card, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(140f, 34f), "", 26f, HudKit.Gold, bold: true);

        // The lock badge carries the coin mark, so an owned vehicle reads "Owned" alone.
        var badge = HudKit.Box("Lock", card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 112f)).Transform;
        HudKit.Glyph("Coin", badge, new Vector2(0.5f, 0f), new Vector2(-62f, 30f), 28f, Icons.Coin, HudKit.Gold);
        // Centred on the card's top edge, so half of its 34 points of height stands out above the
        // card.
        var chip = HudKit.Panel("Badge", badge, new Vector2(0f, 1f), new Vector2(70f, 0f), new Vector2(124f, 34f), HudKit.Danger, 17f).RectTransform.Transform;
        HudKit.Glyph("Icon", chip, Left, new Vector2(20f, 0f), 20f, Icons.Lock, HudKit.TextColor);
        HudKit.Label("Caption", chip, Centre, new Vector2(12f, 0f), new Vector2(90f, 30f), "LOCKED", 16f, bold: true);

        // Prices, names and the display prefabs are parallel arrays in template order. That index
        // is also the id the dressing uses for paint and rims, so all of them must keep the same
        // order.
        var prices = new int[templates.Count];
        var names = new string[templates.Count];
        for (int i = 0; i < prices.Length; i++)
        {
            prices[i] = templates[i].Price;
            names[i] = templates[i].Name!;
        }

        var select = root.GameObject.AddComponent(new CarSelect
        {
            vType = kind,
            cars = cars,
            point = point,
            Values = prices,
            names = names,
            CarName = name,
            CarValue = value,
            Lock = badge.GameObject,
        });
        // The offset of 224 is half the card (180), half an arrow (36) and a gap of 8. The arrows
        // therefore reach from 306 to 826, starting just right of the left column, which ends at
        // 300.
        var prev = HudKit.TextButton("PrevCar", root, BottomLeft, new Vector2(NameCardX - 224f, 96f), new Vector2(72f, 72f), "<", HudKit.ChipColor);
        var after = HudKit.TextButton("NextCar", root, BottomLeft, new Vector2(NameCardX + 224f, 96f), new Vector2(72f, 72f), ">", HudKit.ChipColor);
        prev.OnClick.AddListener(select.PrevCar);
        after.OnClick.AddListener(select.NextCar);
        HudKit.Label("Hint", root, BottomLeft, new Vector2(NameCardX, 22f), new Vector2(600f, 24f), "Drag to turn  ·  N changes the view  ·  Left / Right browse", 16f, HudKit.MutedText);
        return select;
    }

    /// <summary>
    /// Builds the purchase question and the notice for too few coins, both switched off. The
    /// question's text is left empty and returned with its root, so that CarSelect can be given
    /// both.
    /// </summary>
    private static ((GameObject Root, Text Question) Buy, GameObject NoCash) Dialogs(Transform root, CarSelect select)
    {
        var buy = HudKit.Modal("BuyCarDLG", root, new Vector2(520f, 300f), "BUY", HudKit.Gold, Icons.Coin);
        var question = HudKit.Label("Question", buy.Transform, Centre, new Vector2(0f, 34f), new Vector2(460f, 90f), "", 26f, bold: true);
        question.Wrap = true;
        var yes = HudKit.IconButton("Yes", buy.Transform, Bottom, new Vector2(110f, 64f), new Vector2(200f, 76f), Icons.Coin, HudKit.Accent, "Buy");
        var no = HudKit.TextButton("No", buy.Transform, Bottom, new Vector2(-110f, 64f), new Vector2(180f, 64f), "Cancel", HudKit.ChipColor);
        // Modal returns the window, but the object to show and hide is its parent, so that one is
        // captured for the buttons and returned.
        var buyRoot = buy.Transform.Parent!.GameObject;
        yes.OnClick.AddListener(select.BuyCar);
        no.OnClick.AddListener(() => select.HideDialog(buyRoot));
        buyRoot.SetActive(false);

        var poor = HudKit.Modal("NoCashDLG", root, new Vector2(520f, 300f), "TOO FEW COINS", HudKit.Danger, Icons.Coin);
        HudKit.Label("Message", poor.Transform, Centre, new Vector2(0f, 34f), new Vector2(460f, 90f), "Finish levels to earn more coins.", 24f).Wrap = true;
        var ok = HudKit.TextButton("Ok", poor.Transform, Bottom, new Vector2(-110f, 64f), new Vector2(180f, 64f), "OK", HudKit.ChipColor);
        // Gets no click listener here: the button is passed to AdPlacements below, together with a
        // callback that refreshes the coin texts.
        var watch = HudKit.IconButton("FreeCoins", poor.Transform, Bottom, new Vector2(110f, 64f), new Vector2(220f, 76f), Icons.Play, HudKit.Accent, "Free coins");
        var poorRoot = poor.Transform.Parent!.GameObject;
        ok.OnClick.AddListener(() => select.HideDialog(poorRoot));
        // The coin gift for a rewarded ad, offered only where the player has just found too few coins.
        AdPlacements.CoinButtons(poorRoot, static () => CurrencyUpdater.instance?.UpdateCurrencyTexts(), watch);
        poorRoot.SetActive(false);
        return ((buyRoot, question), poorRoot);
    }

    /// <summary>
    /// Lays out one round swatch per body colour and lowers y past the card. The picker is returned
    /// unattached; Build adds it to the panel's root, and the swatches already hold a reference to
    /// it.
    /// </summary>
    private static ColorPicker Paint(Transform root, VehicleType kind, VehicleDressing dressing, ref float y)
    {
        var card = Card(root, "Paint", "PAINT", y, 170f);
        var picker = new ColorPicker { Colors = dressing.Colors, vehicleType = kind };
        for (int i = 0; i < dressing.Colors.Length; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy every swatch
            // would pass the final count instead of its own colour id.
            int c = i;
            // Four swatches to a row, 62 apart: colour 5 falls in column 1, row 1, at (-31, -48).
            // Two rows fit the 170 high card; a ninth colour would be centred at -110, below the
            // card's edge at -85.
            var position = new Vector2(-93f + (62f * (i % 4)), 14f - (62f * (i / 4)));
            var swatch = HudKit.Panel("Color" + i, card, Centre, position, new Vector2(48f, 48f), dressing.Colors[i], 24f);
            swatch.GameObject.AddComponent(new Button { TargetGraphic = swatch }).OnClick.AddListener(() => picker.SetColor(c));
        }

        // The height must match the one given to Card above, or the next card overlaps this one or
        // drifts away from it.
        y -= 170f + 20f;
        return picker;
    }

    /// <summary>
    /// Builds the rim shop, with one button per style, and puts RingSport on the panel's root.
    /// Build calls it for cars only, as VehicleDressing fits rim styles to no other class.
    /// </summary>
    private static RingSport Rims(Transform root, GarageSettings settings, Text? coins, ref float y)
    {
        var card = Card(root, "Rims", "RIMS", y, 210f);
        var rims = settings.Rims!;
        var locks = new GameObject[rims.Length];
        var marks = new GameObject[rims.Length];
        // The prices are cloned so that a change to the shop's own array cannot reach the shared
        // catalogue.
        var shop = root.GameObject.AddComponent(new RingSport { ringPrice = (int[])RulesCatalog.Shipped.RimPrices.Clone(), ScoreText = coins });
        for (int r = 0; r < rims.Length; r++)
        {
            int style = r;
            // Two rims to a row: style 3 lands at (66, -58). The card has room for two rows, which
            // matches the four styles CarRings holds.
            var position = new Vector2(-66f + (132f * (r % 2)), 22f - (80f * (r / 2)));
            var face = HudKit.Panel("Rim" + r, card, Centre, position, new Vector2(124f, 72f), HudKit.ChipColor, 14f);
            face.GameObject.AddComponent(new Button { TargetGraphic = face }).OnClick.AddListener(() => shop.SelectRing(style));
            var t = face.RectTransform.Transform;
            HudKit.Label("Name", t, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(118f, 26f), rims[r].Name!, 17f, bold: true);
            var badge = HudKit.Box("Lock", t, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(118f, 26f)).Transform;
            HudKit.Glyph("Icon", badge, Left, new Vector2(22f, 0f), 18f, Icons.Lock, HudKit.Gold);
            // Reads the price by style index, so the catalogue needs at least as many rim prices
            // as there are rims in the settings.
            HudKit.Label("Price", badge, Centre, new Vector2(10f, 0f), new Vector2(80f, 26f), RulesCatalog.Shipped.RimPrices[r].ToString(CultureInfo.InvariantCulture), 17f, HudKit.Gold, bold: true);
            locks[r] = badge.GameObject;
            // Lies in the same spot as the price badge, so a rim should show one or the other.
            // Both arrays go to the shop, indexed by style.
            marks[r] = HudKit.Label("Fitted", t, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(118f, 26f), "FITTED", 15f, HudKit.Accent, bold: true).GameObject;
        }

        shop.ringLocks = locks;
        shop.ringMarks = marks;
        y -= 210f + 20f;
        return shop;
    }

    /// <summary>
    /// Takes y by value because nothing is stacked below this card.
    /// </summary>
    private static void Plate(Transform root, PlateAlbum album, float y)
    {
        var card = Card(root, "Plate", "PLATE", y, 96f);
        var rect = HudKit.Box("Preview", card, Centre, new Vector2(0f, -12f), new Vector2(220f, 48f));
        // Starts with the plain plate; the ImageLoader added next receives this image along with
        // the album and its folder. Preserving the aspect keeps a picture of other proportions
        // from being stretched to the box.
        var preview = rect.GameObject.AddComponent(new Image { Sprite = new Sprite("plain plate", album.Plain()), PreserveAspect = true, RaycastTarget = false });
        rect.GameObject.AddComponent(new ImageLoader { Plate = preview, album = album, path = album.Folder });
    }

    /// <summary>A titled card of the left column whose top edge lies <paramref name="top"/> above the screen's middle.</summary>
    private static Transform Card(Transform root, string name, string title, float top, float height)
    {
        // Positions are given by centre, hence the half height: the paint card with its top at 235
        // is centred at 150. At 280 wide and centred on 160, the column runs from 20 to 300.
        var card = HudKit.Panel(name, root, Left, new Vector2(160f, top - (height * 0.5f)), new Vector2(280f, height), HudKit.PanelColor, 20f).RectTransform.Transform;
        HudKit.Label("Title", card, new Vector2(0f, 1f), new Vector2(60f, -18f), new Vector2(100f, 24f), title, 16f, HudKit.Accent, TextAnchor.MiddleLeft, bold: true);
        return card;
    }
}
