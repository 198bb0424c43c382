using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The F1 help card listing the keyboard and mouse controls; F1 opens and closes it.</summary>
public sealed class HelpOverlay : Component
{
    private static readonly (string Keys, string Action)[] Lines =
    [
        ("W / Up", "Gas (and back to D from reverse)"),
        ("S / Down", "Reverse"),
        ("A D / Left Right", "Steer"),
        ("Space", "Brake"),
        ("C / F", "Change camera / free look"),
        ("H", "Guide arrow on / off"),
        ("V", "Rear view in R on / off"),
        ("G", "Ghost of your best run on / off"),
        ("Tab", "Control scheme"),
        ("P / Esc", "Pause"),
        ("F11 / F12", "Full screen / screenshot"),
        ("Mouse", "Every on-screen control"),
    ];

    /// <summary>The help card.</summary>
    public GameObject? card;

    /// <summary>Builds the help card and its always-visible hint under <paramref name="canvas"/>; returns the card.</summary>
    public static GameObject Build(Transform canvas)
    {
        var hint = HudKit.Panel("HelpHint", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(150f, 36f), HudKit.PanelColor, 18f);
        HudKit.Label("Text", hint.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 30f), "F1  Controls", 17f, HudKit.MutedText);

        var panel = HudKit.Modal("HelpOverlay", canvas, new Vector2(620f, 620f), "CONTROLS", HudKit.Calm, Icons.SteeringWheel);
        for (int i = 0; i < Lines.Length; i++)
        {
            float y = 230f - (i * 42f);
            var key = HudKit.Panel("Key", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(-150f, y), new Vector2(220f, 36f), HudKit.ChipColor, 10f);
            HudKit.Label("Keys", key.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 32f), Lines[i].Keys, 19f, HudKit.Gold, bold: true);
            HudKit.Label("Action", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, y), new Vector2(300f, 36f), Lines[i].Action, 19f, HudKit.TextColor, TextAnchor.MiddleLeft);
        }

        HudKit.Label("Close", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(400f, 26f), "Press F1 to close", 16f, HudKit.MutedText);
        var root = panel.Transform.Parent!.GameObject;
        hint.GameObject.AddComponent(new HelpOverlay { card = root });
        return root;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (card is not null && Input.GetKeyDown(KeyCode.F1))
        {
            card.SetActive(!card.ActiveSelf);
        }
    }
}
