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

    private static readonly Color Underside = new(0.05f, 0.055f, 0.06f);
    private static readonly Color PlateWhite = new(0.93f, 0.93f, 0.9f);
    private static readonly Vector3 PlateSize = new(0.52f, 0.11f, 0.01f);

    /// <summary>
    /// Adds the drawn body under a "Body" holder: the generated shell for the template's main boxes,
    /// a box for each remaining part (bumpers, lamps) and the number plates; returns the tail-light
    /// material (null if none).
    /// </summary>
    public static Material? AddBody(Transform parent, BodyPart[] parts, VehicleType kind, WheelSetData wheels, bool trailer)
    {
        var holder = Child(parent, "Body", Vector3.Zero);
        var shell = VehicleShell.Build(kind, parts, Arches(wheels), trailer);
        Material? paint = null;
        Material? tail = null;
        Material? glass = null;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var color = Color.FromHex(part.Color!);
            if (part.Role == BodyPartRole.Body)
            {
                paint ??= Material.FromPreset(MaterialPreset.CarPaint, color);
            }
            else if (part.Role == BodyPartRole.Glass)
            {
                glass ??= Material.FromPreset(MaterialPreset.Glass, color);
            }

            if (shell.Replaced.Contains(part))
            {
                continue;
            }

            var size = part.Size.AsVector();
            var material = part.Role switch
            {
                BodyPartRole.Body => paint!,
                BodyPartRole.Glass => glass!,
                BodyPartRole.HeadLight => Material.Emissive(color, 0.6f),
                BodyPartRole.TailLight => tail ??= Material.Emissive(color, CarInput.BrakeLightsOffMaterial),
                _ => Material.Lit(color),
            };
            var mesh = part.Rounding > 0f ? Mesh.RoundedBox(size, part.Rounding) : Mesh.Box(size);
            MeshRenderer.Attach(Child(holder, part.Name!, part.Center.AsVector()).GameObject, mesh, material);
        }

        Attach(holder, "Shell", shell.Paint, paint);
        Attach(holder, "ShellDark", shell.Dark, Material.Lit(Underside));
        Attach(holder, "ShellGlass", shell.Glass, glass);
        AddPlates(holder, shell);
        return tail;
    }

    /// <summary>Where a body arches over each wheel at rest, with room for the suspension to rise.</summary>
    public static BodyShell.Arch[] Arches(WheelSetData wheels)
    {
        var axles = wheels.Axles!;
        var arches = new BodyShell.Arch[axles.Length];
        float rest = wheels.Height - (wheels.SuspensionDistance * (1f - wheels.TargetPosition));
        for (int i = 0; i < axles.Length; i++)
        {
            arches[i] = new BodyShell.Arch(axles[i], rest, wheels.Radius + 0.05f, MathF.Max(0.1f, (wheels.Track * 0.5f) - (wheels.Width * 0.5f) - 0.03f));
        }

        return arches;
    }

    private static void Attach(Transform holder, string name, MeshSketch sketch, Material? material)
    {
        if (!sketch.IsEmpty && material is not null)
        {
            MeshRenderer.Attach(Child(holder, name, Vector3.Zero).GameObject, sketch.ToMesh(), material);
        }
    }

    /// <summary>The number plates: separate objects, so a plate picture can be put on each.</summary>
    private static void AddPlates(Transform holder, VehicleShell shell)
    {
        var material = Material.Lit(PlateWhite);
        for (int i = 0; i < shell.Plates.Count; i++)
        {
            var (centre, facing) = shell.Plates[i];
            var plate = Child(holder, facing == 0f ? "PlateFront" : "PlateBack", centre);
            plate.LocalEulerAngles = new Vector3(0f, facing, 0f);
            MeshRenderer.Attach(plate.GameObject, Mesh.Box(PlateSize), material).CastShadows = false;
        }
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
