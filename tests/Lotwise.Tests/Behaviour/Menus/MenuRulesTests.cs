/*
 * Checks the rules behind the menu one at a time: mode and level locks, curtain timing, sounds,
 * links, the rate dialog and the validation of menu content. Menu rules are tested on a MenuRun
 * opened with chosen preferences, through the static instances of the panels. The sound and link
 * tests need no scene and build their components on a bare headless host, with Manager supplying a
 * small sound list. The content tests damage the shipped JSON in memory and look at the exception
 * that the parser throws.
 */
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Audio;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Menus;

public sealed class MenuRulesTests
{
    /// <summary>
    /// The locks are listed as day, night, rain, snow. A mode is open when its number is at most
    /// modePref or when its own modeNumPref entry is 1. With modePref 0 and a reward for 3, snow
    /// opens while night and rain stay locked.
    /// </summary>
    [Theory]
    [InlineData("a new player", 0, -1, new bool[] { false, true, true, true })]
    [InlineData("night opened by progress", 1, -1, new bool[] { false, false, true, true })]
    [InlineData("rain by progress, snow still locked", 2, -1, new bool[] { false, false, false, true })]
    [InlineData("snow opened by a rewarded ad", 0, 3, new bool[] { false, true, true, false })]
    [InlineData("everything by progress", 3, -1, new bool[] { false, false, false, false })]
    public void Mode_locks_follow_progress_and_rewarded_unlocks(string label, int modePref, int rewarded, bool[] locked)
    {
        Assert.NotEmpty(label);
        var prefs = new List<(string, int)> { ("MainMenuFTUCompleted", 1), ("modePref", modePref) };
        if (rewarded >= 0)
        {
            // A rewarded value of -1 means no entry is written, because rewarded unlocks have one
            // key per mode, such as modeNumPref3.
            prefs.Add(("modeNumPref" + rewarded, 1));
        }

        using var run = MenuRun.Open("MainMenu", [.. prefs]);
        var modes = ModeSelection.instance!;
        Assert.Equal(locked, new[] { modes.IsLocked(0), modes.IsLocked(1), modes.IsLocked(2), modes.IsLocked(3) });
    }

