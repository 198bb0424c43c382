using Lotwise.Engine.Core;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>The garage's display models of one vehicle class: drawn only, dressed in the player's choices.</summary>
public static class DisplayVehicles
{
    /// <summary>One template per vehicle of <paramref name="kind"/>, in garage order.</summary>
    public static Prefab[] Prefabs(IReadOnlyList<VehicleTemplate> templates, VehicleType kind, VehicleDressing dressing)
    {
        var prefabs = new Prefab[templates.Count];
        for (int i = 0; i < prefabs.Length; i++)
        {
            var template = templates[i];
            var dress = dressing.For(template, kind, i);
            prefabs[i] = new Prefab(template.Name!, root => dress(root, VehicleFactory.BuildDisplay(root, template)));
        }

        return prefabs;
    }
}
