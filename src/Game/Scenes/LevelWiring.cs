using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Game.Ads;
using Lotwise.Game.Audio;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;
using Lotwise.Game.Services;
using Lotwise.Game.Vehicle;
using Vector2 = System.Numerics.Vector2;

namespace Lotwise.Game.Scenes;

/// <summary>Connects the level's components to each other and to the interface, one subsystem per method.</summary>
public static class LevelWiring
{
    /// <summary>Gives a level's judge of class <paramref name="kind"/> its bay, triggers, hazards, clock and every interface field it writes.</summary>
    public static ParkingManager AttachJudge(LevelParts level, LevelDefinition definition, LevelHud hud, ClipLibrary clips, VehicleType kind = VehicleType.Car)
    {
        var bay = level.Bay;
        var panels = hud.Panels;
        var alarm = bay.Judge.AddComponent(new AudioSource { Clip = clips.Alarm, PlayOnAwake = false, SpatialBlend = 0f });
        var judge = bay.Judge.AddComponent(new ParkingManager
        {
            FinishMenu = panels.FinishMenu,
            Controller = hud.Controls.Root,
            steeringWheel = hud.Controls.SteeringWheelGroup,
            FailedMenu = panels.FailedMenu,
            revivePanel = panels.RevivePanel,
            CountDownText = hud.CountDownText,
            CollistionCountText = panels.CollisionCount,
            ParkingPlace = bay.ParkingPlace,
            ParkingFillBar = hud.ParkingFillBar,
            parkingFillImage = hud.ParkingFillImage,
            finishScoreText = panels.FinishScore,
            finishCollisionScoreText = panels.FinishCollisionScore,
            totalScoreAtSuccess = panels.TotalAtSuccess,
            totalScoreAtFailed = panels.TotalAtFailed,
            ParkRenderer = bay.ParkRenderer,
            AlarmSound = alarm,
            clipSucces = clips.SuccessJingle,
            clipLost = clips.FailureJingle,
            timeLimit = definition.Timer.TimeLimit && !definition.Timer.StandAlone,
            TimeDownMenu = hud.TimeDownMenu,
            bestTime = panels.BestTime,
            currentTime = panels.CurrentTime,
            vType = kind,
            _text = hud.ClockText,
            minutes = definition.Timer.StartMinutes,
            seconds = definition.Timer.StartSeconds,
        });

        bay.Judge.AddComponent(new ParkingDebrief
        {
            judge = judge,
            baySize = new Vector2(definition.Bay.Size.X, definition.Bay.Size.Z),
            vType = VehicleType.Car,
            rules = RulesCatalog.Shipped.Stars,
            stars = panels.Stars,
            litStar = HudKit.Gold,
            darkStar = HudKit.ChipColor,
            poseNote = panels.PoseNote,
            timeNote = panels.ElapsedTime,
            contactNote = panels.ContactNote,
            topView = panels.TopView,
        });
        bay.BackTrigger.AddComponent(new TriggerFrontBack { manager = judge, triggerType = TriggerType.Back });
        for (int i = 0; i < bay.Corners.Length; i++)
        {
            bay.Corners[i].AddComponent(new ParkingTrigger { tNum = i + 1, tManager = judge });
        }

        foreach (var obstacle in level.Obstacles)
        {
            obstacle.AddComponent<CollisionItem>();
        }

        foreach (var (car, hazards) in level.ParkedCars)
        {
            car.AddComponent(new CollisionItemCar { AlarmLights = hazards });
        }

        foreach (var (car, hazards) in level.TrafficCars)
        {
            car.AddComponent(new CollisionItemCar { AlarmLights = hazards });
        }

        return judge;
    }

    /// <summary>Records each attempt at the level on its judge's object, and drives the level's stored best run beside it as a ghost.</summary>
    public static void AttachGhost(LevelParts level, LevelDefinition definition, IReadOnlyList<VehicleTemplate> vehicles, GhostHud hud, VehicleType kind)
    {
        var judgeObject = level.Bay.Judge;
        var rules = RulesCatalog.Shipped.Ghost;
        var recorder = judgeObject.AddComponent(new RunRecorder
        {
            judge = judgeObject.GetComponent<ParkingManager>(),
            debrief = judgeObject.GetComponent<ParkingDebrief>(),
            level = definition,
            vehicles = vehicles,
            vType = kind,
            rules = rules,
        });
        judgeObject.AddComponent(new GhostCar { recorder = recorder, fade = rules.Fade, hint = hud.Hint, hintText = hud.HintText });
    }

    /// <summary>Adds the result and pause handlers of a <paramref name="kind"/> scene and binds every button of the panels to them; Continue loads <paramref name="sceneName"/>.</summary>
    public static void AttachResults(LevelHud hud, string sceneName = DayCarScene.Name, VehicleType kind = VehicleType.Car)
    {
        var panels = hud.Panels;
        var holder = new GameObject("LevelResults");
        var success = holder.AddComponent(new Success
        {
            garageName = sceneName,
            vehicleType = kind,
            levelEndingParticles = panels.Celebration,
        });
        var pause = holder.AddComponent(new PauseMen { PauseMenu = panels.PauseMenu, steeringWheel = hud.Controls.SteeringWheelGroup });
        var banners = holder.AddComponent<ShowHideBanner>();
        AdPlacements.RectangleWhenShown(panels.FinishMenu, banners.ShowMrectBannerOnComplete);
        AdPlacements.DoubleAward(panels.FinishMenu, panels.DoubleCoins);
        var analytics = holder.AddComponent<AnalyticsHandler>();
        var pauseShown = panels.PauseMenu.AddComponent<PanelShown>();
        pauseShown.OnShown.AddListener(() => analytics.LogEvent(AnalyticsEvent.Pause_Panel_Opened));
        pauseShown.OnHidden.AddListener(() => analytics.LogEvent(AnalyticsEvent.Pause_Panel_Closed));

        panels.Continue.OnClick.AddListener(success.Continue);
        panels.FinishRetry.OnClick.AddListener(() => success.Retry("success"));
        panels.FinishHome.OnClick.AddListener(() => success.Exit("success"));
        panels.FailedRetry.OnClick.AddListener(() => success.Retry("failed"));
        panels.FailedHome.OnClick.AddListener(() => success.Exit("failed"));
        panels.Revive.OnClick.AddListener(success.Revive);
        panels.NoRevive.OnClick.AddListener(success.NoRevive);
        hud.GuideArrow.OnClick.AddListener(success.ActiveHelper);

        hud.Pause.OnClick.AddListener(pause.Pause);
        panels.Resume.OnClick.AddListener(pause.Resume);
        panels.PauseRetry.OnClick.AddListener(pause.Retry);
        panels.PauseHome.OnClick.AddListener(pause.Exit);
    }

    /// <summary>The level's rules on a spawned vehicle: its bump counter and first-contact witness, allowing the rules' bumps when no remote limit is set.</summary>
    public static void AttachVehicleRules(GameObject vehicle)
    {
        vehicle.AddComponent(new PlayerCollision { maxCollisionCount = RulesCatalog.Shipped.BumpsAllowed });
        vehicle.AddComponent<FirstContact>();
    }

    /// <summary>What the driver hears and sees on a spawned vehicle: its sounds, skid marks and parking sensors (the controls live on the interface).</summary>
    public static void AttachDriverControls(GameObject vehicle) => VehicleEffects.Fit(vehicle, ClipLibrary.Shared);

    /// <summary>The level's views on a spawned vehicle: a camera on each of its camera mounts.</summary>
    public static void AttachCameras(GameObject vehicle) => GameplayCameras.Mount(vehicle);
}
