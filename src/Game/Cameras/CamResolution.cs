using Lotwise.Engine.Core;
using Lotwise.Engine.Input;

namespace Lotwise.Game.Cameras;

/// <summary>Asks for the screen's own size, full screen, when the scene starts.</summary>
public sealed class CamResolution : Component
{
    /// <inheritdoc />
    protected override void Start() => Screen.SetResolution(Screen.Width, Screen.Height, true);
}
