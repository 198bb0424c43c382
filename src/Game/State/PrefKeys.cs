using System.Globalization;
using Lotwise.Game.Common;

namespace Lotwise.Game.State;

/// <summary>The names of the saved keys; numbers inside names are plain decimal and level indices zero-based.</summary>
public static class PrefKeys
{
    /// <summary>3 once the first-run values have been stored.</summary>
    public const string FirstRun = "FirstRun";

    /// <summary>The player's coin balance.</summary>
    public const string Coins = "Coins";

    /// <summary>Zero-based index of the car level to play next.</summary>
    public const string CarLevelID = "CarLevelID";

    /// <summary>Number of unlocked car levels.</summary>
    public const string CarLevelNum = "CarLevelNum";

    /// <summary>Number of unlocked bus levels.</summary>
    public const string BusLevelNum = "BusLevelNum";

    /// <summary>Number of unlocked truck levels.</summary>
    public const string TruckLevelNum = "TruckLevelNum";

    /// <summary>3 when the night switch of the level select is on.</summary>
    public const string NightMode = "NightMode";

    /// <summary>3 plays the level's ambient sound.</summary>
    public const string AmbientSound = "AmbientSound";

    /// <summary>3 keeps the sea's own look.</summary>
    public const string Sea = "Sea";

    /// <summary>Driving control scheme: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public const string Controll = "Controll";

    /// <summary>1 when the player accepted the consent question.</summary>
    public const string UserConsent = "userConsent";

    /// <summary>1 once the terms question was answered.</summary>
    public const string TermsShown = "TermsShown";

    /// <summary>1 once the main-menu tutorial was finished.</summary>
    public const string MainMenuFTUCompleted = "MainMenuFTUCompleted";

    /// <summary>1 once the player chose to rate the game.</summary>
    public const string RateUs = "rateUS";

    /// <summary>Scene-reload toggle of the follow camera.</summary>
    public const string Loaded = "Loaded";

    /// <summary>Number of interstitial routines ever started.</summary>
    public const string InterCount = "InterCount";

    /// <summary>Rear view while reversing: 1 on, 0 off; absent means on for buses and trucks, off for cars.</summary>
    public const string RearView = "RearView";

    /// <summary>Volume of the music and ambience, 0 to 1.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Volume of the interface and level sounds, 0 to 1.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>Volume of the engines, 0 to 1.</summary>
    public const string EngineVolume = "EngineVolume";

    /// <summary>Scale of the level's interface within the range of content/options.json.</summary>
    public const string HudScale = "HudScale";

    /// <summary>1 plays in full screen, 0 in a window.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>The window's size as "WIDTHxHEIGHT".</summary>
    public const string WindowSize = "WindowSize";

    /// <summary>The name of the graphics preset.</summary>
    public const string Graphics = "Graphics";

    /// <summary>1 shows the bay's state by pattern and icon as well as colour.</summary>
    public const string ColourBlindBay = "ColourBlindBay";

    /// <summary>The best run's ghost in a level: 1 shown, 0 hidden; absent means shown.</summary>
    public const string ShowGhost = "ShowGhost";

    /// <summary>The last remote settings record fetched, as JSON text.</summary>
    public const string RemoteSettings = "OmnicoachV207";

    private static readonly NumberedKey[] minutes = [new("CarMinutes"), new("BusMinutes"), new("TruckMinutes")];
    private static readonly NumberedKey[] seconds = [new("CarSeconds"), new("BusSeconds"), new("TruckSeconds")];
    private static readonly NumberedKey[] stars = [new("CarLevelStars"), new("BusLevelStars"), new("TruckLevelStars")];
    private static readonly NumberedKey[] bestElapsed = [new("CarLevelBestElapsed"), new("BusLevelBestElapsed"), new("TruckLevelBestElapsed")];
    private static readonly NumberedKey[] owned = [new("Car"), new("Bus"), new("Truck")];
    private static readonly NumberedKey[] colors = [new("CarColor"), new("BusColor"), new("TruckColor")];
    private static readonly string[] levelIds = ["CarLevelID", "BusLevelID", "TruckLevelID"];
    private static readonly string[] selected = ["CarID", "BusID", "TruckID"];
    private static readonly string[] levelNums = [CarLevelNum, BusLevelNum, TruckLevelNum];
    private static readonly NumberedKey ringIds = new(string.Empty, "RingID");
    private static readonly NumberedKey modeNums = new(GameData.modeNumPref);
    private static readonly NumberedKey rewards = new(GameData.rewardPref);
    private static readonly string[] actionKeys = ActionNames(static (name, slot) => slot == 0 ? "Key" + name : "Key" + name + "2", 2);
    private static readonly string[] actionPads = ActionNames(static (name, _) => "Pad" + name, 1);

