using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Level;

/// <summary>Holds the gameplay panels other components open and shows the level's objective at start.</summary>
public sealed class GamePlayUI : Component
{
    /// <summary>The interface of the running level.</summary>
    public static GamePlayUI? instance;

    /// <summary>The hit markers, hidden one by one by bumps and shown again on revive.</summary>
    public GameObject[] collisionPointImages = [];

    /// <summary>The objective panel's text.</summary>
    public Text? objectiveText;

    /// <summary>The objective panel.</summary>
    public GameObject? objectivePanel;

    /// <summary>The reward panel.</summary>
    public GameObject? rewardPanel;

    /// <summary>The mode-unlocked panel, carrying a mode panel component.</summary>
    public GameObject? modePanel;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        objectivePanel?.SetActive(true);
        if (objectiveText is not null && LevelStuff.instance is { } stuff)
        {
            objectiveText.Content = stuff.objectiveStatement;
        }
    }
}
