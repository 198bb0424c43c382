using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Draws the level interface at the player's HUD scale: a smaller layout size makes everything on the canvas larger.</summary>
public sealed class HudScaler : Component
{
    /// <summary>The level's canvas.</summary>
    public Canvas? canvas;

    private int seen = -1;

    /// <summary>The scale in use.</summary>
    public float Scale { get; private set; } = 1f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (seen == PlayerSettings.Version || canvas is null)
        {
            return;
        }

        seen = PlayerSettings.Version;
        Scale = PlayerSettings.HudScale;
        canvas.ReferenceResolution = HudKit.Reference / Scale;
    }
}
