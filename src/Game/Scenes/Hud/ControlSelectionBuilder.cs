using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The steering choice of the level interface, opened from the pause menu: arrows, wheel or tilt, applied at once.</summary>
public static class ControlSelectionBuilder
{
    private static readonly (string Caption, Icon Icon)[] Schemes =
    [
        ("Arrows", Icons.Arrow),
        ("Wheel", Icons.SteeringWheel),
        ("Tilt (, and .)", Icons.SteeringWheel),
    ];

    /// <summary>Builds the panel under <paramref name="canvas"/>, opened by <paramref name="open"/>; each choice is stored and applied to <paramref name="driver"/>.</summary>
    public static ControllSelection Build(Transform canvas, Button open, CarInput driver)
    {
        var panel = HudKit.Modal("ControlSelection", canvas, new Vector2(460f, 440f), "CONTROLS", HudKit.Calm, Icons.SteeringWheel);
        var root = panel.Transform.Parent!.GameObject;
        var selection = root.AddComponent(new ControllSelection());
        for (int i = 0; i < Schemes.Length; i++)
        {
            int id = i;
            var button = HudKit.IconButton(Schemes[i].Caption, panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 100f - (88f * i)), new Vector2(320f, 76f), Schemes[i].Icon, HudKit.ChipColor, Schemes[i].Caption);
            button.OnClick.AddListener(() =>
            {
                selection.SelectControl(id);

                // Applied at once, so a scheme chosen while paused is the one the player drives on with.
                driver.CheckControlsStatus();
                selection.SetFalse(root);
            });
        }

        var close = HudKit.IconButton("Close", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -170f), new Vector2(320f, 60f), Icons.Play, HudKit.PanelColor, "Back");
        close.OnClick.AddListener(() => selection.SetFalse(root));
        open.OnClick.AddListener(() => root.SetActive(true));
        root.SetActive(false);
        return selection;
    }
}
