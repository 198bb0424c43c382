/*
 * Builds one service object that carries the ad network, the AdsManagerWrapper and two canvases.
 * The views canvas holds the top bar, the rectangle's backdrop and the loading panel; the overlay
 * canvas sorts above it and holds the full-window ad. Build makes these visual pieces first,
 * because the network and then the wrapper receive references to them as they are added. The bar,
 * backdrop, panel and full-window ad all start inactive, so nothing shows until other code
 * switches them on.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>Builds the long-lived ad service: the local network, the ad canvases, the ad-loading panel, the top bar and the rectangle's backdrop.</summary>
public static class AdServiceBuilder
{
    /// <summary>Sorting order of the banner canvas, above every screen of the game.</summary>
    public const int ViewOrder = 900;

    /// <summary>Sorting order of the full-window ad, above the banners.</summary>
    public const int OverlayOrder = 1000;

    /// <summary>Builds the service from <paramref name="settings"/>; the house ads show the vehicles of <paramref name="vehicles"/>.</summary>
    public static AdsManagerWrapper Build(LoadedSettings settings, VehicleCatalog? vehicles)
    {
        var ads = settings.Ads;
        var service = new GameObject("AdsManagerWrapper");
        var views = HudKit.Canvas("AdViews", ViewOrder);
        // Parented to the service object, so the canvas shares its lifetime instead of belonging
        // to the scene that happens to be open.
        views.Transform.SetParent(service.Transform, false);
        var topBar = TopBar(views.Transform);
        var rectBg = RectangleBackdrop(views.Transform);
        var (panel, filler, caption) = LoadingPanel(views.Transform);
        var overlay = Overlay(service.Transform);

        // The network is added before the wrapper, which takes it as a reference. The
        // null-forgiving marks here and below check nothing at run time, so the loaded settings
        // have to carry these values.
        var network = service.AddComponent(new LocalAdNetwork
        {
            settings = ads.Network!,
            overlay = overlay,
            viewCanvas = views.Transform,
            ads = new HouseAds(vehicles, ads.HouseAds!),
        });
        return service.AddComponent(new AdsManagerWrapper
        {
            isDebugger = ads.IsDebugger,
            SdkKey = ads.SdkKey!,
            InterID = ads.InterID!,
            SecondInterID = ads.SecondInterID!,
            RewardedID = ads.RewardedID!,
            BannerID = ads.BannerID!,
            RectBannerID = ads.RectBannerID!,
            AppOpenID = ads.AppOpenID!,
            TestDevices = ads.TestDevices!,
            AdPlatformName = ads.AdPlatformName!,
            rewardedCoins = ads.RewardedCoins,
            adLoadingPanel = panel,
            adLoadingFiller = filler,
            loadingAdText = caption,
            rectBg = rectBg,
            topBar = topBar,
            network = network,
        });
    }

    // Only as wide as the banner, and never in the way of a click, so the level's corner buttons stay usable.
    private static GameObject TopBar(Transform canvas)
    {
        // The padding leaves 8 units at each side and 6 above and below a centred banner. The
        // offset of minus half the height puts the bar's top edge on the canvas's top: a bar 60
        // high is centred 30 below it.
        var size = AdView.BannerSize + new Vector2(16f, 12f);
        var bar = HudKit.Panel("TopBar", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -size.Y * 0.5f), size, new Color(0.03f, 0.04f, 0.06f, 0.85f), 12f);
        bar.RaycastTarget = false;
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    private static GameObject RectangleBackdrop(Transform canvas)
    {
        var size = AdView.RectangleSize + new Vector2(16f, 16f);
        // Anchored to the bottom right corner with a gap of 4 units on both sides: a backdrop 300
        // wide is centred 154 left of the edge.
        var backdrop = HudKit.Panel("RectBg", canvas, new Vector2(1f, 0f), new Vector2((-size.X * 0.5f) - 4f, (size.Y * 0.5f) + 4f), size, new Color(0.03f, 0.04f, 0.06f, 0.85f), 14f);
        backdrop.RaycastTarget = false;
        backdrop.GameObject.SetActive(false);
        return backdrop.GameObject;
    }

    private static (GameObject Panel, Image Filler, Text Caption) LoadingPanel(Transform canvas)
    {
        var root = HudKit.Fill("AdLoadingPanel", canvas);
        HudKit.Dim("Dim", root.Transform, 0.6f);
        var card = HudKit.Panel("Card", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 170f), HudKit.PanelColor, 24f).RectTransform.Transform;
        // The anchors' second values are fractions of the card's height from its bottom: in the
        // 170 high card this caption sits at 119, the hint near 80 and the bar at 34.
        var caption = HudKit.Label("LoadingAdText", card, new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(400f, 40f), "Ad coming up…", 28f, HudKit.TextColor, bold: true);
        HudKit.Label("Hint", card, new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(400f, 28f), "The game carries on right after it.", 18f, HudKit.MutedText);
        var filler = HudKit.Bar("Bar", card, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(380f, 22f), HudKit.Gold);
        root.GameObject.SetActive(false);
        return (root.GameObject, filler, caption);
    }

    private static AdOverlay Overlay(Transform service)
    {
        var canvas = HudKit.Canvas("AdOverlay", OverlayOrder);
        canvas.Transform.SetParent(service, false);
        var root = HudKit.Fill("FullWindowAd", canvas.Transform);
        root.GameObject.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.96f) });
        var cardSize = new Vector2(760f, 430f);
        var card = HudKit.Panel("Card", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), cardSize, HudKit.PanelColor, 28f).RectTransform.Transform;
        // Gets the same size as the panel it fills; change both through cardSize.
        var houseCard = new HouseAdCard(card, cardSize);
        var countdown = HudKit.Label("Countdown", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(600f, 40f), "", 24f, HudKit.Gold, bold: true);
        // Centred 130 from the right and 44 from the top, the 220 by 56 button keeps gaps of 20
        // and 16 to the edges.
        var close = HudKit.TextButton("Close", root.Transform, new Vector2(1f, 1f), new Vector2(-130f, -44f), new Vector2(220f, 56f), "Close", HudKit.ChipColor);
        var caption = close.GameObject.GetComponentInChildren<Text>()!;
        root.GameObject.SetActive(false);
        // Sits on the canvas object rather than on the hidden root, so the component's own object
        // stays active while the ad is switched off.
        return canvas.GameObject.AddComponent(new AdOverlay
        {
            Root = root.GameObject,
            countdownText = countdown,
            closeButton = close,
            closeCaption = caption,
            Card = houseCard,
        });
    }
}
