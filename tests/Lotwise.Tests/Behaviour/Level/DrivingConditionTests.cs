/*
 * Opens a level scene under each driving condition or stored setting and reads back what was
 * applied to the sky, light, weather, ambient sound and sea. SkyBoxHandler holds the objects for
 * the conditions and SettingsLoader those that depend on settings. The expected values are
 * absolute, so changing the scene's default light or colours means changing them here too.
 */
using Lotwise.Engine.Rendering;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class DrivingConditionTests
{
    [Theory]
    [InlineData("day", false, false, false)]
    [InlineData("night", true, false, false)]
    [InlineData("rain", false, true, false)]
    [InlineData("snow", false, false, true)]
    public void The_scene_is_dressed_for_the_chosen_condition(string mode, bool night, bool rain, bool snow)
    {
        // The ambient colour expected whenever it is not night: only the night row replaces it,
        // and rain and snow also keep the day's skybox.
        var before = new Color(0.52f, 0.56f, 0.62f);
        using var run = LevelSceneRun.Open(mode);
        var sky = LevelStuff.instance!.GetComponent<SkyBoxHandler>()!;

        Assert.Same(sky.skyboxes[night ? 1 : 0], RenderSettings.Skybox);
        Assert.Equal(night ? new Color(71f / 255f, 70f / 255f, 126f / 255f, 0f) : before, RenderSettings.AmbientLight);
        Assert.Equal(night, sky.nightLight!.ActiveInHierarchy);
        Assert.Equal(!night, sky.dayLight!.ActiveInHierarchy);
        Assert.Equal(rain, sky.rainParticle!.ActiveInHierarchy);
        Assert.Equal(snow, sky.snowParticle!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("day", "ambient-city", 1.25f)]
    [InlineData("rain", "ambient-rain", 0.35f)]
    [InlineData("snow", "ambient-wind", 0.7f)]
    public void Rain_and_snow_bring_their_own_sound_and_light_and_give_them_back_when_they_end(string mode, string clip, float sun)
    {
        // The ambient setting must be 3, or the loop would not play and IsPlaying could not be
        // checked.
        using var run = LevelSceneRun.Open(mode, prefs: ("AmbientSound", 3));
        var sky = LevelStuff.instance!.GetComponent<SkyBoxHandler>()!;
        var ambient = SettingsLoader.instance!.AmbiantSound!;
        var daylight = sky.dayLight!.GetComponent<Light>()!;

        Assert.Equal(clip, ambient.Clip!.Name);
        Assert.True(ambient.IsPlaying);
        Assert.Equal(sun, daylight.Intensity);
        Assert.Equal(mode == "rain" ? 1f : 0f, RenderSettings.Wetness);
        Assert.Equal(mode == "snow" ? 1f : 0f, RenderSettings.SnowCover);

        // No frame is run after switching the particles off, so sound, light, wetness and snow
        // cover must be given back during SetActive itself. In the day row both are already off
        // and nothing may change.
        sky.rainParticle!.SetActive(false);
        sky.snowParticle!.SetActive(false);
        Assert.Equal("ambient-city", ambient.Clip!.Name);
        Assert.True(ambient.IsPlaying);
        Assert.Equal((0f, 0f), (RenderSettings.Wetness, RenderSettings.SnowCover));
        Assert.Equal(1.25f, daylight.Intensity);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_ambient_loop_plays_only_when_the_setting_is_3(int setting, bool playing)
    {
        using var run = LevelSceneRun.Open(prefs: ("AmbientSound", setting));
        var ambient = SettingsLoader.instance!.AmbiantSound!;

        Assert.Equal(playing, ambient.IsPlaying);
        // Asked again after five seconds, to catch a loop that starts late or runs out.
        run.Host.RunSeconds(5);
        Assert.Equal(playing, ambient.IsPlaying);
    }

    [Theory]
    [InlineData(0, "Mobile/Diffuse")]
    [InlineData(1, "Mobile/Diffuse")]
    [InlineData(3, "Standard")]
    public void The_sea_gets_the_plain_shader_unless_the_setting_is_3(int setting, string shader)
    {
        using var run = LevelSceneRun.Open(prefs: ("Sea", setting));

        Assert.Equal(shader, SettingsLoader.instance!.Sea!.Material.Shader.Name);
    }
}
