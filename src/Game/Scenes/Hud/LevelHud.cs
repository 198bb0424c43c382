using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Every control, label and panel of the level interface, for wiring them to the level's components.</summary>
public sealed class LevelHud
{
    /// <summary>The interface's canvas.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The panel holder other components open panels through.</summary>
    public required GamePlayUI GamePlayUI { get; init; }

    /// <summary>The level number label.</summary>
    public required Text LevelText { get; init; }

    /// <summary>The driving controls (hidden on success and failure).</summary>
    public required DrivingControls Controls { get; init; }

    /// <summary>The pause button.</summary>
    public required Button Pause { get; init; }

    /// <summary>The camera button.</summary>
    public required Button Camera { get; init; }

    /// <summary>The guide-arrow button.</summary>
    public required Button GuideArrow { get; init; }

    /// <summary>The parking bar (shown while the back marker is in the bay).</summary>
    public required GameObject ParkingFillBar { get; init; }

    /// <summary>The parking bar's fill.</summary>
    public required Image ParkingFillImage { get; init; }

    /// <summary>The label shown with the parking bar.</summary>
    public required Text CountDownText { get; init; }

    /// <summary>The countdown panel of timed levels.</summary>
    public required GameObject TimeDownMenu { get; init; }

    /// <summary>The countdown's clock label.</summary>
    public required Text ClockText { get; init; }

    /// <summary>The finish, failure, revive, pause, mode and reward panels.</summary>
    public required ResultPanels Panels { get; init; }

    /// <summary>The mode-unlocked panel's component.</summary>
    public required ModePanel ModePanel { get; init; }

    /// <summary>The layer of read-outs drawn under the panels: sensor meters and the speed cluster.</summary>
    public required Transform Gauges { get; init; }

    /// <summary>The speed and gear read-out.</summary>
    public required SpeedCluster SpeedCluster { get; init; }
}
