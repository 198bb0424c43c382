using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Tests.Support;

/// <summary>
/// A small parking level in a headless host with real physics: a judge on a "Manager" object placed by the level
/// loader, a bay with its back trigger, a vehicle box tagged "Player" with a "Back" marker, and the panels as plain objects.
/// The vehicle floats (no gravity) and is moved by <see cref="MoveVehicle"/>; the bay's back trigger spans z 8 to 12.
/// </summary>
internal sealed class ParkingLevel : IDisposable
{
    /// <summary>Where the vehicle starts, clear of everything.</summary>
    public static readonly Vector3 Start = new(0f, 1f, -10f);

    /// <summary>A pose whose back marker lies inside the bay's back trigger.</summary>
    public static readonly Vector3 InBay = new(0f, 1f, 11.5f);

    /// <summary>A pose that touches the wall beside the start.</summary>
    public static readonly Vector3 AtWall = new(4.8f, 1f, -10f);

    /// <summary>A pose that touches the cone.</summary>
    public static readonly Vector3 AtCone = new(-4.8f, 1f, -10f);

    /// <summary>A pose that touches the parked car.</summary>
    public static readonly Vector3 AtParkedCar = new(0f, 1f, -15.5f);

    /// <summary>The name of the scene the level is built in (also what Continue loads).</summary>
    public const string SceneName = "Day_Car";

    /// <summary>The main menu scene, registered empty.</summary>
    public const string MainMenu = "MainMenu";

    private readonly List<string> lines = [];
    private readonly IDisposable sink;

    private ParkingLevel(int level, LevelOptions options)
    {
        Host = PhysicsScene.Host();
        sink = Log.AddSink((_, line) => lines.Add(line));
        Host.Scenes.Register(1, MainMenu, static _ => { });
        Host.Scenes.Register(3, SceneName, static _ => { });
        Host.Scenes.LoadNow(Host.Scenes.Get(SceneName));
        Host.Scenes.Loaded += scene => Loads.Add(scene.Name);
        PlayerPrefs.SetInt(PrefKeys.CarLevelID, level - 1);
        if (options.NumOfHits is { } hits)
        {
            var data = new GameObject("RemoteSettings").AddComponent<VeyrantDataManager>();
            data._ServerGameData.NumOfHits = hits;
            options.Remote?.Invoke(data._ServerGameData);
        }

        var analytics = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        analytics.analyticsInitialized = true;
        analytics.IsLogEnabled = true;

        BuildInterface();
        BuildLevels(level, options);
        Host.Run(1);
    }

    public HeadlessHost Host { get; }

    public ParkingManager Judge { get; private set; } = null!;

    public Success Results { get; private set; } = null!;

    public PauseMen Pause { get; private set; } = null!;

    public PlayerCollision Hits { get; private set; } = null!;

    public Rigidbody Vehicle { get; private set; } = null!;

    public CheckpointManager Course { get; private set; } = null!;

    public CollisionItemCar ParkedCar { get; private set; } = null!;

    public Light[] HazardLights { get; private set; } = [];

    public GameObject FinishMenu { get; } = Panel("FinishMenu");

    public GameObject FailedMenu { get; } = Panel("FailedMenu");

    public GameObject RevivePanel { get; } = Panel("RevivePanel");

    public GameObject Controller { get; } = Panel("Controller", shown: true);

    public GameObject SteeringWheel { get; } = Panel("SteeringWheel", shown: true);

    public GameObject FillBar { get; } = Panel("ParkingFillBar");

    public GameObject TimeDownMenu { get; } = Panel("TimeDownMenu", shown: true);

    public GameObject PauseMenu { get; } = Panel("PauseMenu");

    public GameObject ModePanelObject { get; } = Panel("ModePanel");

    public GameObject[] Markers { get; } = [Panel("Marker0", shown: true), Panel("Marker1", shown: true)];

    public Image Fill { get; private set; } = null!;

    public MeshRenderer BayRenderer { get; private set; } = null!;

    public Text CountDownText { get; private set; } = null!;

