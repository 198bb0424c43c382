using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;

namespace Lotwise.Game.Menus;

/// <summary>The reward panel: the picture of the car given and the level's reward statement.</summary>
public sealed class RewardPanel : Component
{
    /// <summary>One picture per reward; reward n at index n − 1.</summary>
    public GameObject[] rewardImages = [];

    /// <summary>The reward to show, 1 to the number of pictures; set before the panel is shown.</summary>
    public int rewardNo = 1;

    /// <summary>The statement text.</summary>
    public Text? descriptionText;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        for (int i = 0; i < rewardImages.Length; i++)
        {
            rewardImages[i].SetActive(i == rewardNo - 1);
        }

        if (descriptionText is not null && LevelStuff.instance is { } stuff)
        {
            descriptionText.Content = stuff.rewardStatement;
        }
    }
}
