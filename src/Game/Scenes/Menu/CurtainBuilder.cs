using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The loading screen: the game's name, a tip and a filling bar over the whole window, on its own canvas above the menus.</summary>
public static class CurtainBuilder
{
    /// <summary>Canvas order of the curtain: above every panel and dialog.</summary>
    public const int SortingOrder = 50;

    /// <summary>Builds a switched-off loading screen with <paramref name="settings"/>; <paramref name="tips"/> are shown one at a time.</summary>
    public static FakeLoading Build(string name, CurtainSettings settings, string[] tips)
    {
        var canvas = HudKit.Canvas(name, SortingOrder);
        var t = canvas.Transform;
        HudKit.Fill("Backdrop", t).GameObject.AddComponent(new Image { Color = new Color(0.04f, 0.06f, 0.11f) });
        var centre = new Vector2(0.5f, 0.5f);

        // Lane markings under the name.
        for (int i = 0; i < 5; i++)
        {
            HudKit.Box("Marking" + i, t, centre, new Vector2(-160f + (80f * i), -6f), new Vector2(48f, 8f))
                .GameObject.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.35f), CornerRadius = 4f, RaycastTarget = false });
        }

        HudKit.Label("Name", t, centre, new Vector2(0f, 110f), new Vector2(900f, 96f), "LOTWISE", 86f, HudKit.TextColor, bold: true);
        HudKit.Label("Parking", t, centre, new Vector2(0f, 38f), new Vector2(900f, 60f), "PARKING", 50f, HudKit.Gold, bold: true);
        var tip = HudKit.Label("Tip", t, new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(900f, 60f), "", 22f, HudKit.TextColor);
        tip.Wrap = true;
        HudKit.Label("Loading", t, new Vector2(0.5f, 0f), new Vector2(0f, 122f), new Vector2(600f, 26f), "LOADING", 16f, HudKit.MutedText, bold: true);
        var bar = HudKit.Bar("Bar", t, new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(620f, 26f), HudKit.Accent);

        var curtain = canvas.GameObject.AddComponent(new FakeLoading
        {
            loadingBar = bar,
            loadingFillTime = settings.LoadingFillTime,
            loadNextSceneTime = settings.LoadNextSceneTime,
            createBannerInSplash = settings.CreateBannerInSplash,
            showOpenAd = settings.ShowOpenAd,
            ShowInterOnLoading = settings.ShowInterOnLoading,
            loadingText = tip,
            loadingTips = tips,
        });

        // Nothing under the curtain may be pressed while it stands.
        MenuKit.Focus(canvas.RectTransform, 100, null);
        canvas.GameObject.SetActive(false);
        return curtain;
    }
}
