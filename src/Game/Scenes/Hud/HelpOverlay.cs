using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Menus;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The F1 help card listing the keyboard and mouse controls as the player's key map has them; F1 opens and closes it.</summary>
public sealed class HelpOverlay : Component
{
    private static readonly (DriveAction[] Actions, string Keys, string Action)[] Lines =
    [
        ([DriveAction.Drive], "", "Gas (and back to D from reverse)"),
        ([DriveAction.Reverse], "", "Reverse"),
        ([DriveAction.SteerLeft, DriveAction.SteerRight], "", "Steer"),
        ([DriveAction.Brake], "", "Brake"),
        ([DriveAction.NextCamera, DriveAction.FreeLook], "", "Change camera / free look"),
        ([DriveAction.GuideArrow], "", "Guide arrow on / off"),
        ([DriveAction.RearView], "", "Rear view in R on / off"),
        ([DriveAction.Ghost], "", "Ghost of your best run on / off"),
        ([DriveAction.ControlScheme], "", "Control scheme"),
        ([DriveAction.Pause], "", "Pause"),
        ([], "F11 / F12", "Full screen / screenshot"),
        ([], "Mouse", "Every on-screen control"),
    ];

    /// <summary>The help card.</summary>
    public GameObject? card;

    /// <summary>The key captions, one per line of the card.</summary>
    public Text[] keys = [];

    /// <summary>Builds the help card and its always-visible hint under <paramref name="canvas"/>; returns the card.</summary>
    public static GameObject Build(Transform canvas)
    {
        var hint = HudKit.Panel("HelpHint", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(150f, 36f), HudKit.PanelColor, 18f);
        HudKit.Label("Text", hint.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 30f), "F1  Controls", 17f, HudKit.MutedText);

        var panel = HudKit.Modal("HelpOverlay", canvas, new Vector2(620f, 620f), "CONTROLS", HudKit.Calm, Icons.SteeringWheel);
        var captions = new Text[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
        {
            float y = 230f - (i * 42f);
            var key = HudKit.Panel("Key", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(-150f, y), new Vector2(220f, 36f), HudKit.ChipColor, 10f);
            captions[i] = HudKit.Label("Keys", key.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 32f), Lines[i].Keys, 19f, HudKit.Gold, bold: true);
            HudKit.Label("Action", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, y), new Vector2(300f, 36f), Lines[i].Action, 19f, HudKit.TextColor, TextAnchor.MiddleLeft);
        }

        HudKit.Label("Close", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(400f, 26f), "Press F1 to close", 16f, HudKit.MutedText);
        var root = panel.Transform.Parent!.GameObject;
        hint.GameObject.AddComponent(new HelpOverlay { card = root, keys = captions });
        return root;
    }

    /// <inheritdoc />
    protected override void Start() => ShowKeys();

    /// <inheritdoc />
    protected override void Update()
    {
        if (card is not null && Input.GetKeyDown(KeyCode.F1))
        {
            card.SetActive(!card.ActiveSelf);
            if (card.ActiveSelf)
            {
                ShowKeys();
            }
        }
    }

    /// <summary>Writes each line's keys as mapped now: the main keys, then the second ones after a slash.</summary>
    public void ShowKeys()
    {
        for (int i = 0; i < Lines.Length && i < keys.Length; i++)
        {
            var actions = Lines[i].Actions;
            if (actions.Length > 0)
            {
                // Two actions with one key each read "C / F"; with second keys, "A D / Left Right".
                string second = Slot(actions, 1, " ");
                string main = Slot(actions, 0, second.Length > 0 ? " " : " / ");
                keys[i].Content = second.Length > 0 ? main + " / " + second : main;
            }
        }
    }

    private static string Slot(DriveAction[] actions, int slot, string separator)
    {
        var names = new List<string>();
        foreach (var action in actions)
        {
            if (KeyBindings.Key(action, slot) is var key && key != KeyCode.None)
            {
                names.Add(InputNames.Of(key));
            }
        }

        return string.Join(separator, names);
    }
}
