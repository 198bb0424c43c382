using System.Collections;
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Services;
using Lotwise.Game.State;
using RenderColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Game.Level;

/// <summary>The parking judge: fills the bar while the back marker is in the bay, declares success, runs the countdown and the failure routine.</summary>
public sealed class ParkingManager : Component
{
    /// <summary>Corner flags kept by the corner triggers; no rule reads them.</summary>
    public bool t1, t2, t3, t0;

    /// <summary>Front flag kept by a front trigger; no rule reads it.</summary>
    public bool tFront;

    /// <summary>The vehicle's back marker is inside the bay's back trigger.</summary>
    public bool tBack;

    /// <summary>The level-complete panel.</summary>
    public GameObject? FinishMenu;

    /// <summary>The on-screen driving controls.</summary>
    public GameObject? Controller;

    /// <summary>The steering-wheel control.</summary>
    public GameObject? steeringWheel;

    /// <summary>The level-failed panel.</summary>
    public GameObject? FailedMenu;

    /// <summary>The revive offer panel.</summary>
    public GameObject? revivePanel;

    private bool isFinish;
    private bool FinisheD;
    private bool Score;
    private bool canLoadinnn = true;

    /// <summary>Label shown and hidden together with the parking bar.</summary>
    public Text? CountDownText;

    /// <summary>Shows <see cref="CollisionCount"/>.</summary>
    public Text? CollistionCountText;

    /// <summary>Seconds the back marker must stay in the bay before success.</summary>
    public float timeToFinishParking = 0.6f;

    /// <summary>The bay's visible marking.</summary>
    public GameObject? ParkingPlace;

    /// <summary>The parking bar.</summary>
    public GameObject? ParkingFillBar;

    /// <summary>The bar's fill image.</summary>
    public Image? parkingFillImage;

    /// <summary>Finish panel: the level part of the award, as a formula.</summary>
    public Text? finishScoreText;

    /// <summary>Finish panel: the collision part of the award.</summary>
    public Text? finishCollisionScoreText;

    /// <summary>Finish panel: the total award.</summary>
    public Text? totalScoreAtSuccess;

    /// <summary>Failure panel: the coin balance or the checkpoint bonus.</summary>
    public Text? totalScoreAtFailed;

    /// <summary>Coins awarded by the finish.</summary>
    public int totalScoreAtFinish;

    /// <summary>Contacts with obstacles and parked cars.</summary>
    public int CollisionCount;

    /// <summary>The bay's mesh; green while the back marker is in, white otherwise.</summary>
    public MeshRenderer? ParkRenderer;

    /// <summary>The guide arrow.</summary>
    public GameObject? Helper;

    /// <summary>The hit alarm.</summary>
    public AudioSource? AlarmSound;

    /// <summary>The finish jingle.</summary>
    public AudioClip? clipSucces;

    /// <summary>The failure jingle.</summary>
    public AudioClip? clipLost;

    /// <summary>The judge's own player for the two jingles, created when the judge starts.</summary>
    public AudioSource? As;

    /// <summary>The level is timed: the countdown runs.</summary>
    public bool timeLimit;

    /// <summary>The countdown panel, shown exactly on timed levels.</summary>
    public GameObject? TimeDownMenu;

    /// <summary>Finish panel: the best time.</summary>
    public Text? bestTime;

    /// <summary>Finish panel: the time left on this run's clock.</summary>
    public Text? currentTime;

    /// <summary>The vehicle class of the level; selects the key family for times and progress.</summary>
    public VehicleType vType = VehicleType.Car;

    /// <summary>The judge of the running level.</summary>
    public static ParkingManager? instance;

    /// <summary>The countdown display.</summary>
    public Text? _text;

    /// <summary>Countdown: seconds part of the time left.</summary>
    public float seconds = 59f;

    /// <summary>Countdown: minutes part of the time left.</summary>
    public float minutes;

    private static readonly RenderColor BayInside = new(0f, 1f, 0f, 1f);
    private static readonly RenderColor BayOutside = new(1f, 1f, 1f, 1f);
    private static readonly Vector3 ReverseBayPosition = new(-2f, -0.04f, 0.22f);

    private bool finishPending;
    private float finishAt;
    private bool failed;
    private Action? levelFinish;

    /// <summary>Whether success has been declared.</summary>
    public bool HasFinished => FinisheD;

    /// <summary>Whether the level has failed and not been revived.</summary>
    public bool HasFailed => failed;

    /// <summary>Whether the bay shows the vehicle in it (green) this frame.</summary>
    public bool BayShowsIn => isFinish;

    /// <summary>Declares the level failed: jingle, revive offer, ads, controls hidden, judge disabled, vehicle frozen.</summary>
    public void TimeFailed()
    {
        // A level that has been won, or has already failed, cannot fail (again).
        if (FinisheD || failed || IsDestroyed)
        {
            return;
        }

        failed = true;
        As?.PlayOneShot(clipLost);
        LevelEnd.Show(revivePanel, true);
        LevelEnd.StopSounds();
        totalScoreAtFailed?.Content = PlayerPrefs.GetInt(PrefKeys.Coins, 0).ToString(CultureInfo.InvariantCulture);
        AdPlacements.InterstitialOrRectangle(static d => d.lvlFail_Int, static d => d.ShowMrectOnfail, overBanner: true);
        HideDrivingInterface();
        Enabled = false;
        _text?.Content = "00:00";
        LevelEnd.SetPlayerFrozen(true);
    }

    /// <summary>Sets the countdown to 3 minutes 59 seconds.</summary>
    public void ResetTime()
    {
        minutes = 3f;
        seconds = 59f;
    }

