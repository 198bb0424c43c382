using System.Numerics;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Levels;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The clocks a level's data asks for besides the judge's own: the elapsed-time label or the stand-alone countdown.</summary>
public static class LevelClockBuilder
{
    /// <summary>Adds the clock <paramref name="definition"/> asks for to <paramref name="level"/>, its label shown only while that level is on.</summary>
    public static void Attach(LevelParts level, LevelDefinition definition, LevelHud hud)
    {
        var timer = definition.Timer;
        if (!timer.Elapsed && !timer.StandAlone)
        {
            return;
        }

        // Among the gauges, so the finish and failure panels cover it rather than the other way round.
        var chip = HudKit.Panel("LevelClock" + definition.Number, hud.Gauges, new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(196f, 62f), HudKit.PanelColor, 31f);
        HudKit.Glyph("Icon", chip.RectTransform.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), 30f, Icons.Retry, timer.StandAlone ? HudKit.Danger : HudKit.MutedText);
        var label = HudKit.Label("Clock", chip.RectTransform.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(140f, 50f), "", timer.StandAlone ? 32f : 24f, bold: true);
        chip.GameObject.SetActive(false);
        level.Root.AddComponent(new ShownWithLevel { target = chip.GameObject });
        if (timer.StandAlone)
        {
            // The countdown fails the level through the judge on its own object.
            level.Bay.Judge.AddComponent(new TimeDown { _text = label, minutes = timer.StartMinutes, seconds = timer.StartSeconds });
        }
        else
        {
            chip.GameObject.AddComponent(new Level.Timer { timerLabel = label });
        }
    }
}