    /// <summary>Key <paramref name="slot"/> (0 main, 1 second) of an action, as the key's name: "KeySteerLeft" and "KeySteerLeft2".</summary>
    public static string ActionKey(DriveAction action, int slot) => actionKeys[((int)action * 2) + slot];

    /// <summary>The gamepad button of an action, as the button's name (e.g. "PadBrake").</summary>
    public static string ActionPad(DriveAction action) => actionPads[(int)action];

    /// <summary>Best time of a car level, minutes part: "CarMinutes" + index.</summary>
    public static string CarMinutes(int levelIndex) => Minutes(VehicleType.Car, levelIndex);

    /// <summary>Best time of a car level, seconds part: "CarSeconds" + index.</summary>
    public static string CarSeconds(int levelIndex) => Seconds(VehicleType.Car, levelIndex);

    /// <summary>Best time of a level of a family, minutes part (e.g. "TruckMinutes2").</summary>
    public static string Minutes(VehicleType family, int levelIndex) => minutes[(int)family][levelIndex];

    /// <summary>Best time of a level of a family, seconds part (e.g. "BusSeconds0").</summary>
    public static string Seconds(VehicleType family, int levelIndex) => seconds[(int)family][levelIndex];

    /// <summary>Best stars (1 to 3) a level of a family was finished with (e.g. "CarLevelStars4"); absent until first won.</summary>
    public static string LevelStars(VehicleType family, int levelIndex) => stars[(int)family][levelIndex];

    /// <summary>Fewest seconds a level of a family took from start to finish (e.g. "CarLevelBestElapsed4").</summary>
    public static string LevelBestElapsed(VehicleType family, int levelIndex) => bestElapsed[(int)family][levelIndex];

    /// <summary>Level index of a family: "CarLevelID", "BusLevelID" or "TruckLevelID".</summary>
    public static string LevelId(VehicleType family) => levelIds[(int)family];

    /// <summary>Unlocked levels of a family: "CarLevelNum", "BusLevelNum" or "TruckLevelNum".</summary>
    public static string LevelNum(VehicleType family) => levelNums[(int)family];

    /// <summary>3 when vehicle <paramref name="n"/> of the family is owned (e.g. "Car0").</summary>
    public static string Owned(VehicleType family, int n) => owned[(int)family][n];

    /// <summary>The selected vehicle of a family: "CarID", "BusID" or "TruckID".</summary>
    public static string SelectedVehicle(VehicleType family) => selected[(int)family];

    /// <summary>Colour index of vehicle <paramref name="n"/> of the family (e.g. "CarColor1").</summary>
    public static string Color(VehicleType family, int n) => colors[(int)family][n];

    /// <summary>3 when ring set <paramref name="ring"/> of car <paramref name="car"/> is owned: car first, e.g. "0Ring2".</summary>
    public static string Ring(int car, int ring) =>
        string.Concat(car.ToString(CultureInfo.InvariantCulture), "Ring", ring.ToString(CultureInfo.InvariantCulture));

    /// <summary>Ring set fitted to car <paramref name="car"/> (e.g. "0RingID").</summary>
    public static string RingId(int car) => ringIds[car];

    /// <summary>1 when mode <paramref name="mode"/> was unlocked by a rewarded ad (e.g. "modeNumPref2").</summary>
    public static string ModeNum(int mode) => modeNums[mode];

    /// <summary>1 when reward <paramref name="rewardNo"/> was granted (e.g. "rewardPref1").</summary>
    public static string Reward(int rewardNo) => rewards[rewardNo];

    private static string[] ActionNames(Func<string, int, string> name, int slots)
    {
        var actions = Enum.GetValues<DriveAction>();
        var names = new string[actions.Length * slots];
        for (int i = 0; i < actions.Length; i++)
        {
            for (int slot = 0; slot < slots; slot++)
            {
                names[(i * slots) + slot] = name(actions[i].ToString(), slot);
            }
        }

        return names;
    }
}
