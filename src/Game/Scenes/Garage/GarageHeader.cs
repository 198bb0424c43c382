using System.Numerics;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>Where the garage's class tabs and view button stand on the screen that hosts it.</summary>
/// <param name="TabAnchor">Anchor of the tabs.</param>
/// <param name="FirstTab">Position of the car tab; the bus and truck tabs follow to its right.</param>
/// <param name="View">Position of the view button from the top right corner.</param>
public sealed record GarageHeader(Vector2 TabAnchor, Vector2 FirstTab, Vector2 View)
{
    /// <summary>The garage's own screen: tabs centred at the top, the view button under the coins.</summary>
    public static readonly GarageHeader Garage = new(new Vector2(0.5f, 1f), new Vector2(-170f, -44f), new Vector2(-62f, -120f));

    /// <summary>The menu's vehicle panel: tabs in a row under the coins, clear of the panel's title down to 4:3 screens, the view button under them.</summary>
    public static readonly GarageHeader Menu = new(new Vector2(1f, 1f), new Vector2(-465f, -140f), new Vector2(-82f, -212f));
}
