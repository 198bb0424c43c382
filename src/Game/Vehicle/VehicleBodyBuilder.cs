using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Vehicle;

/// <summary>Adds the drawn parts of a vehicle: body pieces, wheel meshes, steering wheel and lamps.</summary>
public static class VehicleBodyBuilder
{
    private static readonly Quaternion AxleAlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static readonly Quaternion FacingBack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>Adds one drawn child per body part under a "Body" holder; returns the tail-light material (null if none).</summary>
    public static Material? AddBody(Transform parent, BodyPart[] parts)
    {
        var holder = Child(parent, "Body", Vector3.Zero);
        Material? paint = null;
        Material? tail = null;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var size = part.Size.AsVector();
            var color = Color.FromHex(part.Color!);
            var material = part.Role switch
            {
                BodyPartRole.Body => paint ??= Material.FromPreset(MaterialPreset.CarPaint, color),
                BodyPartRole.Glass => Material.FromPreset(MaterialPreset.Glass, color),
                BodyPartRole.HeadLight => Material.Emissive(color, 0.5f),
                BodyPartRole.TailLight => tail ??= Material.Emissive(color, 0f),
                _ => Material.Lit(color),
            };
            var mesh = part.Rounding > 0f ? Mesh.RoundedBox(size, part.Rounding) : Mesh.Box(size);
            MeshRenderer.Attach(Child(holder, part.Name!, part.Center.AsVector()).GameObject, mesh, material);
        }

        return tail;
    }

    /// <summary>Adds a wheel mesh object at its rest position: a tyre with a rim, turned so the axle runs along x.</summary>
    public static Transform AddWheelMesh(Transform parent, string name, Vector3 localPosition, WheelSetData wheels)
    {
        var wheel = Child(parent, name, localPosition);
        var tyre = Child(wheel, "Tyre", Vector3.Zero);
        tyre.LocalRotation = AxleAlongX;
        MeshRenderer.Attach(tyre.GameObject, Mesh.Cylinder(wheels.Radius, wheels.Width), Material.FromPreset(MaterialPreset.Rubber, Color.FromHex(wheels.TyreColor!)));
        var rim = Child(wheel, "Rim", Vector3.Zero);
        rim.LocalRotation = AxleAlongX;
        MeshRenderer.Attach(rim.GameObject, Mesh.Cylinder(wheels.Radius * 0.62f, wheels.Width * 1.04f), Material.FromPreset(MaterialPreset.Chrome, Color.FromHex(wheels.RimColor!)));
        return wheel;
    }

    /// <summary>Adds the cabin steering-wheel model, a dark disc facing the driver.</summary>
    public static Transform AddSteeringWheel(Transform parent, Vector3 localPosition)
    {
        var wheel = Child(parent, "SteeringWheel", localPosition);
        var rim = Child(wheel, "Rim", Vector3.Zero);
        rim.LocalRotation = FacingBack;
        MeshRenderer.Attach(rim.GameObject, Mesh.Cylinder(0.19f, 0.04f), Material.Lit(new Color(0.08f, 0.08f, 0.08f)));
        return wheel;
    }

    /// <summary>Adds a switched-off red lamp at each tail light, for the brake lights.</summary>
    public static Light[] AddBrakeLights(Transform parent, BodyPart[] parts)
    {
        var lights = new Light[2];
        int found = 0;
        for (int i = 0; i < parts.Length && found < lights.Length; i++)
        {
            if (parts[i].Role == BodyPartRole.TailLight)
            {
                var lamp = Child(parent, "BrakeLight" + found, parts[i].Center.AsVector());
                lights[found++] = lamp.GameObject.AddComponent(new Light { Color = new Color(1f, 0.1f, 0.05f), Range = 3f, Intensity = 1.5f, Enabled = false });
            }
        }

        return found == lights.Length ? lights : lights[..found];
    }

    /// <summary>Adds the night lights: a spot lamp ahead of each head light under one holder object.</summary>
    public static GameObject AddNightLights(Transform parent, BodyPart[] parts)
    {
        var holder = Child(parent, "NightLights", Vector3.Zero);
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Role == BodyPartRole.HeadLight)
            {
                var lamp = Child(holder, "HeadLamp" + i, parts[i].Center.AsVector());
                lamp.LocalEulerAngles = new Vector3(6f, 0f, 0f);
                lamp.GameObject.AddComponent(new Light { Type = LightType.Spot, Color = new Color(1f, 0.96f, 0.85f), Range = 30f, SpotAngle = 50f, Intensity = 2f });
            }
        }

        return holder.GameObject;
    }

    /// <summary>Adds an empty child at a local position.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = localPosition;
        return child;
    }
}
