using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a level's driving-condition dressing: the night rig and the rain and snow emitters over its lot.</summary>
public static class WeatherBuilder
{
    /// <summary>Adds the moonlight to a level's night rig (its lamps' lights are already in it).</summary>
    public static void NightRig(GameObject rig, LotDefinition lot)
    {
        var moon = new GameObject("Moon");
        moon.Transform.SetParent(rig.Transform, false);
        moon.Transform.LocalEulerAngles = new Vector3(55f, -30f, 0f);
        moon.AddComponent(new Light { Type = LightType.Directional, Color = new Color(0.55f, 0.62f, 0.9f), Intensity = 0.35f, Shadows = true });
        var glow = new GameObject("LotGlow");
        glow.Transform.SetParent(rig.Transform, false);
        glow.Transform.LocalPosition = lot.Position.ToVector3() + new Vector3(0f, 12f, 0f);
        glow.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.85f, 0.65f), Intensity = 0.8f, Range = MathF.Max(lot.Size.X, lot.Size.Z) });
    }

    /// <summary>A switched-off rain emitter covering the lot.</summary>
    public static GameObject Rain(Transform parent, LotDefinition lot) => Emitter("Rain", parent, lot, ParticlePreset.Rain, 14f);

    /// <summary>A switched-off snow emitter covering the lot.</summary>
    public static GameObject Snow(Transform parent, LotDefinition lot) => Emitter("Snow", parent, lot, ParticlePreset.Snow, 12f);

    private static GameObject Emitter(string name, Transform parent, LotDefinition lot, ParticlePreset preset, float height)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = lot.Position.ToVector3() + new Vector3(0f, height, 0f);
        var emitter = ParticleEmitter.Create(preset);

        // The presets are tuned for a 40 m square; a whole lot needs as many drops per square metre.
        var area = new Vector3(lot.Size.X + 20f, 1f, lot.Size.Z + 20f);
        float scale = area.X * area.Z / (emitter.EmitBox.X * emitter.EmitBox.Z);
        emitter.EmitBox = area;
        emitter.EmissionRate *= scale;
        emitter.MaxParticles = (int)MathF.Ceiling(emitter.EmissionRate * emitter.Lifetime * 1.2f);
        o.AddComponent(emitter);
        o.SetActive(false);
        return o;
    }
}
