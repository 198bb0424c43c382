/*
 * Assembles a whole level under one root that is switched off before anything is added to it.
 * Scenery, obstacles, cars, course and bay come first, because the components added to the root at
 * the end take references to what those steps produced. The night group, the ambient sound and the
 * day light are shared between several of these steps. The returned parts expose what still has to
 * be wired from outside.
 */
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Audio;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds one level's root object from its content: scenery, course, bay, judge, hazards, spawn, night rig and weather.</summary>
public sealed class LevelRootBuilder(IReadOnlyList<VehicleTemplate> cars, ClipLibrary sounds, LevelMaterials materials, GameObject dayLight)
{
    /// <summary>Builds the switched-off root of <paramref name="level"/> under <paramref name="parent"/>.</summary>
    public LevelParts Build(LevelDefinition level, Transform parent)
    {
        var root = new GameObject($"Level {level.Number:00}");
        root.Transform.SetParent(parent, false);
        root.SetActive(false);

        // Created before the scenery because SceneryBuilder takes its transform; the night rig
        // joins the same group later.
        var night = Group("NightLight", root.Transform);
        var scenery = new SceneryBuilder(materials, night.Transform);
        scenery.Lot(level.Lot, root.Transform);
        var props = Group("Scenery", root.Transform);
        foreach (var item in level.Scenery)
        {
            scenery.Item(item, props.Transform);
        }

        var obstacles = new List<GameObject>(level.Obstacles.Count);
        foreach (var obstacle in level.Obstacles)
        {
            obstacles.Add(ObstacleBuilder.Obstacle(obstacle, props.Transform, materials));
        }

        var parked = new List<(GameObject, Light[])>(level.ParkedCars.Count);
        foreach (var car in level.ParkedCars)
        {
            // An out-of-range template falls back to the nearest car: with 5 cars, 7 gives the
            // last and -1 the first. The car list must not be empty when a level has cars, as
            // Clamp throws if its maximum is below its minimum.
            var template = cars[Math.Clamp(car.Template, 0, cars.Count - 1)];
            parked.Add(ObstacleBuilder.ParkedCar(car, props.Transform, template, sounds.Alarm));
        }

        var trafficGroup = Group("Traffic", root.Transform);
        var traffic = new List<(GameObject, Light[])>(level.Traffic.Count);
        // Filled by TrafficBuilder as the cars are built, then handed to SkyBoxHandler apart from
        // the night group.
        var trafficNightLights = new List<GameObject>(level.Traffic.Count);
        for (int i = 0; i < level.Traffic.Count; i++)
        {
            var car = level.Traffic[i];
            var template = cars[Math.Clamp(car.Template, 0, cars.Count - 1)];
            traffic.Add(TrafficBuilder.Build(car, i, trafficGroup.Transform, template, sounds.Alarm, trafficNightLights));
        }

        var course = CourseBuilder.Build(level, root.Transform, sounds.Chime);
        var bay = BayBuilder.Build(level, root.Transform, materials);
        TutorialPropsBuilder.Build(level, root.Transform);

        var spawn = new GameObject("VehicleSpawn");
        spawn.Transform.SetParent(root.Transform, false);
        spawn.Transform.SetLocalPositionAndRotation(level.Spawn.Position.ToVector3() + new System.Numerics.Vector3(0f, 0.05f, 0f), Euler.ToQuaternion(0f, level.Spawn.Yaw, 0f));
        spawn.AddComponent<CarLoader>();

        WeatherBuilder.NightRig(night, level.Lot);
        // Starts off; SkyBoxHandler receives the group below as its night light.
        night.SetActive(false);
        // One source shared by the rain, the snow and SettingsLoader, so a change made through one
        // of them is heard by the others.
        var ambient = root.AddComponent(new AudioSource { Clip = sounds.AmbientCity, Loop = true, PlayOnAwake = false, SpatialBlend = 0f, Volume = 0.5f, Group = (int)SoundChannel.Music });
        // The day light comes from outside the level and must carry a Light; the null check is
        // only suppressed here.
        var sun = dayLight.GetComponent<Light>()!;
        var rain = WeatherBuilder.Rain(root.Transform, level.Lot, sun, ambient, sounds.AmbientRain);
        var snow = WeatherBuilder.Snow(root.Transform, level.Lot, sun, ambient, sounds.AmbientWind);
        var drifts = Group("Drifts", snow.Transform);
        // Cancels the snow's own offset, so drifts are laid out in level coordinates yet switch on
        // and off with the snow. With the snow at height 12, the group sits at -12. Moving the
        // snow afterwards would carry the drifts along.
        drifts.Transform.LocalPosition = -snow.Transform.LocalPosition;
        SnowDrifts.Build(drifts.Transform, level.Scenery);

        root.AddComponent(new LevelStuff
        {
            isReverseParking = level.Bay.IsReverseParking,
            parkingSpawnPoint = bay.SpawnPoint,
            parkingManager = bay.Judge,
            objectiveStatement = level.Objective,
            rewardStatement = level.Reward,
        });
        // Sea is read from the builder only after the lot and the scenery items have gone through
        // it.
        root.AddComponent(new SettingsLoader { AmbiantSound = ambient, Sea = scenery.Sea });
        // The spread copies the traffic lights into a new collection, so this must come after the
        // traffic loop.
        root.AddComponent(new SkyBoxHandler
        {
            skyboxes = [RenderSettings.DaySky(), RenderSettings.NightSky()],
            nightLight = night,
            carNightLights = [.. trafficNightLights],
            dayLight = dayLight,
            rainParticle = rain,
            snowParticle = snow,
        });

        return new LevelParts
        {
            Root = root,
            Bay = bay,
            Course = course,
            Obstacles = obstacles,
            ParkedCars = parked,
            TrafficCars = traffic,
            VehicleSpawn = spawn,
        };
    }

    /// <summary>
    /// Leaves the group at its parent's pose, so children placed in it keep the parent's
    /// coordinates.
    /// </summary>
    private static GameObject Group(string name, Transform parent)
    {
        var group = new GameObject(name);
        group.Transform.SetParent(parent, false);
        return group;
    }
}