    /// <summary>The finish panel's best-time text, from the key family of <see cref="vType"/>.</summary>
    public string ReadBestTime()
    {
        var (m, s) = BestTime.Read(vType);
        return "Best Time : " + ClockText.Padded(m, s);
    }

    /// <summary>The finish panel's current-time text, from this run's clock.</summary>
    public string ReadCurrentTIme() => "CurrentTime : " + ClockText.Padded(minutes, seconds);

    /// <summary>The level-finish step: reward progression, then the driving-condition unlock.</summary>
    public void LevelFinishDelay()
    {
        // The level's interface may already show the finish panel; at the latest it stands from here on.
        LevelEnd.Show(FinishMenu, true);
        if (Menus.RewardProgression.instance is { } rewards && rewards.CheckAnyRewardProgression())
        {
            Log.Info("Reward is Avaliable");
        }

        LevelFinish.UnlockMode(this, CurrentLevelNo());
    }

    /// <summary>One tick of the countdown.</summary>
    public void TimeDown()
    {
        if (Countdown.Tick(ref minutes, ref seconds, Time.DeltaTime))
        {
            _text?.Content = ClockText.Padded(minutes, seconds);
        }

        if (Countdown.RanOut(minutes, seconds))
        {
            TimeFailed();
        }
    }

    /// <summary>Starts a pending finish check unless one is pending already (the earliest pending check is the one that can fire).</summary>
    public void CheckTimeToFinisheD()
    {
        if (!finishPending)
        {
            finishPending = true;
            finishAt = Time.GameTime + timeToFinishParking;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        levelFinish = LevelFinishDelay;
    }

    /// <inheritdoc />
    protected override void OnEnable() => failed = false;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartRoutine());

    /// <inheritdoc />
    protected override void Update()
    {
        if (FinisheD)
        {
            return;
        }

        if (tBack)
        {
            CheckTimeToFinisheD();
            isFinish = true;
            ParkRenderer?.Material.Color = BayInside;
            parkingFillImage?.FillAmount += 2f * Time.DeltaTime;
            if (canLoadinnn)
            {
                LevelEnd.Show(ParkingFillBar, true);
                LevelEnd.Show(CountDownText?.GameObject, true);
            }
        }
        else
        {
            finishPending = false;
            isFinish = false;
            ParkRenderer?.Material.Color = BayOutside;
        }

        if (timeLimit)
        {
            TimeDown();
        }

        if (finishPending && Time.GameTime >= finishAt)
        {
            finishPending = false;
            if (isFinish && !Score)
            {
                Succeed();
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => finishPending = false;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator StartRoutine()
    {
        timeToFinishParking = 0.6f;
        LevelEnd.Show(TimeDownMenu, timeLimit);
        As = GameObject.AddComponent(new AudioSource { SpatialBlend = 0f, PlayOnAwake = false, Loop = false });
        yield return new WaitForSeconds(1f);
        if (LevelStuff.instance is { isReverseParking: true })
        {
            ParkingPlace?.Transform.LocalPosition = ReverseBayPosition;
        }
    }

    private void Succeed()
    {
        FinisheD = true;
        Score = true;
        int level = CurrentLevelNo();
        int bumps = PlayerCollision.instance is { } hits ? hits.collisionCount : 0;
        var award = RulesCatalog.Shipped.Award;
        finishScoreText?.Content = award.PerLevel.ToString(CultureInfo.InvariantCulture) + " * " + level.ToString(CultureInfo.InvariantCulture);
        finishCollisionScoreText?.Content = award.CollisionScore(bumps).ToString(CultureInfo.InvariantCulture);
        totalScoreAtFinish = award.Award(level, bumps);
        totalScoreAtSuccess?.Content = totalScoreAtFinish.ToString(CultureInfo.InvariantCulture);
        LevelEnd.AddCoins(totalScoreAtFinish);

        As?.PlayOneShot(clipSucces);
        LevelEnd.StopSounds();
        BestTime.Record(vType, minutes, seconds);
        bestTime?.Content = ReadBestTime();
        currentTime?.Content = ReadCurrentTIme();
        LevelEnd.SetPlayerFrozen(true);

        Log.Debug("----level complete ad----");
        if (VeyrantDataManager.IsOn(static d => d.lvlComplete_Int) && TarnellAdsHelperClass.IsInterstitialAvailable())
        {
            TarnellAdsHelperClass.ShowInterstitial();
        }

        AnalyticsEvent.Level_Completed(level);
        LevelFinish.AdvanceProgress(vType);

        HideDrivingInterface();
        if (Success.instance is { } success)
        {
            LevelEnd.Show(success.levelEndingParticles, true);
        }

        ShowSuccessView();

        this.ExecuteAfter(3f, levelFinish!);
    }

    // The success view is the ending state of the level's state-driven camera; a scene with only a camera list switches that itself.
    private static void ShowSuccessView()
    {
        if (CameraManager.instance is not { } cameras)
        {
            return;
        }

        if (cameras.GetComponent<CM_CamHandling>() is { CM_Animator: not null } states && cameras.GetComponent<StateDrivenCamera>() is not null)
        {
            states.SwitchToState(2);
        }
        else
        {
            cameras.EnableSuccessCam();
        }
    }

    private void HideDrivingInterface()
    {
        LevelEnd.Show(ParkingFillBar, false);
        LevelEnd.Show(CountDownText?.GameObject, false);
        LevelEnd.Show(Controller, false);
        LevelEnd.Show(steeringWheel, false);
    }

    private static int CurrentLevelNo() => LevelLoader.instance is { } loader ? loader.currentLevelNo : 0;
}
