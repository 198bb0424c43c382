using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>The skid-mark and road-effect templates a wheel's <see cref="SkidMarks"/> leaves behind.</summary>
public static class SkidTemplates
{
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.08f, 0.75f);

    /// <summary>A dark rubber trail drawn <paramref name="drop"/> metres below the wheel's mount, on the ground.</summary>
    public static Prefab Mark(float drop) => new("SkidMark", root =>
    {
        Child(root, drop).AddComponent(new ParticleEmitter
        {
            MaxParticles = 900,
            EmissionRate = 0f,
            EmitPerMetre = 14f,
            LieFlat = true,
            Lifetime = 8f,
            Speed = 0f,
            Spread = 0f,
            StartSize = 0.22f,
            EndSize = 0.22f,
            StartColor = Rubber,
            EndColor = Rubber.WithAlpha(0f),
            PlayOnEnable = false,
        });
        root.AddComponent<SkidTrail>();
    });

    /// <summary>Tyre smoke rising from the road <paramref name="drop"/> metres below the wheel's mount.</summary>
    public static Prefab RoadSmoke(float drop) => new("RoadSmoke", root =>
    {
        var emitter = ParticleEmitter.Create(ParticlePreset.TyreSmoke);
        emitter.PlayOnEnable = false;
        Child(root, drop).AddComponent(emitter);
        root.AddComponent<SkidTrail>();
    });

    private static GameObject Child(GameObject root, float drop) => VehicleBodyBuilder.Child(root.Transform, "Effect", new Vector3(0f, -drop, 0f)).GameObject;
}
