/*
 * Builds a house ad's panels and labels once, in the constructor, and refills them on each call to
 * Show, so one card can present one ad after another. The box size picks a wide or a tall layout
 * at construction; Show changes only colours, texts and which picture is visible. The star and the
 * vehicle picture share the stage, and whether the ad has a vehicle decides between them.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Ads;

/// <summary>The face of a house ad in a box: the vehicle (or a star) on a tinted stage, the headline and the line, and the "AD" tag.</summary>
internal sealed class HouseAdCard
{
    private readonly Image stage;
    private readonly Image star;
    private readonly VehiclePicture picture;
    private readonly Text title;
    private readonly Text line;

    /// <summary>Lays the card out under <paramref name="parent"/>: the picture on the left (wide cards) or on top (tall cards).</summary>
    public HouseAdCard(Transform parent, Vector2 size)
    {
        // Wide means more than 2.2 times as wide as high: 320 by 50 passes, since 320 is over 110,
        // while 300 by 250 is laid out tall.
        bool wide = size.X > size.Y * 2.2f;
        var stageSize = wide ? new Vector2(size.Y * 1.9f, size.Y - 12f) : new Vector2(size.X - 24f, size.Y * 0.55f);
        var stageAt = wide ? new Vector2((-size.X * 0.5f) + (stageSize.X * 0.5f) + 6f, 0f) : new Vector2(0f, (size.Y * 0.5f) - (stageSize.Y * 0.5f) - 12f);
        stage = HudKit.Panel("Stage", parent, new Vector2(0.5f, 0.5f), stageAt, stageSize, HudKit.ChipColor, MathF.Min(stageSize.X, stageSize.Y) * 0.12f);
        stage.Shadow = false;
        star = HudKit.Glyph("Star", stage.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, stageSize.Y * 0.6f, Icons.Star, HudKit.TextColor);
        picture = new VehiclePicture(stage.RectTransform.Transform, stageSize * 0.82f);

        // On a wide card the text starts 12 units right of the stage and ends 12 short of the
        // card's edge: at 320 by 50 the stage is 95 wide and the text 195, centred at 50.5.
        var textWidth = wide ? size.X - stageSize.X - 30f : size.X - 36f;
        var textX = wide ? (stageSize.X * 0.5f) + 3f : 0f;
        var titleY = wide ? size.Y * 0.2f : (-size.Y * 0.14f);
        var lineY = wide ? (-size.Y * 0.18f) : (-size.Y * 0.3f);
        float titleSize = wide ? size.Y * 0.28f : size.Y * 0.085f;
        title = HudKit.Label("Title", parent, new Vector2(0.5f, 0.5f), new Vector2(textX, titleY), new Vector2(textWidth, titleSize * 1.4f), "", titleSize, HudKit.TextColor, bold: true);
        line = HudKit.Label("Line", parent, new Vector2(0.5f, 0.5f), new Vector2(textX, lineY), new Vector2(textWidth, titleSize * 2.2f), "", titleSize * 0.62f, HudKit.MutedText);
        line.Wrap = true;

        var tag = HudKit.Panel("AdTag", parent, new Vector2(0f, 1f), new Vector2(22f, -13f), new Vector2(36f, 18f), HudKit.Gold, 5f);
        tag.Shadow = false;
        HudKit.Label("AdTagText", tag.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 18f), "AD", 12f, new Color(0.1f, 0.1f, 0.1f), bold: true);
    }

    /// <summary>Shows <paramref name="ad"/> on the card.</summary>
    public void Show(HouseAd ad)
    {
        stage.Color = new Color(ad.Accent.R * 0.35f, ad.Accent.G * 0.35f, ad.Accent.B * 0.35f, 0.95f);
        star.Color = ad.Accent;
        // The star stands in only for ads without a vehicle; the picture hides its panels on null,
        // so the two do not overlap.
        star.GameObject.SetActive(ad.Vehicle is null);
        picture.Show(ad.Vehicle);
        title.Content = ad.Title;
        line.Content = ad.Text;
    }
}