    public Text Clock { get; private set; } = null!;

    public Text FinishScore { get; private set; } = null!;

    public Text FinishCollisionScore { get; private set; } = null!;

    public Text TotalAtSuccess { get; private set; } = null!;

    public Text TotalAtFailed { get; private set; } = null!;

    public Text BestTime { get; private set; } = null!;

    public Text CurrentTime { get; private set; } = null!;

    public Text ModeText { get; private set; } = null!;

    /// <summary>The scenes loaded since the level was built, in order.</summary>
    public List<string> Loads { get; } = [];

    /// <summary>Every log line written since the level was built.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Builds the level for car level <paramref name="level"/> (1-based) and runs its first frame.</summary>
    public static ParkingLevel Build(int level = 1, LevelOptions? options = null) => new(level, options ?? new LevelOptions());

    /// <summary>Teleports the vehicle; the physics step after it reports what it touches.</summary>
    public void MoveVehicle(Vector3 position)
    {
        Vehicle.MovePosition(position);
        Vehicle.Velocity = Vector3.Zero;
        Vehicle.AngularVelocity = Vector3.Zero;
        Vehicle.WakeUp();
    }

    /// <summary>Runs until the judge's start routine and the cool-down of the first seconds are over.</summary>
    public void SettleIn() => Host.RunSeconds(3.2);

    public void Dispose()
    {
        sink.Dispose();
        Host.Dispose();
    }

    private static GameObject Panel(string name, bool shown = false)
    {
        var panel = new GameObject(name);
        panel.SetActive(shown);
        return panel;
    }

    private static Text Label(string name, bool shown = true)
    {
        var label = new GameObject(name).AddComponent<Text>();
        label.GameObject.SetActive(shown);
        return label;
    }

    private void BuildInterface()
    {
        Fill = FillBar.AddComponent(new Image { FillAmount = 0f });
        CountDownText = Label("CountDownText", shown: false);
        Clock = Label("Clock");
        FinishScore = Label("FinishScore");
        FinishCollisionScore = Label("FinishCollisionScore");
        TotalAtSuccess = Label("TotalAtSuccess");
        TotalAtFailed = Label("TotalAtFailed");
        BestTime = Label("BestTime");
        CurrentTime = Label("CurrentTime");
        ModeText = Label("ModeText");
        ModePanelObject.AddComponent(new ModePanel { descriptionText = ModeText });

        var ui = new GameObject("GamePlayUI").AddComponent(new GamePlayUI { collisionPointImages = Markers, modePanel = ModePanelObject });
        _ = ui;
        Results = new GameObject("Results").AddComponent(new Success { garageName = SceneName });
        Pause = new GameObject("Pause").AddComponent(new PauseMen { PauseMenu = PauseMenu, steeringWheel = SteeringWheel });
        new GameObject("Rewards").AddComponent<RewardProgression>();
        var ambient = new GameObject("Ambient").AddComponent(new AudioSource { Loop = true });
        new GameObject("Settings").AddComponent(new SettingsLoader { AmbiantSound = ambient });
    }

