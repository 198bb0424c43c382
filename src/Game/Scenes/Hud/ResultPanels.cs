using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The level's modal panels and their labels and buttons.</summary>
public sealed class ResultPanels
{
    /// <summary>The level-complete panel.</summary>
    public required GameObject FinishMenu { get; init; }

    /// <summary>Level part of the award, as a formula.</summary>
    public required Text FinishScore { get; init; }

    /// <summary>Collision part of the award.</summary>
    public required Text FinishCollisionScore { get; init; }

    /// <summary>Total award.</summary>
    public required Text TotalAtSuccess { get; init; }

    /// <summary>Best time.</summary>
    public required Text BestTime { get; init; }

    /// <summary>Current time.</summary>
    public required Text CurrentTime { get; init; }

    /// <summary>The debrief's three stars.</summary>
    public required Image[] Stars { get; init; }

    /// <summary>The debrief's line on centring, angle and bumps.</summary>
    public required Text PoseNote { get; init; }

    /// <summary>The debrief's line on this and the best elapsed time.</summary>
    public required Text ElapsedTime { get; init; }

    /// <summary>The coin balance under the award.</summary>
    public required Text FinishBalance { get; init; }

    /// <summary>Next level.</summary>
    public required Button Continue { get; init; }

    /// <summary>Replay from the finish panel.</summary>
    public required Button FinishRetry { get; init; }

    /// <summary>Menu from the finish panel.</summary>
    public required Button FinishHome { get; init; }

    /// <summary>Double the award for a rewarded ad.</summary>
    public required Button DoubleCoins { get; init; }

    /// <summary>The level-failed panel.</summary>
    public required GameObject FailedMenu { get; init; }

    /// <summary>Coin balance or checkpoint bonus on the failure panel.</summary>
    public required Text TotalAtFailed { get; init; }

    /// <summary>The judge's collision count.</summary>
    public required Text CollisionCount { get; init; }

    /// <summary>Replay from the failure panel.</summary>
    public required Button FailedRetry { get; init; }

    /// <summary>Menu from the failure panel.</summary>
    public required Button FailedHome { get; init; }

    /// <summary>The failure debrief's top view of the bay.</summary>
    public required BayTopView TopView { get; init; }

    /// <summary>The failure debrief's line on the first contact.</summary>
    public required Text ContactNote { get; init; }

    /// <summary>The revive offer.</summary>
    public required GameObject RevivePanel { get; init; }

    /// <summary>Accept the revive.</summary>
    public required Button Revive { get; init; }

    /// <summary>Decline the revive.</summary>
    public required Button NoRevive { get; init; }

    /// <summary>The pause menu.</summary>
    public required GameObject PauseMenu { get; init; }

    /// <summary>Resume play.</summary>
    public required Button Resume { get; init; }

    /// <summary>Replay from the pause menu.</summary>
    public required Button PauseRetry { get; init; }

    /// <summary>Menu from the pause menu.</summary>
    public required Button PauseHome { get; init; }

    /// <summary>Switch the control scheme from the pause menu.</summary>
    public required Button PauseScheme { get; init; }

    /// <summary>Open the settings from the pause menu.</summary>
    public required Button PauseSettings { get; init; }

    /// <summary>The mode-unlocked panel.</summary>
    public required GameObject ModePanel { get; init; }

    /// <summary>The mode-unlocked announcement.</summary>
    public required Text ModeText { get; init; }

    /// <summary>Go to the menu's mode choice.</summary>
    public required Button ModeGo { get; init; }

    /// <summary>The reward panel.</summary>
    public required GameObject RewardPanel { get; init; }

    /// <summary>The reward statement.</summary>
    public required Text RewardText { get; init; }

    /// <summary>Close the reward panel.</summary>
    public required Button RewardOk { get; init; }

    /// <summary>Holder of the reward panel's pictures of the free cars.</summary>
    public required Transform RewardPictures { get; init; }

    /// <summary>The celebration shown on success; it reveals the finish panel.</summary>
    public required GameObject Celebration { get; init; }

    /// <summary>The objective panel.</summary>
    public required GameObject ObjectivePanel { get; init; }

    /// <summary>The objective text.</summary>
    public required Text ObjectiveText { get; init; }
}
