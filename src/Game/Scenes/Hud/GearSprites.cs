using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The two pictures of the gear button, a bold "D" on green and "R" on orange, drawn as symbols so they stay sharp at any size.</summary>
public static class GearSprites
{
    /// <summary>The drive picture: a white D on green.</summary>
    public static Sprite Drive() => new("gear-d", Icons.GearD, new Color(46f / 255f, 199f / 255f, 115f / 255f));

    /// <summary>The reverse picture: a white R on orange.</summary>
    public static Sprite Reverse() => new("gear-r", Icons.GearR, new Color(242f / 255f, 140f / 255f, 40f / 255f));
}
