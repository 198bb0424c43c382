using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Menus;

/// <summary>
/// The settings panel of the title and the pause menu: volumes, window, graphics, control scheme, HUD scale, the
/// colour-blind bay, the rear view and, on its second page, the key map. Every change is stored and applied at once.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The page of sound, window, graphics and play settings.</summary>
    public GameObject? generalPage;

    /// <summary>The page of the key map.</summary>
    public KeyRemapPanel? keysPage;

    /// <summary>The music, effects and engine volumes.</summary>
    public SettingSlider? music, effects, engine;

    /// <summary>The level interface's scale.</summary>
    public SettingSlider? hudScale;

    /// <summary>The captions of the switches and of the window size.</summary>
    public Text? fullScreenText, windowSizeText, colourBlindText, rearViewText;

    /// <summary>The graphics presets' buttons, cheapest first.</summary>
    public Image[] graphicsChips = [];

    /// <summary>The control schemes' buttons: arrows, wheel, tilt.</summary>
    public Image[] schemeChips = [];

    /// <summary>The driver controls of a level, which take a new scheme at once; none on the title.</summary>
    public CarInput? driver;

    /// <summary>The level's vehicle class, whose rear view is on by default for buses and trucks.</summary>
    public VehicleType vehicle = VehicleType.Car;

    /// <summary>The chosen and idle colours of the choice buttons.</summary>
    public Color chosen = Color.White, idle = Color.Black;

    /// <summary>Stores the control scheme chosen here.</summary>
    public ControllSelection? schemes;

    /// <summary>Shows the panel on its first page.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        ShowGeneral();
    }

    /// <summary>Hides the panel.</summary>
    public void Close() => GameObject.SetActive(false);

    /// <summary>Escape or B: from the key map back to the first page, from there out of the panel.</summary>
    public void Back()
    {
        if (keysPage is { GameObject.ActiveSelf: true })
        {
            ShowGeneral();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Shows the first page.</summary>
    public void ShowGeneral()
    {
        keysPage?.GameObject.SetActive(false);
        generalPage?.SetActive(true);
        Refresh();
    }

    /// <summary>Shows the key map.</summary>
    public void ShowKeys()
    {
        generalPage?.SetActive(false);
        keysPage?.GameObject.SetActive(true);
    }

    /// <summary>Switches between full screen and a window.</summary>
    public void ToggleFullScreen()
    {
        PlayerSettings.SetWindow(PlayerSettings.WindowSize, !PlayerSettings.FullScreen);
        Refresh();
    }

    /// <summary>Moves to the next (+1) or previous (-1) window size the game offers.</summary>
    public void StepWindowSize(int direction)
    {
        var sizes = PlayerSettings.Options.WindowSizes;
        int at = Array.IndexOf(sizes, PlayerSettings.WindowSize.ToString());
        at = at < 0 ? Array.IndexOf(sizes, PlayerSettings.Options.WindowSize) : (at + direction + sizes.Length) % sizes.Length;
        ScreenSize.TryParse(sizes[at], out var size, out _);
        PlayerSettings.SetWindow(size, PlayerSettings.FullScreen);
        Refresh();
    }

    /// <summary>Chooses graphics preset <paramref name="index"/>.</summary>
    public void SelectGraphics(int index)
    {
        PlayerSettings.SetGraphics(index);
        Refresh();
    }

    /// <summary>Chooses control scheme <paramref name="id"/> (0 arrows, 1 wheel, 2 tilt); a level steers with it at once.</summary>
    public void SelectScheme(int id)
    {
        schemes?.SelectControl(id);
        driver?.CheckControlsStatus();
        PlayerSettings.Changed();
        Refresh();
    }

    /// <summary>Switches the colour-blind bay on or off.</summary>
    public void ToggleColourBlind()
    {
        PlayerSettings.SetColourBlindBay(!PlayerSettings.ColourBlindBay);
        Refresh();
    }

    /// <summary>Switches the rear view while reversing on or off.</summary>
    public void ToggleRearView()
    {
        PlayerPrefs.SetInt(PrefKeys.RearView, RearView.IsOn(vehicle) ? 0 : 1);
        PlayerSettings.Changed();
        Refresh();
    }

    /// <summary>Shows every setting as stored.</summary>
    public void Refresh()
    {
        music?.Show(PlayerSettings.Volume(SoundChannel.Music));
        effects?.Show(PlayerSettings.Volume(SoundChannel.Effects));
        engine?.Show(PlayerSettings.Volume(SoundChannel.Engine));
        hudScale?.Show(PlayerSettings.HudScale);
        fullScreenText?.Content = PlayerSettings.FullScreen ? "On" : "Off";
        windowSizeText?.Content = PlayerSettings.WindowSize.ToString();
        colourBlindText?.Content = PlayerSettings.ColourBlindBay ? "On" : "Off";
        rearViewText?.Content = RearView.IsOn(vehicle) ? "On" : "Off";
        Mark(graphicsChips, PlayerSettings.Graphics);
        Mark(schemeChips, PlayerPrefs.GetInt(CarInput.SchemeKey, 0));
        keysPage?.Refresh();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Wire(music, SoundChannel.Music);
        Wire(effects, SoundChannel.Effects);
        Wire(engine, SoundChannel.Engine);
        hudScale?.changed = static scale => PlayerSettings.SetHudScale(scale);
    }

    private static void Wire(SettingSlider? slider, SoundChannel channel) =>
        slider?.changed = volume => PlayerSettings.SetVolume(channel, volume);

    private void Mark(Image[] chips, int chosenIndex)
    {
        for (int i = 0; i < chips.Length; i++)
        {
            chips[i].Color = i == chosenIndex ? chosen : idle;
        }
    }
}
