/*
 * Checks that player settings take effect at once, survive a restart, stay in range and fall back
 * to defaults when the stored value is bad. The restart is played by opening a level twice over
 * the same SQLite file, with the first store closed before the second opens. Open wires a level to
 * a given store and audio backend, and Panel and HudCanvas fetch the live objects by name. The
 * range and bad-value tests need no level and read PlayerSettings and KeyBindings directly under a
 * headless host.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Menus;

/// <summary>The settings panel in a real level over a real store in a temporary folder.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// The first block changes settings and checks their effects, and the second reopens the file
    /// and looks for the same values. Usings end in reverse order, so the level is gone before its
    /// store closes, and the folder outlives both.
    /// </summary>
    [Fact]
    public void Changes_on_the_panel_apply_at_once_are_stored_and_come_back_at_the_next_start()
    {
        using var data = new TempFolder();
        var audio = new GainRecorder();
        var ambience = ClipLibrary.Shared.AmbientCity;
        using (var store = SqliteKeyValueStore.Open(data[SqliteKeyValueStore.FileName]))
        using (var level = Open(store, audio))
        {
            var settings = Panel();
            settings.Open();
            // The gain is taken before the volume changes, because the later check is relative to
            // it.
            float before = audio.GainOf(ambience) ?? throw new InvalidOperationException("the ambience never sounded");
            settings.music!.Set(0.3f);
            settings.SelectGraphics(0);
            // Four nudges take the scale from its default of 1 to 1.2, so one nudge is worth 0.05.
            settings.hudScale!.Nudge(4);
            settings.ToggleColourBlind();
            settings.StepWindowSize(1);
            settings.SelectScheme(CarInput.TiltScheme);
            level.Host.Run(2);

            // The old gain already contains the default music volume, so that is divided out
            // before 0.3 is applied. With a default of 0.7, a gain of 0.7 becomes 0.3.
            Assert.Equal(before * 0.3f / PlayerSettings.Options.Volumes.Music, audio.GainOf(ambience)!.Value, 3);
            Assert.Equal((false, false, 0.67f), (RenderQuality.Shadows, RenderQuality.Antialiasing, RenderQuality.RenderScale));
            // A smaller reference resolution makes the HUD larger, so a scale of 1.2 divides it.
            Assert.Equal(HudKit.Reference / 1.2f, HudCanvas().ReferenceResolution);
            Assert.Equal(new ResolutionRequest(1600, 900, false, 0), Screen.PlayerChoice);
            Assert.Equal(CarInput.TiltScheme, GameObject.Find("Controller")!.GetComponent<CarInput>()!.controllType);
        }

        using (var store = SqliteKeyValueStore.Open(data[SqliteKeyValueStore.FileName]))
        using (var level = Open(store, new GainRecorder()))
        {
            // These checks come before the panel is opened, which shows that the stored values are
            // applied by the start of the level and not by the panel.
            Assert.Equal(0.3f, AudioListener.GroupVolume((int)SoundChannel.Music));
            Assert.Equal(0.67f, RenderQuality.RenderScale);
            Assert.Equal(HudKit.Reference / 1.2f, HudCanvas().ReferenceResolution);
            Assert.True(PlayerSettings.ColourBlindBay);
            Assert.Equal(new ResolutionRequest(1600, 900, false, 0), Screen.PlayerChoice);
            var settings = Panel();
            settings.Open();
            Assert.Equal(("30%", "1.20×", "1600x900", "On"), (settings.music!.label!.Content, settings.hudScale!.label!.Content, settings.windowSizeText!.Content, settings.colourBlindText!.Content));
        }
    }

    /// <summary>
    /// The range runs from 0.75 to 1.5 and a value outside it moves to the nearer end. NaN compares
    /// false with both ends, so clamping alone would let it through; it must become 1.
    /// </summary>
    [Theory]
    [InlineData("above the range", 2f, 1.5f)]
    [InlineData("below the range", 0.1f, 0.75f)]
    [InlineData("not a number", float.NaN, 1f)]
    public void The_hud_scale_is_held_in_its_range(string label, float asked, float kept)
    {
        using var host = new HeadlessHost();
        PlayerSettings.SetHudScale(asked);
        Assert.True(kept == PlayerSettings.HudScale, $"{label}: {PlayerSettings.HudScale}");
    }

    /// <summary>
    /// Each row spoils one key, by wrong type, by range or by an unknown name. The key "5" is there
    /// because .NET enum parsing accepts numbers as well as names.
    /// </summary>
    public static TheoryData<string, string, PrefValue> BadValues() => new()
    {
        { "a volume above 1", PrefKeys.MusicVolume, PrefValue.Of(7f) },
        { "a volume as text", PrefKeys.EffectsVolume, PrefValue.Of("loud") },
        { "a HUD scale out of range", PrefKeys.HudScale, PrefValue.Of(3f) },
        { "an unknown preset", PrefKeys.Graphics, PrefValue.Of("Ultra") },
        { "a window size that is no size", PrefKeys.WindowSize, PrefValue.Of("huge") },
        { "a switch of 2", PrefKeys.ColourBlindBay, PrefValue.Of(2) },
        { "a key that does not exist", PrefKeys.ActionKey(DriveAction.SteerLeft, 0), PrefValue.Of("Banana") },
        { "a key given as a number", PrefKeys.ActionKey(DriveAction.SteerLeft, 0), PrefValue.Of("5") },
        { "a key the window keeps", PrefKeys.ActionKey(DriveAction.SteerLeft, 0), PrefValue.Of("F11") },
        { "a gamepad button that does not exist", PrefKeys.ActionPad(DriveAction.Brake), PrefValue.Of("Z") },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_is_ignored_with_a_line_and_the_default_used(string label, string key, PrefValue value)
    {
        using var host = new HeadlessHost();
        // Writing straight to the store goes round the PlayerSettings setters, which would correct
        // the value on the way in.
        PlayerPrefs.Store.Set(key, value);
        // Capture starts before the first read, since reading is what reports the bad value.
        using var log = new LogCapture();

        // All eight settings are read, not just the spoilt one, so the single log line expected
        // below also shows that the others were accepted quietly.
        var read = (PlayerSettings.Volume(SoundChannel.Music), PlayerSettings.Volume(SoundChannel.Effects), PlayerSettings.HudScale, PlayerSettings.Graphics,
            PlayerSettings.WindowSize, PlayerSettings.ColourBlindBay, KeyBindings.Key(DriveAction.SteerLeft, 0), KeyBindings.Pad(DriveAction.Brake));

        Assert.Equal((0.7f, 1f, 1f, 2, new ScreenSize(1280, 720), false, KeyCode.A, (GamepadButton?)GamepadButton.A), read);
        Assert.True(log.Lines.Count == 1 && log.Lines[0].Contains(key, StringComparison.Ordinal), $"{label}: {string.Join(" | ", log.Lines)}");
        // The bad value must still be in the store: reading falls back to the default without
        // overwriting or deleting what was there.
        Assert.Equal(value, PlayerPrefs.Store.TryGet(key, out var kept) ? kept : default);
    }

    [Fact]
    public void Escape_on_the_settings_over_the_pause_menu_closes_the_settings_and_leaves_the_game_paused()
    {
        using var level = DrivingLevel.Open();
        level.Key(KeyCode.P, 1);
        var pause = GameObject.Find("PauseMenu")!;
        Assert.True(pause.ActiveSelf);
        level.Click("Settings");
        var settings = Panel();
        Assert.True(settings.GameObject.ActiveSelf);

        // Escape undoes one layer at a time: first key map to general page, then settings to pause
        // menu. The time scale of 0 at the end shows that neither press reached the pause menu and
        // resumed the game.
        settings.ShowKeys();
        level.Key(KeyCode.Escape, 1);
        Assert.True(settings.generalPage!.ActiveSelf, "Escape on the key map goes back to the first page");
        level.Key(KeyCode.Escape, 1);
        Assert.False(settings.GameObject.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// The callback swaps in scripted input, the given audio backend and the given store. The store
    /// has to be attached by the time the level reads its settings, or the second start would not
    /// see what the first one saved.
    /// </summary>
    private static LevelSceneRun Open(IKeyValueStore store, IAudioBackend audio) =>
        LevelSceneRun.Open("day", () =>
        {
            PlatformSystems.Install(GameHost.Current!, new ScriptedInputBackend(), audio);
            PlayerPrefs.Attach(store);
        }, (PrefKeys.AmbientSound, 3));

    /// <summary>
    /// Goes by way of the canvas to its child panel; if either is missing, the test fails here with
    /// a null reference.
    /// </summary>
    private static SettingsPanel Panel() =>
        GameObject.Find("SettingsCanvas")!.Transform.Find("SettingsPanel")!.GameObject.GetComponent<SettingsPanel>()!;

    private static Canvas HudCanvas() => GameObject.Find("GamePlayCanvas")!.GetComponent<Canvas>()!;
}
