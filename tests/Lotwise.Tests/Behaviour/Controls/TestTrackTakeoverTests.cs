/*
 * Loads the test track on a headless host with scripted keys and silent audio, lets it run two
 * seconds untouched, then presses S and checks that the autopilot has yielded to the driver
 * controls.
 */
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Scenes;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Behaviour.Controls;

public sealed class TestTrackTakeoverTests
{
    [Fact]
    public void The_first_driving_key_hands_the_test_car_from_its_autopilot_to_the_driver_controls()
    {
        using var host = new HeadlessHost();
        var keys = new ScriptedInputBackend();
        PlatformSystems.Install(host, keys, new SilentAudioBackend());
        host.Scenes.LoadNow(SceneCatalog.Register(host.Scenes, TestTrackScene.Name)!);
        host.RunSeconds(2);
        var car = GameObject.FindWithTag(VehicleFactory.PlayerTag)!.GetComponentInParent<CarController>()!;
        var autopilot = car.GetComponent<ScriptedDriver>()!;
        // Checked before the key press, so the change seen later cannot have happened during
        // loading.
        Assert.False(autopilot.Manual);

        keys.Press(KeyCode.S);
        host.RunSeconds(1);

        var controls = GameObject.Find("Controller")!.GetComponent<CarInput>()!;
        Assert.True(autopilot.Manual);
        Assert.True(controls.started);
        // S selects reverse gear and applies the full brake together.
        Assert.Equal((true, 1f), (controls.ReverseGear, car.BrakeInput));
        Assert.Equal(0f, car.CurrentSteerAngle);
    }
}
