/*
 * Builds the night lights and the rain and snow objects for a lot. NightRig adds a moon and a glow
 * to a rig it is given. Rain and Snow both start from Emitter, which sizes a particle preset to
 * the lot and leaves its object inactive, then adjust the particles and attach a WeatherLook
 * carrying sky, sun, mist and sound settings. The caller activates the returned object to start
 * the weather.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a level's driving-condition dressing: the night rig and the rain and snow over its lot.</summary>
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
        // The range follows the lot's longer side, so a 60 by 40 lot gets a range of 60.
        glow.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.85f, 0.65f), Intensity = 0.8f, Range = MathF.Max(lot.Size.X, lot.Size.Z) });
    }

    /// <summary>Switched-off rain over the lot: heavy streaks, splashes on the ground, grey mist and a wet lot under an overcast sky.</summary>
    public static GameObject Rain(Transform parent, LotDefinition lot, Light sun, AudioSource ambient, AudioClip sound)
    {
        var rain = Emitter("Rain", parent, lot, ParticlePreset.Rain, 14f);
        var streaks = rain.GetComponent<ParticleEmitter>()!;
        streaks.StartSize = streaks.EndSize = 0.045f;
        streaks.StartColor = new Color(0.8f, 0.85f, 0.95f, 0.7f);
        streaks.EndColor = new Color(0.8f, 0.85f, 0.95f, 0.55f);

        // Splashes bypass Emitter and set their own box, rate and cap, covering the lot itself
        // without the margin the falling drops get.
        var splashes = ParticleEmitter.Create(ParticlePreset.Custom);
        splashes.EmitBox = new Vector3(lot.Size.X, 0.02f, lot.Size.Z);
        splashes.EmissionRate = lot.Size.X * lot.Size.Z * 0.12f;
        splashes.Lifetime = 0.22f;
        // The cap is the number alive at once plus 30 percent. A 40 by 30 lot emits about 144 a
        // second, and 144 * 0.22 * 1.3 is about 41.2, rounded up to 42. Too low a cap would thin
        // the splashes.
        splashes.MaxParticles = (int)MathF.Ceiling(splashes.EmissionRate * splashes.Lifetime * 1.3f);
        splashes.Speed = 1.1f;
        splashes.Spread = 1f;
        splashes.StartSize = 0.05f;
        splashes.EndSize = 0.22f;
        splashes.StartColor = new Color(0.85f, 0.9f, 1f, 0.55f);
        splashes.EndColor = new Color(0.85f, 0.9f, 1f, 0f);
        splashes.Gravity = new Vector3(0f, -6f, 0f);
        var ground = new GameObject("Splashes");
        ground.Transform.SetParent(rain.Transform, false);
        // The rain object hangs 14 m above the lot, so this brings the splashes to 0.05 m over the
        // ground. The 14 must match the height passed to Emitter above.
        ground.Transform.LocalPosition = new Vector3(0f, 0.05f - 14f, 0f);
        ground.AddComponent(splashes);

        rain.AddComponent(new WeatherLook
        {
            skyTop = new Color(0.25f, 0.27f, 0.3f),
            skyHorizon = new Color(0.43f, 0.45f, 0.48f),
            skyGround = new Color(0.24f, 0.25f, 0.27f),
            sun = sun,
            sunColor = new Color(0.78f, 0.82f, 0.9f),
            sunIntensity = 0.35f,
            mistColor = new Color(0.42f, 0.44f, 0.47f),
            mistDensity = 0.012f,
            wetness = 1f,
            ambientSound = ambient,
            ambience = sound,
        });
        return rain;
    }

    /// <summary>Switched-off snow over the lot: drifting flakes, white cover on what faces the sky, a cold low sun and pale mist.</summary>
    public static GameObject Snow(Transform parent, LotDefinition lot, Light sun, AudioSource ambient, AudioClip sound)
    {
        var snow = Emitter("Snow", parent, lot, ParticlePreset.Snow, 12f);
        var flakes = snow.GetComponent<ParticleEmitter>()!;
        // Size and colour can be changed after Emitter, but a new rate or lifetime would also need
        // MaxParticles worked out again.
        flakes.StartSize = 0.16f;
        flakes.EndSize = 0.1f;
        snow.AddComponent(new WeatherLook
        {
            skyTop = new Color(0.62f, 0.68f, 0.76f),
            skyHorizon = new Color(0.86f, 0.89f, 0.93f),
            skyGround = new Color(0.7f, 0.72f, 0.75f),
            sun = sun,
            sunColor = new Color(0.82f, 0.9f, 1f),
            sunIntensity = 0.7f,
            mistColor = new Color(0.84f, 0.87f, 0.92f),
            mistDensity = 0.011f,
            snowCover = 1f,
            ambientSound = ambient,
            ambience = sound,
        });
        return snow;
    }

    /// <summary>
    /// Hangs the preset the given height above the lot's surface and widens it 10 m past each edge.
    /// </summary>
    private static GameObject Emitter(string name, Transform parent, LotDefinition lot, ParticlePreset preset, float height)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = lot.Position.ToVector3() + new Vector3(0f, height, 0f);
        var emitter = ParticleEmitter.Create(preset);

        // The presets are tuned for a 40 m square; a whole lot needs as many drops per square metre.
        var area = new Vector3(lot.Size.X + 20f, 1f, lot.Size.Z + 20f);
        // Read the preset's box before it is overwritten below. A 60 by 40 lot becomes 80 by 60,
        // or 4800 square metres, three times the preset's 1600, so the rate triples.
        float scale = area.X * area.Z / (emitter.EmitBox.X * emitter.EmitBox.Z);
        emitter.EmitBox = area;
        emitter.EmissionRate *= scale;
        // Uses the rate already scaled, with 20 percent to spare; taken before scaling, the cap
        // would starve a large lot.
        emitter.MaxParticles = (int)MathF.Ceiling(emitter.EmissionRate * emitter.Lifetime * 1.2f);
        o.AddComponent(emitter);
        // Inactive from the start, and children added later, such as the splashes, switch on and
        // off with it.
        o.SetActive(false);
        return o;
    }
}