    [Fact]
    public void A_locked_mode_without_a_rewarded_ad_does_nothing_and_choosing_rain_after_night_leaves_only_rain()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("modePref", 2));
        var modes = ModeSelection.instance!;
        // With modePref 2 snow is still locked: no level panel is requested, but the mode's number
        // is remembered for a possible reward.
        modes.SelectMode("snow");
        Assert.False(run.Menu.LevelSelectionCall);
        Assert.Equal(3, ModeSelection.modeNumThatSelect);
        modes.SelectMode("night");
        modes.SelectMode("rain");
        Assert.Equal((false, false, true, false), (ModeSelection.isDay, ModeSelection.isNight, ModeSelection.isRain, ModeSelection.isSnow));
        // An unknown mode name leaves the earlier choice in place.
        modes.SelectMode("fog");
        Assert.True(ModeSelection.isRain);

        // UnlockLevel opens the mode that this static field names, so it is set just before the
        // call. The unlock is also stored, which keeps it for later sessions.
        ModeSelection.modeNumThatSelect = 3;
        modes.UnlockLevel();
        Assert.False(modes.IsLocked(3));
        Assert.Equal(1, PlayerPrefs.GetInt("modeNumPref3"));
    }

    [Theory]
    [InlineData("a new player plays level 1 only", 1, 1)]
    [InlineData("three open", 3, 3)]
    [InlineData("more than there are levels is cut down", 40, LevelCatalog.Count)]
    public void Level_locks_open_the_first_CarLevelNum_levels(string label, int stored, int open)
    {
        Assert.NotEmpty(label);
        // RewardedLevel 1 makes the menu open straight on the level panel, so LevelSelect is there
        // without any clicks.
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("CarLevelNum", stored), ("RewardedLevel", 1));
        var select = LevelSelect.instance!;
        Assert.Equal(open, select.temp);
        for (int i = 0; i < select.Locks.Length; i++)
        {
            // Locks count from zero. With three levels open, entries 0 to 2 are hidden and entry 3
            // onwards is shown.
            Assert.Equal(i >= open, select.Locks[i].ActiveSelf);
        }

        // The limited number is written back, so a stored 40 does not survive the visit.
        Assert.Equal(open, PlayerPrefs.GetInt("CarLevelNum"));
    }

    [Fact]
    public void A_locked_level_stores_its_index_and_without_a_rewarded_ad_stays_in_the_menu_while_the_reward_plays_it_and_marks_the_return()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("CarLevelNum", 3), ("RewardedLevel", 1));
        var select = LevelSelect.instance!;
        // Levels are numbered from 1 but stored from 0, so level 4 is kept as 3. With three levels
        // open it is the first locked one.
        select.LoadLevel(4);
        Assert.Equal(3, PlayerPrefs.GetInt("CarLevelID"));
        // Waits 120 frames so that a delayed scene load would show up in the list.
        run.Host.Run(120);
        Assert.Equal(["MainMenu"], run.Scenes);

        select.LevelPlayByRwd();
        Assert.Equal(1, PlayerPrefs.GetInt("RewardedLevel"));
        Assert.True(run.Host.RunUntil(() => run.Scenes.Count == 2, 300));
        Assert.Equal("Day_Car", run.Scenes[1]);
        // The reward lets the level be played once without counting as progress, so the number of
        // open levels stays at 3.
        Assert.Equal(3, PlayerPrefs.GetInt("CarLevelNum"));
    }

    [Fact]
    public void The_night_switch_stores_its_value_a_moment_later()
    {
        // A stored 3 means the switch is on and 0 means it is off.
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("RewardedLevel", 1), ("NightMode", 3));
        var select = LevelSelect.instance!;
        Assert.True(select.nightMode!.IsOn);
        select.nightMode.IsOn = false;
        // The write falls between 0.2 and 0.4 seconds after the change, so code that reads the
        // preference directly after a switch still gets the old value.
        run.Host.RunSeconds(0.2);
        Assert.Equal(3, PlayerPrefs.GetInt("NightMode"));
        run.Host.RunSeconds(0.2);
        Assert.Equal(0, PlayerPrefs.GetInt("NightMode"));
    }

    /// <summary>
    /// Seconds are cut, not rounded, and both parts have two digits: 12 minutes and 45.9 seconds
    /// read 12:45.
    /// </summary>
    [Theory]
    [InlineData("3 min 7.2 s", 3f, 7.2f, "03:07")]
    [InlineData("2 min 5.7 s", 2f, 5.7f, "02:05")]
    [InlineData("twelve minutes", 12f, 45.9f, "12:45")]
    public void Best_times_read_as_minutes_and_whole_seconds(string label, float minutes, float seconds, string shown)
    {
        Assert.NotEmpty(label);
        Assert.Equal(shown, LevelSelect.FormatBestTime(minutes, seconds));
    }

    /// <summary>
    /// The settling wait adds 0.05 seconds to the curtain's own 3, which is the difference between
    /// the two expected times.
    /// </summary>
    [Theory]
    [InlineData("a curtain between panels", 3f, true, true, 3.05)]
    [InlineData("without the settling wait", 3f, false, true, 3.0)]
    public void A_menu_curtain_ends_on_time_and_opens_the_requested_panel_without_loading_a_scene(string label, float wait, bool settle, bool panel, double seconds)
    {
        Assert.NotEmpty(label);
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1));
        var curtain = run.Menu.Loading!.GetComponent<FakeLoading>()!;
        curtain.loadNextSceneTime = wait;
        curtain.ShowInterOnLoading = settle;
        // The curtain opens whichever panel has a pending request, so the flag has to be set
        // before it is shown.
        run.Menu.BusSelectionCall = panel;
        run.Menu.LoadingPanelShowing();
        // Checks 0.03 seconds before and after the expected end: with 3.05 seconds, the curtain is
        // up at 3.02 and gone at 3.08.
        run.Host.RunSeconds(seconds - 0.03);
        Assert.True(curtain.GameObject.ActiveSelf);
        run.Host.RunSeconds(0.06);
        Assert.False(curtain.GameObject.ActiveSelf);
        Assert.True(run.Menu.busSelectionPanel!.ActiveSelf);
        Assert.False(curtain.JustShowLoadingPanel || curtain.ShowRectBanner);
        // Ten more frames would reveal a scene load that starts after the curtain has closed.
        run.Host.Run(10);
        Assert.Equal(["MainMenu"], run.Scenes);
    }

    [Fact]
    public void The_level_curtain_loads_build_index_three()
    {
        using var run = MenuRun.Open("MainMenu", ("MainMenuFTUCompleted", 1), ("RewardedLevel", 1));
        LevelSelect.instance!.NextScene();
        Assert.Equal(LevelSelect.LevelSceneIndex, LevelSelect.instance.loading!.GetComponent<FakeLoading>()!.sceneIndex);
        Assert.True(run.Host.RunUntil(() => run.Scenes.Count == 2, 300));
        Assert.Equal("Day_Car", run.Scenes[1]);
    }

    /// <summary>
    /// A miss returns the length of the list, here 3, and not -1, so a caller must compare the
    /// index with the count before using it. Names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("the first of two of a name", "button", 0)]
    [InlineData("a name in another case", "Button", 3)]
    [InlineData("the last", "music", 2)]
    [InlineData("no such name", "horn", 3)]
    public void FindSound_returns_the_first_exact_match_or_the_count(string label, string name, int index)
    {
        Assert.NotEmpty(label);
        using var host = new HeadlessHost();
        var manager = Manager();
        Assert.Equal(index, manager.FindSound(name));
    }

    [Fact]
    public void Sounds_play_on_top_of_each_other_wait_for_the_game_clock_and_an_unknown_name_only_logs()
    {
        using var host = new HeadlessHost();
        var audio = new RecordingAudio();
        PlatformSystems.Install(host, new Lotwise.Engine.Input.ScriptedInputBackend(), audio);
        var manager = Manager();
        host.Run(1);
        manager.PlaySound("button");
        manager.PlaySound("button");
        Assert.Equal(2, audio.OneShots);

        // The delay runs on the scaled game clock: two seconds with the scale at 0 do not start
        // the sound, and it follows once the scale is 1 again and a second has passed.
        Time.TimeScale = 0f;
        manager.PlaySoundWithDelay("button", 1f);
        host.RunSeconds(2);
        Assert.Equal(2, audio.OneShots);
        Time.TimeScale = 1f;
        host.RunSeconds(1.1);
        Assert.Equal(3, audio.OneShots);

        // The capture begins here, so the single expected line comes from the unknown name and not
        // from earlier steps.
        using var log = new LogCapture();
        manager.PlaySound("horn");
        Assert.Single(log.Lines);
        Assert.Equal(3, audio.OneShots);
    }

    [Theory]
    [InlineData("sound on: the music starts the next frame", 3, true)]
    [InlineData("ambient sound off silences the music", 0, false)]
    public void Menu_music_follows_the_ambient_sound_switch(string label, int ambient, bool playing)
    {
        Assert.NotEmpty(label);
        using var host = new HeadlessHost();
        PlatformSystems.Install(host, new Lotwise.Engine.Input.ScriptedInputBackend(), new SilentAudioBackend());
        PlayerPrefs.SetInt("AmbientSound", ambient);
        var manager = Manager();
        manager.ManageBGM();
        // The music does not start inside ManageBGM itself, so the result is read after the host
        // has run.
        Assert.False(manager.bgmSound!.IsPlaying);
        host.Run(2);
        Assert.Equal(playing, manager.bgmSound.IsPlaying);
        // Changing the track keeps the current state: playing music goes on, and silenced music is
        // not started by the change.
        manager.ChangeBackgroundMusic("music");
        Assert.Equal(playing, manager.bgmSound.IsPlaying);
    }

    [Fact]
    public void Link_ids_open_the_first_row_of_their_exact_name_and_the_rate_dialog_stays_away_once_used()
    {
        using var host = new HeadlessHost();
        var opened = new UrlRecorder();
        Application.UrlLauncher = opened;
        var links = new GameObject("links").AddComponent(new HrefManager
        {
            hyperLinkDetails = [new("privacy", "https://a.example/first"), new("privacy", "https://a.example/second"), new("Terms", "https://a.example/terms")],
        });
        // Two rows are called privacy, and the first one wins. The next id differs from the row
        // Terms in case alone and opens nothing, so a single address is recorded.
        links.OnHrefClick("privacy");
        links.OnHrefClick("terms");
        links.OnHrefClick("nothing");
        Assert.Equal(["https://a.example/first"], opened.Addresses);

        var panel = new GameObject("dialog");
        panel.SetActive(false);
        var rate = new GameObject("rate").AddComponent(new RateUsDialg { panel = panel, storeLink = "https://a.example/store" });
        rate.ShowRateUS();
        Assert.True(panel.ActiveSelf);
        rate.RateUs();
        Assert.False(panel.ActiveSelf);
        // Once the player has used the dialog, rateUS is stored as 1 and a later request to show
        // it leaves the panel closed.
        rate.ShowRateUS();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("rateUS"));
        Assert.Equal("https://a.example/store", opened.Addresses[^1]);
    }

    /// <summary>
    /// Each row names a fault, the file that carries it, a word the message must contain, and the
    /// path of the field to blame.
    /// </summary>
    [Theory]
    [InlineData("no sound named button", "menu.json", "\"button\"", "sounds")]
    [InlineData("a clip the game does not have", "menu.json", "\"hooter\"", "sounds[0].clip")]
    [InlineData("four tutorial steps", "menu.json", "steps", "tutorial")]
    [InlineData("a tutorial target that is no menu control", "menu.json", "joystick", "tutorial[0].target")]
    [InlineData("a link that is no web address", "settings.json", "http or https", "links.privacyPolicy")]
    [InlineData("an unknown start-up question", "settings.json", "quiz", "consentGate")]
    public void Bad_menu_content_names_the_file_and_the_field(string label, string file, string fault, string field)
    {
        Assert.NotEmpty(label);
        string root = Path.Combine(AppContext.BaseDirectory, "content");
        // The files are damaged below by exact text replacement. If their spacing or wording
        // changes, a replacement finds nothing, the content stays valid and the expected exception
        // is missing. The four-step case also removes the comma before the deleted step, so the
        // JSON stays readable and the step count is what fails. A new row needs its own arm,
        // because an unknown label falls through to the consentGate change.
        string menu = File.ReadAllText(Path.Combine(root, "menu.json"));
        string settings = File.ReadAllText(Path.Combine(root, "settings.json"));
        (menu, settings) = (label, file) switch
        {
            ("no sound named button", _) => (menu.Replace("\"soundName\": \"button\"", "\"soundName\": \"click\""), settings),
            ("a clip the game does not have", _) => (menu.Replace("\"clip\": \"button\"", "\"clip\": \"hooter\""), settings),
            ("four tutorial steps", _) => (menu.Replace("{ \"target\": \"level.1\", \"caption\": \"Level 1 is open: park your first car\" }", "").Replace("\"Pick a driving condition: start in daylight\" },", "\"Pick a driving condition: start in daylight\" }"), settings),
            ("a tutorial target that is no menu control", _) => (menu.Replace("\"target\": \"title.play\"", "\"target\": \"joystick\""), settings),
            ("a link that is no web address", _) => (menu, settings.Replace("https://lotwise-parking.example/privacy", "file:///etc/passwd")),
            _ => (menu, settings.Replace("\"consentGate\": \"consent\"", "\"consentGate\": \"quiz\"")),
        };
        var error = Assert.Throws<ContentException>(() => MenuCatalog.Parse(menu, settings));
        Assert.Equal(file, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a SoundManager with one source for its effects and another, looping, for music.
    /// Neither plays on creation, so a test decides when sound starts. Two rows share the name
    /// button with different clips, which gives the first-match rule something to decide.
    /// </summary>
    private static SoundManager Manager()
    {
        var clips = ClipLibrary.Shared;
        var holder = new GameObject("sounds");
        holder.AddComponent(new AudioSource { PlayOnAwake = false });
        var music = new GameObject("music").AddComponent(new AudioSource { PlayOnAwake = false, Loop = true, Clip = clips.Music });
        return holder.AddComponent(new SoundManager
        {
            bgmSound = music,
            sound_List = [new(clips.ButtonClick, "button"), new(clips.Beep, "button"), new(clips.Music, "music")],
        });
    }

    /// <summary>
    /// Counts the sounds that are started and passes every call on to a silent backend, so voices
    /// still behave as if they were playing.
    /// </summary>
    private sealed class RecordingAudio : IAudioBackend
    {
        private readonly SilentAudioBackend silent = new();

        public int OneShots { get; private set; }

        public string Name => "recording";

        public void Play(AudioVoice voice)
        {
            // Any voice counts here, music included. The totals match the button sounds because
            // the test that uses this backend does not start the music.
            OneShots++;
            silent.Play(voice);
        }

        public void Stop(AudioVoice voice) => silent.Stop(voice);

        public void Pause(AudioVoice voice) => silent.Pause(voice);

        public void Resume(AudioVoice voice) => silent.Resume(voice);

        public void Apply(AudioVoice voice) => silent.Apply(voice);

        public void Advance(AudioVoice voice, float seconds) => silent.Advance(voice, seconds);

        public void Shutdown() => silent.Shutdown();
    }
}
