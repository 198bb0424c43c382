using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Ads;

/// <summary>A banner or medium rectangle of the local network: a house-ad card at its screen anchor.</summary>
internal sealed class AdView
{
    /// <summary>Banner size in layout units.</summary>
    public static readonly Vector2 BannerSize = new(560f, 76f);

    /// <summary>Medium rectangle size in layout units.</summary>
    public static readonly Vector2 RectangleSize = new(300f, 250f);

    private readonly HouseAdCard card;

    /// <summary>Builds the view, hidden, under <paramref name="canvas"/>.</summary>
    public AdView(Transform canvas, AdFormat format, AdPosition position)
    {
        Format = format;
        var size = format == AdFormat.MRec ? RectangleSize : BannerSize;
        var panel = HudKit.Panel(format == AdFormat.MRec ? "RectangleAd" : "BannerAd", canvas, Vector2.Zero, Vector2.Zero, size, HudKit.PanelColor, 10f);
        panel.RaycastTarget = false;
        Root = panel.GameObject;
        card = new HouseAdCard(panel.RectTransform.Transform, size);
        Move(position);
        Root.SetActive(false);
    }

    /// <summary>Banner or medium rectangle.</summary>
    public AdFormat Format { get; }

    /// <summary>The view's object.</summary>
    public GameObject Root { get; }

    /// <summary>Where the view stands.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Shows the view with <paramref name="ad"/>.</summary>
    public void Show(HouseAd ad)
    {
        card.Show(ad);
        Root.SetActive(true);
    }

    /// <summary>Moves the view to <paramref name="position"/>.</summary>
    public void Move(AdPosition position)
    {
        Position = position;
        var rect = Lotwise.Engine.UI.RectTransform.Of(Root);
        var half = rect.SizeDelta * 0.5f;
        (rect.AnchorMin, rect.AnchoredPosition) = position switch
        {
            AdPosition.TopCenter => (new Vector2(0.5f, 1f), new Vector2(0f, -half.Y - 6f)),
            AdPosition.BottomCenter => (new Vector2(0.5f, 0f), new Vector2(0f, half.Y + 6f)),
            _ => (new Vector2(1f, 0f), new Vector2(-half.X - 12f, half.Y + 12f)),
        };
        rect.AnchorMax = rect.AnchorMin;
    }
}
