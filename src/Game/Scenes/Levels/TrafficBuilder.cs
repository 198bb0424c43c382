using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Tweening;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a traffic car: a kinematic body on a path follower with its driver, hold zone, ignition, tyres, brake lights, indicators and hazards.</summary>
public static class TrafficBuilder
{
    /// <summary>How early a traffic car starts to turn before a corner, metres.</summary>
    public const float CornerRadius = 3.5f;

    /// <summary>Name of the holder of a traffic car's night lights under its model.</summary>
    public const string NightLightsName = "NightLights";

    private static readonly Color BrakeRed = new(1f, 0.1f, 0.05f);
    private static readonly Color TailGlow = new(0.85f, 0.06f, 0.04f);
    private static readonly Color HeadGlow = new(1f, 0.96f, 0.85f);
    private static readonly Color IndicatorAmber = new(1f, 0.55f, 0.05f);

    /// <summary>
    /// Builds traffic car <paramref name="index"/> of a level under <paramref name="parent"/>; returns the car and its hazard
    /// lights, and adds its switched-off night lights to <paramref name="nightLights"/>.
    /// </summary>
    public static (GameObject Car, Light[] Hazards) Build(TrafficCarDefinition definition, int index, Transform parent, VehicleTemplate template, AudioClip alarm, List<GameObject> nightLights)
    {
        var path = new Vector3[definition.Path.Count];
        for (int i = 0; i < path.Length; i++)
        {
            path[i] = definition.Path[i].ToVector3();
        }

        var car = new GameObject("TrafficCar" + index);
        car.Transform.SetParent(parent, false);
        car.AddComponent(new Rigidbody { Mass = template.Rigidbody!.Mass, IsKinematic = true, UseGravity = false, Interpolation = true });
        ObstacleBuilder.AddColliders(car, template);
        ObstacleBuilder.AddAlarm(car, alarm);

        // Child 0 is the hold zone and child 1 the drawn model, whose "BrakeLights" the driver flashes.
        var hold = VehicleBodyBuilder.Child(car.Transform, "HoldZone", Vector3.Zero).GameObject;
        var zone = definition.HoldZone;
        hold.AddComponent(new BoxCollider { IsTrigger = true, Center = BaseCentre(zone), Size = zone.Size.ToVector3() });
        var model = VehicleBodyBuilder.Child(car.Transform, "Model", Vector3.Zero);
        var wheels = ObstacleBuilder.DressCar(model, template, Color.FromHex(definition.Color));
        float spin = definition.Speed / (2f * MathF.PI * template.Wheels!.Radius) * 360f;
        foreach (var wheel in wheels)
        {
            wheel.GameObject.AddComponent(new TyreRotation { rotationSpeed = spin });
        }

        AddBrakeLights(model, template.Body!);
        nightLights.Add(AddNightLights(model, template.Body!));
        var follower = car.AddComponent(new PathFollower { Velocity = definition.Speed });
        follower.Enabled = definition.StartsEnabled;
        if (path.Length > 2)
        {
            follower.TurnMarker = VehicleBodyBuilder.Child(parent, "TrafficCar" + index + "Turn", path[^1]);
            AddIndicators(model, template.Body!, follower.TurnMarker);
        }

        follower.SetPath(path, definition.Loop, CornerRadius);
        var driver = car.AddComponent(new AICarsManager());
        foreach (var point in definition.Points)
        {
            follower.AddPoint(point.Distance, point.Action == "StopTyresOnPathComplete" ? driver.StopTyresOnPathComplete : driver.SwitchOnBrakeLights);
        }

        if (definition.Ignition is { } ignition)
        {
            var volume = VehicleBodyBuilder.Child(parent, "TrafficCar" + index + "Ignition", ignition.Position.ToVector3()).GameObject;
            volume.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, ignition.Size.Y * 0.5f, 0f), Size = ignition.Size.ToVector3() });
            volume.AddComponent(new IgnitionTriggerAI { refAICar = follower, refAICarsManager = driver });
        }

        return (car, ObstacleBuilder.HazardLights(model, template.Body!));
    }

    private static Vector3 BaseCentre(VolumeDefinition volume) => volume.Position.ToVector3() + new Vector3(0f, volume.Size.Y * 0.5f, 0f);

    /// <summary>A hidden holder of a red lamp at each tail light, shown while the driver brakes.</summary>
    private static void AddBrakeLights(Transform model, BodyPart[] parts)
    {
        var holder = VehicleBodyBuilder.Child(model, AICarsManager.BrakeLightsName, Vector3.Zero).GameObject;
        foreach (var part in parts)
        {
            if (part.Role == BodyPartRole.TailLight)
            {
                var lamp = VehicleBodyBuilder.Child(holder.Transform, part.Name!, part.Center.AsVector() + new Vector3(0f, 0f, -0.08f));
                lamp.GameObject.AddComponent(new Light { Color = BrakeRed, Range = 3f, Intensity = 1.5f });
                MeshRenderer.Attach(lamp.GameObject, Mesh.Box(part.Size.AsVector() * 1.05f), Material.Emissive(BrakeRed, 1f)).CastShadows = false;
            }
        }

        holder.SetActive(false);
    }

    /// <summary>
    /// A hidden holder of the car's night look: its head and tail lamps glowing and one beam ahead. One light for both
    /// head lamps keeps a busy street within the lights the renderer draws.
    /// </summary>
    private static GameObject AddNightLights(Transform model, BodyPart[] parts)
    {
        var holder = VehicleBodyBuilder.Child(model, NightLightsName, Vector3.Zero).GameObject;
        var beam = Vector3.Zero;
        int heads = 0;
        foreach (var part in parts)
        {
            bool head = part.Role == BodyPartRole.HeadLight;
            if (!head && part.Role != BodyPartRole.TailLight)
            {
                continue;
            }

            var centre = part.Center.AsVector();
            var lamp = VehicleBodyBuilder.Child(holder.Transform, part.Name!, centre + new Vector3(0f, 0f, head ? 0.04f : -0.04f));
            MeshRenderer.Attach(lamp.GameObject, Mesh.Box(part.Size.AsVector() * 1.02f), Material.Emissive(head ? HeadGlow : TailGlow, head ? 1f : 0.6f)).CastShadows = false;
            if (head)
            {
                beam += centre;
                heads++;
            }
        }

        if (heads > 0)
        {
            var lamp = VehicleBodyBuilder.Child(holder.Transform, "Beam", beam / heads);
            lamp.LocalEulerAngles = new Vector3(6f, 0f, 0f);
            lamp.GameObject.AddComponent(new Light { Type = LightType.Spot, Color = HeadGlow, Range = 30f, SpotAngle = 55f, Intensity = 2f });
        }

        holder.SetActive(false);
        return holder;
    }

    /// <summary>An amber lamp at each head light, blinking on the side the car turns to next.</summary>
    private static void AddIndicators(Transform model, BodyPart[] parts, Transform turn)
    {
        var lights = new Light[2];
        foreach (var part in parts)
        {
            if (part.Role != BodyPartRole.HeadLight)
            {
                continue;
            }

            var centre = part.Center.AsVector();
            int side = centre.X < 0f ? 0 : 1;
            var lamp = VehicleBodyBuilder.Child(model, side == 0 ? "IndicatorLeft" : "IndicatorRight", centre + new Vector3(centre.X < 0f ? -0.1f : 0.1f, 0f, 0.05f));
            lights[side] = lamp.GameObject.AddComponent(new Light { Color = IndicatorAmber, Range = 2.5f, Intensity = 0f });
        }

        if (lights[0] is not null && lights[1] is not null)
        {
            model.GameObject.AddComponent(new FlashLight { flashLights = lights, tTarget = turn, isActive = true });
        }
    }
}
