using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;

namespace Lotwise.Bench;

/// <summary>Hands the player's car of the open level to a driver that follows the level's route.</summary>
public static class RouteDrive
{
    /// <summary>Switches the level's own driver controls off and lets a route driver take car level <paramref name="number"/>'s route at 6 m/s.</summary>
    public static void Start(int number)
    {
        var route = LevelCatalog.Load(LevelCatalog.Folder, number).Route;
        var points = new Vector3[route.Count];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(route[i].X, 0f, route[i].Z);
        }

        // The route driver stands in for the player, so the level's own driver controls stay off.
        GameObject.Find("Controller")!.GetComponent<CarInput>()!.Enabled = false;
        var car = GameObject.FindWithTag(CarLoader.PlayerTag)!.GetComponentInParent<CarController>()!;
        car.GameObject.AddComponent(new ScriptedDriver { waypoints = points, targetSpeed = 6f });
    }
}
