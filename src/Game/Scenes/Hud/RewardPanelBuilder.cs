/*
 * Draws one hidden, captioned portrait per free car and hands them, in the order of FreeCars, to a
 * new RewardPanel component together with its text. Fill picks the template and paint, and turns
 * to BodyColour when the stored colour lies outside the palette. FreeCars must be set, and the
 * catalogue must hold at least one car for any entry to be drawn.
 */
using System.Numerics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Fills the level's reward panel with a drawn picture of each free car, in the colour it will wear.</summary>
public static class RewardPanelBuilder
{
    /// <summary>Adds the pictures and the <see cref="RewardPanel"/> to the panel.</summary>
    public static RewardPanel Fill(ResultPanels panels, IReadOnlyList<VehicleTemplate> cars, GarageSettings garage, Color[] colors)
    {
        var free = garage.FreeCars!;
        var pictures = new Engine.Core.GameObject[free.Length];
        for (int i = 0; i < free.Length; i++)
        {
            // An index past the catalogue is held at the last car: with 5 cars, 7 becomes 4.
            int car = Math.Min(free[i].Car, cars.Count - 1);
            var template = cars[car];
            int c = PlayerPrefs.GetInt(PrefKeys.Color(VehicleType.Car, car), 0);
            // With 6 colours, a stored 5 picks the last one, while 6 or -1 falls to the template's
            // own.
            var paint = c >= 0 && c < colors.Length ? colors[c] : BodyColour(template);
            var picture = VehiclePortrait.Draw(panels.RewardPictures, "Reward" + (i + 1), template, new Vector2(0f, 18f), new Vector2(420f, 140f), paint);
            HudKit.Label("Name", picture.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(480f, 34f), template.Name + " is yours!", 26f, HudKit.TextColor, bold: true);
            // The portraits share one position and would overlap if left active.
            picture.SetActive(false);
            pictures[i] = picture;
        }

        return panels.RewardPanel.AddComponent(new RewardPanel { rewardImages = pictures, descriptionText = panels.RewardText });
    }

    private static Color BodyColour(VehicleTemplate template)
    {
        // The first part with the Body role decides; without one the result is white.
        foreach (var part in template.Body!)
        {
            if (part.Role == BodyPartRole.Body)
            {
                return Color.FromHex(part.Color!);
            }
        }

        return Color.White;
    }
}
