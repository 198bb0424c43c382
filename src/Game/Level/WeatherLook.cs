using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Level;

/// <summary>
/// The look of a weather: while its object is on (the rain or snow the level switches on), the day
/// sky turns overcast, the sun dims and takes the weather's colour, mist gathers and the ground is
/// wet or snowed over. Switching it off puts back what it changed.
/// </summary>
public sealed class WeatherLook : Component
{
    /// <summary>The sky's colours under this weather: top, horizon, ground.</summary>
    public Color skyTop, skyHorizon, skyGround;

    /// <summary>The sun the weather dims, and its colour and strength under it.</summary>
    public Light? sun;

    /// <summary>The sun's colour under this weather.</summary>
    public Color sunColor = Color.White;

    /// <summary>The sun's strength under this weather.</summary>
    public float sunIntensity = 1f;

    /// <summary>The mist's colour and density per metre.</summary>
    public Color mistColor;

    /// <summary>The mist's density per metre.</summary>
    public float mistDensity;

    /// <summary>How wet the ground gets (0..1).</summary>
    public float wetness;

    /// <summary>How much snow covers upward surfaces (0..1).</summary>
    public float snowCover;

    /// <summary>The level's ambient loop, which takes the weather's sound while it lasts.</summary>
    public AudioSource? ambientSound;

    /// <summary>The weather's own ambient loop (rain on the lot, wind in the snow).</summary>
    public AudioClip? ambience;

    private AudioClip? savedClip;

    private Saved saved;
    private bool applied;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var sky = RenderSettings.Skybox;
        saved = new Saved(sky, sky?.Color ?? Color.Black, sky?.GetColor("_HorizonColor") ?? Color.Black, sky?.GetColor("_GroundColor") ?? Color.Black,
            sun?.Color ?? Color.White, sun?.Intensity ?? 0f, RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogDensity);
        applied = true;
        if (sky is not null)
        {
            sky.Color = skyTop;
            sky.SetColor("_HorizonColor", skyHorizon);
            sky.SetColor("_GroundColor", skyGround);
        }

        if (sun is not null)
        {
            sun.Color = sunColor;
            sun.Intensity = sunIntensity;
        }

        RenderSettings.Fog = mistDensity > 0f;
        RenderSettings.FogColor = mistColor;
        RenderSettings.FogDensity = mistDensity;
        RenderSettings.Wetness = wetness;
        RenderSettings.SnowCover = snowCover;
        savedClip = ambientSound?.Clip;
        Swap(ambience);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!applied)
        {
            return;
        }

        applied = false;
        if (saved.Sky is { } sky)
        {
            sky.Color = saved.Top;
            sky.SetColor("_HorizonColor", saved.Horizon);
            sky.SetColor("_GroundColor", saved.Ground);
        }

        if (sun is not null)
        {
            sun.Color = saved.SunColor;
            sun.Intensity = saved.SunIntensity;
        }

        RenderSettings.Fog = saved.Fog;
        RenderSettings.FogColor = saved.FogColor;
        RenderSettings.FogDensity = saved.FogDensity;
        RenderSettings.Wetness = 0f;
        RenderSettings.SnowCover = 0f;
        Swap(savedClip);
    }

    /// <summary>Puts <paramref name="clip"/> on the ambient loop, keeping it playing if it was (the setting decides that, not the weather).</summary>
    private void Swap(AudioClip? clip)
    {
        if (ambientSound is null || clip is null || ambientSound.Clip == clip)
        {
            return;
        }

        bool playing = ambientSound.IsPlaying;
        ambientSound.Stop();
        ambientSound.Clip = clip;
        if (playing)
        {
            ambientSound.Play();
        }
    }

    private readonly record struct Saved(Material? Sky, Color Top, Color Horizon, Color Ground, Color SunColor, float SunIntensity, bool Fog, Color FogColor, float FogDensity);
}
