/*
 * Turns a level's obstacle and parked-car records into placed objects with colliders. Obstacle
 * chooses mesh and collider by kind and leaves placement to SceneryBuilder. ParkedCar builds in
 * order: body, paint, wheels, colliders, hazard lamps, alarm. Repaint searches the car's children,
 * so it has to follow AddBody. The lamps and alarm start off, and the lamps are returned with the
 * car so the caller can switch them.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds what the player must not touch: obstacles and parked cars, each a static body.</summary>
public static class ObstacleBuilder
{
    /// <summary>A cone, barrier or bollard.</summary>
    public static GameObject Obstacle(ObstacleDefinition definition, Transform parent, LevelMaterials materials)
    {
        var size = definition.Size.ToVector3();
        var at = definition.Position.ToVector3();
        // Cones and bollards collide with the round shape they are drawn with, so a touch is a visible touch.
        var middle = new Vector3(0f, size.Y * 0.5f, 0f);
        // A kind other than "cone" or "bollard" becomes a barrier, so a misspelt kind still yields
        // a solid box.
        switch (definition.Kind)
        {
            case "cone":
                var cone = SceneryBuilder.Drawn("Cone", parent, at, definition.Yaw, size, Mesh.Cone(size.X * 0.5f, size.Y), materials.Plain(Colour(definition.Color, "#F2711C")));
                // The collider sits on the object whose origin is the foot, hence the centre at
                // half height. Width comes from X alone: a size of 0.4 by 0.7 gives radius 0.2,
                // height 0.7 and centre 0.35.
                cone.AddComponent(new ConeCollider { Radius = size.X * 0.5f, Height = size.Y, Center = middle });
                return cone;
            case "bollard":
                var bollard = SceneryBuilder.Drawn("Bollard", parent, at, definition.Yaw, size, Mesh.Cylinder(size.X * 0.5f, size.Y), materials.Plain(Colour(definition.Color, "#F1C40F")));
                bollard.AddComponent(new CylinderCollider { Radius = size.X * 0.5f, Height = size.Y, Center = middle });
                return bollard;
            default:
                return SceneryBuilder.Solid("Barrier", parent, at, definition.Yaw, size, Mesh.RoundedBox(size, 0.05f), materials.Plain(Colour(definition.Color, "#E74C3C")));
        }
    }

    private static Color Colour(string? given, string fallback) => Color.FromHex(given ?? fallback);

    /// <summary>A parked car wearing a vehicle template's body, with hazard lights and its own alarm.</summary>
    public static (GameObject Car, Light[] Hazards) ParkedCar(ParkedCarDefinition definition, Transform parent, VehicleTemplate template, AudioClip alarm)
    {
        var car = new GameObject("ParkedCar");
        car.Transform.SetParent(parent, false);
        car.Transform.SetLocalPositionAndRotation(definition.Position.ToVector3(), Euler.ToQuaternion(0f, definition.Yaw, 0f));
        VehicleBodyBuilder.AddBody(car.Transform, template.Body!, template.Kind, template.Wheels!, trailer: false);
        Repaint(car, Color.FromHex(definition.Color));
        var wheels = template.Wheels!;
        for (int i = 0; i < 4; i++)
        {
            // Even wheels go to negative X and odd ones to positive X, while i / 2 pairs 0 and 1
            // on Axles[0], 2 and 3 on Axles[1]. The template therefore needs at least two axles.
            float side = i % 2 == 0 ? -0.5f : 0.5f;
            // No suspension runs here, so the rest height is worked out once. With Height 0.35,
            // SuspensionDistance 0.2 and TargetPosition 0.5, the wheel sits at 0.35 - 0.2 * 0.5 =
            // 0.25.
            var rest = new Vector3(side * wheels.Track, wheels.Height - (wheels.SuspensionDistance * (1f - wheels.TargetPosition)), wheels.Axles![i / 2]);
            VehicleBodyBuilder.AddWheelMesh(car.Transform, "Wheel" + i, rest, wheels);
        }

        foreach (var box in template.Colliders!)
        {
            car.AddComponent(new BoxCollider { Center = box.Center.AsVector(), Size = box.Size.AsVector() });
        }

        var hazards = HazardLights(car.Transform, template.Body!);
        car.AddComponent(new AudioSource { Clip = alarm, Loop = true, PlayOnAwake = false, SpatialBlend = 1f, MaxDistance = 60f });
        return (car, hazards);
    }

    /// <summary>
    /// Recolours by material preset, so glass, lamps and trim keep their look. It writes to the
    /// material itself, which changes whatever else shares that instance.
    /// </summary>
    private static void Repaint(GameObject car, Color colour)
    {
        var renderers = new List<MeshRenderer>();
        car.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.Material.Preset == MaterialPreset.CarPaint)
            {
                renderer.Material.Color = colour;
            }
        }
    }

    private static Light[] HazardLights(Transform car, BodyPart[] parts)
    {
        var lights = new List<Light>();
        foreach (var part in parts)
        {
            if (part.Role is BodyPartRole.TailLight or BodyPartRole.HeadLight)
            {
                // Numbered by lamps made so far, not by part index, so names run Hazard0, Hazard1
                // without gaps.
                var lamp = VehicleBodyBuilder.Child(car, "Hazard" + lights.Count, part.Center.AsVector());
                var light = lamp.GameObject.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.62f, 0.1f), Range = 4f, Intensity = 1.5f });
                light.IsOn = false;
                lights.Add(light);
            }
        }

        return [.. lights];
    }
}