    // Under the level root, as the vehicle loader spawns it: it starts once the level is switched on and its judge placed.
    private void BuildVehicle(GameObject level, int maxCollisions)
    {
        var root = new GameObject("Vehicle") { Tag = LevelTags.Player };
        root.Transform.SetParent(level.Transform, false);
        root.Transform.Position = Start;
        var shell = new GameObject("Shell") { Tag = LevelTags.Player };
        shell.Transform.SetParent(root.Transform, false);
        shell.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.5f, 4f) });
        var back = new GameObject("BackMarker") { Tag = LevelTags.Back };
        back.Transform.SetParent(root.Transform, false);
        back.Transform.LocalPosition = new Vector3(0f, 0f, -1.8f);
        back.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.2f) });
        root.AddComponent(new AudioSource { Loop = true });
        Vehicle = root.AddComponent(new Rigidbody { Mass = 1200f, UseGravity = false });
        Hits = root.AddComponent(new PlayerCollision { maxCollisionCount = maxCollisions });
    }

    private void BuildLevels(int level, LevelOptions options)
    {
        var levels = new GameObject[20];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = Panel("Level" + (i + 1));
        }

        var root = levels[level - 1];
        var spawn = new GameObject("BaySpawn");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.Position = new Vector3(0f, 0f, 10f);

        var judgeObject = new GameObject("Bay") { Tag = LevelTags.Manager };
        judgeObject.SetActive(false);
        var marking = new GameObject("Marking");
        marking.Transform.SetParent(judgeObject.Transform, false);
        BayRenderer = marking.AddComponent(new MeshRenderer());
        Judge = judgeObject.AddComponent(new ParkingManager
        {
            FinishMenu = FinishMenu,
            Controller = Controller,
            steeringWheel = SteeringWheel,
            FailedMenu = FailedMenu,
            revivePanel = RevivePanel,
            CountDownText = CountDownText,
            CollistionCountText = Label("CollisionCount"),
            ParkingPlace = marking,
            ParkingFillBar = FillBar,
            parkingFillImage = Fill,
            finishScoreText = FinishScore,
            finishCollisionScoreText = FinishCollisionScore,
            totalScoreAtSuccess = TotalAtSuccess,
            totalScoreAtFailed = TotalAtFailed,
            ParkRenderer = BayRenderer,
            AlarmSound = new GameObject("Alarm").AddComponent<AudioSource>(),
            timeLimit = options.Timed,
            minutes = options.Minutes,
            seconds = options.Seconds,
            TimeDownMenu = TimeDownMenu,
            bestTime = BestTime,
            currentTime = CurrentTime,
            _text = Clock,
        });
        var backTrigger = new GameObject("BackTrigger");
        backTrigger.Transform.SetParent(judgeObject.Transform, false);
        backTrigger.AddComponent(new BoxCollider { Size = new Vector3(3f, 4f, 4f), IsTrigger = true });
        backTrigger.AddComponent(new TriggerFrontBack { manager = Judge, triggerType = TriggerType.Back });

        root.AddComponent(new LevelStuff { parkingSpawnPoint = spawn, parkingManager = judgeObject, isReverseParking = options.Reverse });
        Course = root.AddComponent(new CheckpointManager { checkpointScore = options.CheckpointScore });
        BuildVehicle(root, options.MaxCollisions);

        var wall = PhysicsScene.StaticBox(new Vector3(6f, 1f, -10f), new Vector3(1f, 2f, 6f));
        wall.Transform.SetParent(root.Transform, true);
        var cone = PhysicsScene.StaticBox(new Vector3(-6f, 1f, -10f), new Vector3(1f, 2f, 1f));
        cone.Transform.SetParent(root.Transform, true);
        cone.AddComponent<CollisionItem>();
        var parked = PhysicsScene.StaticBox(new Vector3(0f, 1f, -19f), new Vector3(2f, 2f, 4f));
        parked.Transform.SetParent(root.Transform, true);
        parked.AddComponent(new AudioSource { PlayOnAwake = false });
        HazardLights = [new GameObject("HazardL").AddComponent<Light>(), new GameObject("HazardR").AddComponent<Light>()];
        ParkedCar = parked.AddComponent(new CollisionItemCar { AlarmLights = HazardLights });

        new GameObject("LevelLoader").AddComponent(new LevelLoader { Levels = levels });
    }
}

/// <summary>What a <see cref="ParkingLevel"/> is built with.</summary>
internal sealed record LevelOptions
{
    /// <summary>The remote hit limit, or null for no remote settings manager at all.</summary>
    public int? NumOfHits { get; init; } = 3;

    /// <summary>Further remote settings.</summary>
    public Action<ServerGameData>? Remote { get; init; }

    /// <summary>The vehicle's own bump allowance, used when there is no remote settings manager.</summary>
    public int MaxCollisions { get; init; } = 2;

    public bool Timed { get; init; }

    public float Minutes { get; init; }

    public float Seconds { get; init; } = 59f;

    public bool Reverse { get; init; }

    public int CheckpointScore { get; init; }
}
