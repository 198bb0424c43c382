using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Menus;

namespace Lotwise.Game.Level;

/// <summary>Dresses the scene for the chosen driving condition: sky, ambient light, night rig, rain or snow.</summary>
public sealed class SkyBoxHandler : Component
{
    /// <summary>The night's flat ambient light.</summary>
    public static readonly Color NightAmbient = new(71f / 255f, 70f / 255f, 126f / 255f, 0f);

    /// <summary>Sky materials: index 0 day, index 1 night.</summary>
    public Material[] skyboxes = [];

    /// <summary>The night lighting rig.</summary>
    public GameObject? nightLight;

    /// <summary>The night lights of the level's moving cars, which ride with the cars rather than in the night rig.</summary>
    public GameObject[] carNightLights = [];

    /// <summary>The daylight (the sun), switched off at night so the night rig is not washed out.</summary>
    public GameObject? dayLight;

    /// <summary>The rain effect.</summary>
    public GameObject? rainParticle;

    /// <summary>The snow effect.</summary>
    public GameObject? snowParticle;

    /// <inheritdoc />
    protected override void Start()
    {
        if (ModeSelection.isNight)
        {
            RenderSettings.Skybox = Sky(1);
            RenderSettings.AmbientLight = NightAmbient;
            nightLight?.SetActive(true);
            dayLight?.SetActive(false);
            foreach (var lights in carNightLights)
            {
                lights?.SetActive(true);
            }
        }
        else
        {
            RenderSettings.Skybox = Sky(0);
        }

        if (ModeSelection.isRain)
        {
            rainParticle?.SetActive(true);
        }
        else if (ModeSelection.isSnow)
        {
            snowParticle?.SetActive(true);
        }
    }

    private Material? Sky(int index) => index < skyboxes.Length ? skyboxes[index] : RenderSettings.Skybox;
}
