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
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_ambient_loop_plays_only_when_the_setting_is_3(int setting, bool playing)
    {
        using var run = LevelSceneRun.Open(prefs: ("AmbientSound", setting));
        var ambient = SettingsLoader.instance!.AmbiantSound!;

        Assert.Equal(playing, ambient.IsPlaying);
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
