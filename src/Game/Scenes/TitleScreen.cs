using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>Runs the title screen: shows the stored level, picks the driving condition and starts the level.</summary>
public sealed class TitleScreen : Component
{
    /// <summary>Shows the level that Play opens.</summary>
    public Text? levelText;

    /// <summary>One button per driving condition, day first.</summary>
    public Button[] modeButtons = [];

    /// <summary>Opens the level.</summary>
    public Button? playButton;

    /// <summary>Opens the car levels' scene on the stored level, after an interstitial when the level-select switch asks for one.</summary>
    public void Play() => AdPlacements.Interstitial(this, static d => d.LS_Int, loadLevel);

    /// <summary>Chooses the driving condition of button <paramref name="mode"/>.</summary>
    public void ChooseMode(int mode)
    {
        ModeSelection.SetModeFlags(ModeSelection.ModeNames[mode]);
        ShowMode();
    }

    private Action? loadLevel;

    /// <inheritdoc />
    protected override void Awake() => loadLevel = static () => SceneManager.LoadScene(DayCarScene.BuildIndex);

    /// <inheritdoc />
    protected override void Start()
    {
        TarnellAdsHelperClass.ShowBanner();
        for (int i = 0; i < modeButtons.Length; i++)
        {
            int mode = i;
            modeButtons[i].OnClick.AddListener(() => ChooseMode(mode));
        }

        playButton?.OnClick.AddListener(Play);
        int index = PlayerPrefs.GetInt("CarLevelID", 0);
        int number = index is >= 0 and < LevelCatalog.Count ? index + 1 : 1;
        if (levelText is not null)
        {
            levelText.Content = "Level " + number;
        }

        ShowMode();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return))
        {
            Play();
        }
    }

    private void ShowMode()
    {
        bool[] chosen = [ModeSelection.isDay, ModeSelection.isNight, ModeSelection.isRain, ModeSelection.isSnow];
        for (int i = 0; i < modeButtons.Length; i++)
        {
            if (modeButtons[i].TargetGraphic is { } background)
            {
                background.Color = chosen[i] ? HudKit.Calm : HudKit.ChipColor;
            }
        }
    }
}
