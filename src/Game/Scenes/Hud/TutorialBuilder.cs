/*
 * Sets up the tutorial in two steps: BuildCard makes the card, the ring and the script that runs
 * the steps, then AddLists fills that script with one event per step. AddLists reads the card from
 * the finished interface, so BuildCard has to come first. Each event holds a hint prepared by Hint
 * from the step's highlight word; when the script fires it, TutorialCard.Show puts up the text and
 * moves the ring. The card's button calls TutorialCard.Next, which fires the next event or hides
 * both.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Builds the in-level tutorial: the hint card with its control ring and the tutorial lists of the levels that teach.</summary>
public static class TutorialBuilder
{
    /// <summary>Adds the hint card and its ring, hidden, under <paramref name="canvas"/>.</summary>
    public static TutorialCard BuildCard(Transform canvas)
    {
        // The tutorial lives on a holder that stays on, so it still runs while the card is hidden.
        var holder = HudKit.Fill("Tutorial", canvas).GameObject;
        // Position and size are placeholders: TutorialCard sets the anchors, position and size
        // each time it rings a control.
        var ring = HudKit.Box("TutorialRing", holder.Transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        const float edge = 5f;
        // Top, bottom, left and right. Each side is anchored along a whole edge and offset inwards
        // by 5, so the frame keeps its thickness whatever size the ring is given.
        Side(ring, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -edge), Vector2.Zero);
        Side(ring, new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, edge));
        Side(ring, new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(edge, 0f));
        Side(ring, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-edge, 0f), Vector2.Zero);
        ring.GameObject.SetActive(false);

        var panel = HudKit.Panel("TutorialCard", holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(640f, 120f), HudKit.PanelColor, 22f);
        var t = panel.RectTransform.Transform;
        HudKit.Panel("Stripe", t, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(10f, 92f), HudKit.Gold, 5f);
        var text = HudKit.Label("Hint", t, new Vector2(0f, 1f), new Vector2(250f, -38f), new Vector2(440f, 48f), "", 22f, alignment: TextAnchor.MiddleLeft, bold: true);
        text.Wrap = true;
        var control = HudKit.Label("Control", t, new Vector2(0f, 0f), new Vector2(250f, 32f), new Vector2(440f, 34f), "", 20f, HudKit.Gold, TextAnchor.MiddleLeft);
        var next = HudKit.TextButton("Next", t, new Vector2(1f, 0.5f), new Vector2(-78f, 0f), new Vector2(120f, 52f), "OK", HudKit.Accent);

        // Only the panel is switched off; TutorialCard.Show switches it on with the first hint.
        panel.GameObject.SetActive(false);
        var script = holder.AddComponent(new TutorialScript());
        var card = holder.AddComponent(new TutorialCard { script = script, card = panel.GameObject, hintText = text, controlText = control, ring = ring });
        next.OnClick.AddListener(card.Next);
        return card;
    }

    /// <summary>Gives the card's tutorial the steps of <paramref name="levels"/> 1 and 3, in that order, each showing its hint on the card.</summary>
    public static TutorialScript AddLists(LevelHud hud, IReadOnlyList<LevelDefinition> levels)
    {
        var card = hud.Tutorial;
        var script = card.script!;
        // Lists are added in the order of TutorialLevels because the second pass pairs them by
        // index. The script's array must therefore be empty on entry.
        foreach (int number in LevelVocabulary.TutorialLevels)
        {
            var steps = LevelSteps(levels, number);
            script.tutorialArray.Add(new Tutorial_Class { Tag = "Level " + number, eventsArray = new UiEvent[steps.Count] });
        }

        for (int list = 0; list < script.tutorialArray.Count; list++)
        {
            var steps = LevelSteps(levels, LevelVocabulary.TutorialLevels[list]);
            var events = script.tutorialArray[list].eventsArray;
            for (int i = 0; i < events.Length; i++)
            {
                // The hint is made now, not when the event fires, so the interface's controls must
                // already exist. Being declared inside the loop, it gives each listener its own
                // step.
                var hint = Hint(steps[i], hud);
                events[i] = new UiEvent();
                events[i].AddListener(() => card.Show(hint));
            }
        }

        return script;
    }

    private static IReadOnlyList<TutorialStepDefinition> LevelSteps(IReadOnlyList<LevelDefinition> levels, int number)
    {
        // The first level with the number wins. A number that is not found gives no steps, and so
        // a tutorial list without events.
        foreach (var level in levels)
        {
            if (level.Number == number)
            {
                return level.Tutorial;
            }
        }

        return [];
    }

    /// <summary>The step with the keys and the on-screen control for what it points at.</summary>
    private static TutorialHint Hint(TutorialStepDefinition step, LevelHud hud)
    {
        var controls = hud.Controls;
        // A null control, as for the bay and the checkpoint, makes the card hide its ring. An
        // unknown highlight also leaves the key and mouse lines blank, but the step's text still
        // shows.
        var (keys, mouse, control) = step.Highlight switch
        {
            "throttle" => ("Hold W or Up", "Hold the GAS button", Rect(controls.Pedal.GameObject)),
            "steering" => ("A and D, or Left and Right", "Drag the steering wheel round", Rect(controls.Wheel.GameObject)),
            "brake" => ("Hold Space", "Hold the BRAKE button", Rect(controls.Brake.GameObject)),
            "gear" => ("S or Down backs up", "Click the gear button: D drives, R reverses", Rect(controls.Gear.GameObject)),
            "camera" => ("Press C", "Click the camera button", Rect(hud.Camera.GameObject)),
            "arrow" => ("Press H", "Click the arrow button", Rect(hud.GuideArrow.GameObject)),
            "bay" => ("The bay glows green ahead", "The bay glows green ahead", null),
            "checkpoint" => ("The gate glows ahead of you", "The gate glows ahead of you", null),
            _ => ("", "", (RectTransform?)null),
        };
        var hint = new TutorialHint(step.Text, keys, mouse, control, step.Pause);
        return step.Highlight == "steering"
            ? hint with { Instead = [Rect(controls.SteerLeft.GameObject)!, Rect(controls.SteerRight.GameObject)!], MouseInstead = "Hold the arrow buttons" }
            : hint;
    }

    private static RectTransform? Rect(GameObject control) => control.GetComponent<RectTransform>();

    private static void Side(RectTransform ring, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var side = HudKit.Fill("Side", ring.Transform);
        side.AnchorMin = min;
        side.AnchorMax = max;
        side.OffsetMin = offsetMin;
        side.OffsetMax = offsetMax;
        // The sides ignore the pointer, so the ring never takes a press meant for the control it
        // surrounds.
        side.GameObject.AddComponent(new Image { Color = HudKit.Gold, RaycastTarget = false });
    }
}
