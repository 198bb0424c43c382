using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Menus;

/// <summary>The in-level panel that announces an unlocked driving condition and leads back to the menu's mode choice.</summary>
public sealed class ModePanel : Component
{
    /// <summary>Build index of the main menu scene.</summary>
    public const int MainMenuBuildIndex = 1;

    /// <summary>The live panel, set on creation.</summary>
    public static ModePanel? instance;

    /// <summary>The announcement, e.g. "Night Mode Unlocked".</summary>
    public Text? descriptionText;

    /// <summary>Sets the announcement.</summary>
    public void UpdateDescriptionText(string text)
    {
        if (descriptionText is not null)
        {
            descriptionText.Content = text;
        }
    }

    /// <summary>Returns to the main menu, which opens on the mode selection.</summary>
    public void SwitchToMainMenu()
    {
        MainMenu.openModeSelection = true;
        SceneManager.LoadScene(MainMenuBuildIndex);
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
