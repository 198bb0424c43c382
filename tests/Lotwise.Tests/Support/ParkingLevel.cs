using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Tests.Support;

/// <summary>
/// A small parking level in a headless host with real physics, wired to the game's own interface by the game's own
/// level wiring: a judge on a "Manager" object placed by the level loader, a bay with its back trigger, a vehicle box
/// tagged "Player" with a "Back" marker. The vehicle floats (no gravity) and is moved by <see cref="MoveVehicle"/>;
/// the bay's back trigger spans z 8 to 12.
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
        if (options.NumOfHits is not null || options.Remote is not null)
        {
            var data = new GameObject("RemoteSettings").AddComponent<VeyrantDataManager>();
            data._ServerGameData.NumOfHits = options.NumOfHits ?? RulesCatalog.Shipped.BumpsAllowed + 1;
            options.Remote?.Invoke(data._ServerGameData);
        }

        var analytics = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        analytics.analyticsInitialized = true;
        analytics.IsLogEnabled = true;

        Hud = LevelHudBuilder.Build();
        LevelWiring.AttachResults(Hud);
        var results = GameObject.Find("LevelResults")!;
        Results = results.GetComponent<Success>()!;
        Pause = results.GetComponent<PauseMen>()!;
        BuildLevels(level, options);
        Host.Run(1);
    }

    public HeadlessHost Host { get; }

    public ParkingManager Judge { get; private set; } = null!;

    public Success Results { get; }

    public PauseMen Pause { get; }

    public PlayerCollision Hits { get; private set; } = null!;

    public Rigidbody Vehicle { get; private set; } = null!;

    public CheckpointManager Course { get; private set; } = null!;

    public CollisionItemCar ParkedCar { get; private set; } = null!;

    public Light[] HazardLights { get; private set; } = [];

    /// <summary>The level interface the game builds, wired to the judge.</summary>
    public LevelHud Hud { get; }

    public GameObject FinishMenu => Hud.Panels.FinishMenu;

    public GameObject FailedMenu => Hud.Panels.FailedMenu;

    public GameObject RevivePanel => Hud.Panels.RevivePanel;

    public GameObject Controller => Hud.Controls.Root;

    public GameObject SteeringWheel => Hud.Controls.SteeringWheelGroup;

    public GameObject FillBar => Hud.ParkingFillBar;

    public GameObject TimeDownMenu => Hud.TimeDownMenu;

    public GameObject PauseMenu => Hud.Panels.PauseMenu;

    public GameObject ModePanelObject => Hud.Panels.ModePanel;

    public GameObject[] Markers => Hud.GamePlayUI.collisionPointImages;

    public Image Fill => Hud.ParkingFillImage;

    public MeshRenderer BayRenderer { get; private set; } = null!;

    public Text CountDownText => Hud.CountDownText;

    public Text Clock => Hud.ClockText;

    public Text FinishScore => Hud.Panels.FinishScore;

    public Text FinishCollisionScore => Hud.Panels.FinishCollisionScore;

    public Text TotalAtSuccess => Hud.Panels.TotalAtSuccess;

    public Text TotalAtFailed => Hud.Panels.TotalAtFailed;

    public Text BestTime => Hud.Panels.BestTime;

    public Text CurrentTime => Hud.Panels.CurrentTime;

    public Text ModeText => Hud.Panels.ModeText;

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

    // Under the level root, as the vehicle loader spawns it: it starts once the level is switched on and its judge placed.
    private void BuildVehicle(GameObject level)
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
        LevelWiring.AttachVehicleRules(root);
        Hits = root.GetComponent<PlayerCollision>()!;
    }

    private void BuildLevels(int level, LevelOptions options)
    {
        var levels = new GameObject[20];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = new GameObject("Level" + (i + 1));
            levels[i].SetActive(false);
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
        var backTrigger = new GameObject("BackTrigger");
        backTrigger.Transform.SetParent(judgeObject.Transform, false);
        backTrigger.AddComponent(new BoxCollider { Size = new Vector3(3f, 4f, 4f), IsTrigger = true });
        var corners = new GameObject[4];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = new GameObject("Corner" + (i + 1));
            corners[i].Transform.SetParent(judgeObject.Transform, false);
        }

        root.AddComponent(new LevelStuff { parkingSpawnPoint = spawn, parkingManager = judgeObject, isReverseParking = options.Reverse });
        Course = root.AddComponent(new CheckpointManager { checkpointScore = options.CheckpointScore });
        BuildVehicle(root);
        var ambient = new GameObject("Ambient").AddComponent(new AudioSource { Loop = true });
        root.AddComponent(new SettingsLoader { AmbiantSound = ambient });

        var wall = PhysicsScene.StaticBox(new Vector3(6f, 1f, -10f), new Vector3(1f, 2f, 6f));
        wall.Transform.SetParent(root.Transform, true);
        var cone = PhysicsScene.StaticBox(new Vector3(-6f, 1f, -10f), new Vector3(1f, 2f, 1f));
        cone.Transform.SetParent(root.Transform, true);
        var parked = PhysicsScene.StaticBox(new Vector3(0f, 1f, -19f), new Vector3(2f, 2f, 4f));
        parked.Transform.SetParent(root.Transform, true);
        parked.AddComponent(new AudioSource { PlayOnAwake = false });
        HazardLights = [new GameObject("HazardL").AddComponent<Light>(), new GameObject("HazardR").AddComponent<Light>()];

        var parts = new LevelParts
        {
            Root = root,
            Bay = new BayParts
            {
                Judge = judgeObject,
                ParkingPlace = marking,
                ParkRenderer = BayRenderer,
                BackTrigger = backTrigger,
                Corners = corners,
                SpawnPoint = spawn,
            },
            Course = Course,
            Obstacles = [cone],
            ParkedCars = [(parked, HazardLights)],
            VehicleSpawn = root,
        };
        var timer = new TimerDefinition { TimeLimit = options.Timed, Minutes = options.Minutes, Seconds = options.Seconds };
        var definition = LevelCatalog.Load(LevelCatalog.Folder, level) with { Timer = timer };
        Judge = LevelWiring.AttachJudge(parts, definition, Hud, ClipLibrary.Shared);
        ParkedCar = parked.GetComponent<CollisionItemCar>()!;

        new GameObject("LevelLoader").AddComponent(new LevelLoader { Levels = levels });
    }
}

/// <summary>What a <see cref="ParkingLevel"/> is built with.</summary>
internal sealed record LevelOptions
{
    /// <summary>The remote hit limit; with neither it nor <see cref="Remote"/> there is no remote settings manager, as in a level opened straight.</summary>
    public int? NumOfHits { get; init; }

    /// <summary>Further remote settings.</summary>
    public Action<ServerGameData>? Remote { get; init; }

    public bool Timed { get; init; }

    public float Minutes { get; init; }

    public float Seconds { get; init; } = 59f;

    public bool Reverse { get; init; }

    public int CheckpointScore { get; init; }
}
