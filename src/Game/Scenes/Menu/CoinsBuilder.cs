/*
 * Builds a display-only coin chip whose label starts blank: Build hands the label to a
 * CurrencyUpdater on the chip, and that component is what the caller gets back.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The coin balance at the top right of every menu panel.</summary>
public static class CoinsBuilder
{
    /// <summary>Builds the balance chip under <paramref name="canvas"/>.</summary>
    public static CurrencyUpdater Build(Transform canvas)
    {
        var chip = HudKit.Panel("Coins", canvas, new Vector2(1f, 1f), new Vector2(-150f, -72f), new Vector2(220f, 56f), HudKit.PanelColor, 26f);
        // With raycasts off, the chip can't swallow a press meant for something behind it.
        chip.RaycastTarget = false;
        HudKit.Glyph("Coin", chip.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 34f, Icons.Coin, HudKit.Gold);
        var text = HudKit.Label("Amount", chip.Transform, new Vector2(0.5f, 0.5f), new Vector2(18f, 0f), new Vector2(160f, 44f), "", 26f, HudKit.Gold, TextAnchor.MiddleRight, bold: true);
        return chip.GameObject.AddComponent(new CurrencyUpdater { coinsTexts = [text] });
    }
}
