/*
 * Follows the tutorial in the real day scene: which levels start it, the order of its steps, the
 * wording of the control hints, the ring around on-screen controls and the bay marker's motion.
 * The script keeps the current list and the number of steps triggered, while the card shows the
 * hint and moves on with Next. Objects are found by name after the scene is opened, and frames are
 * run after each change so that the card can catch up.
 */
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class TutorialTests
{
    [Fact]
    public void Level_one_plays_its_steps_in_order_on_the_card_and_the_card_goes_after_the_last()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 0));
        var script = TutorialScript.insatnce!;
        var card = GameObject.Find("Tutorial")!.GetComponent<TutorialCard>()!;
        var next = card.card!.Transform.Find("Next")!.GameObject.GetComponent<Button>()!;
        level.Host.Run(2);

        var seen = new List<string>();
        // The limit of 10 ends the loop if the card never closes, so the test fails on the list
        // comparison instead of hanging.
        while (card.card.ActiveSelf && seen.Count < 10)
        {
            seen.Add(card.hintText!.Content);
            next.OnClick.Invoke();
            level.Host.Run(1);
        }

        Assert.Equal(
            ["Hold the pedal to drive forward.", "Steer to keep the car in the lane.", "Drive through the glowing checkpoint.", "Stop inside the green bay and hold still until the bar fills."],
            seen);
        Assert.Equal((0, 4), (script.currentListNo, script.tempEventNo));
        // Triggering once more after the last step must change nothing: the count stays at 4 and
        // does not run past the list.
        script.TriggerEvent();
        Assert.Equal(4, script.tempEventNo);
        Assert.False(card.ring!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_names_the_keys_until_the_mouse_is_used_and_then_rings_the_on_screen_button()
    {
        var mouse = new ScriptedInputBackend();
        // The scripted mouse is installed through the callback of Open, so that the level's input
        // comes from it and the test can move the pointer.
        using var level = LevelSceneRun.Open("day", () => PlatformSystems.Install(GameHost.Current!, mouse, new SilentAudioBackend()), ("CarLevelID", 0));
        var card = GameObject.Find("Tutorial")!.GetComponent<TutorialCard>()!;
        level.Host.Run(2);
        Assert.Equal("Hold W or Up", card.controlText!.Content);
        var pedal = GameObject.Find("Pedal")!.GetComponent<RectTransform>()!;
        Assert.True(card.ring!.GameObject.ActiveSelf);
        Assert.Equal(pedal.AnchoredPosition, card.ring.AnchoredPosition);

        // The pointer is placed first and moved after two frames, so the card sees it change
        // position between frames. From then on the hint names the GAS button instead of the keys.
        mouse.MousePosition = new System.Numerics.Vector2(200f, 200f);
        level.Host.Run(2);
        mouse.MousePosition = new System.Numerics.Vector2(260f, 220f);
        level.Host.Run(2);
        Assert.True(card.SpeaksOfMouse);
        Assert.Equal("Hold the GAS button", card.controlText.Content);
    }

    /// <summary>
    /// The arrow scheme has two controls and the wheel only one, so the wheel row names the same
    /// object twice and the midpoint below is the wheel's own position.
    /// </summary>
    [Theory]
    [InlineData("arrow buttons", 0, "SteerLeft", "SteerRight")]
    [InlineData("steering wheel", 1, "SteeringWheel", "SteeringWheel")]
    public void The_steering_hint_rings_the_steering_controls_of_the_scheme_in_use(string label, int scheme, string first, string last)
    {
        _ = label;
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 0), ("Controll", scheme));
        var card = GameObject.Find("Tutorial")!.GetComponent<TutorialCard>()!;
        level.Host.RunSeconds(0.5);
        // The first step is about the pedal, so one step forward is needed to reach the steering
        // hint.
        card.Next();
        level.Host.Run(1);
        Assert.Equal("Steer to keep the car in the lane.", card.hintText!.Content);

        var a = GameObject.Find(first)!.GetComponent<RectTransform>()!;
        var b = GameObject.Find(last)!.GetComponent<RectTransform>()!;
        Assert.True(card.ring!.GameObject.ActiveSelf);
        Assert.Equal((a.AnchoredPosition + b.AnchoredPosition) * 0.5f, card.ring.AnchoredPosition);
    }

    /// <summary>
    /// Level indexes count from 0, so 1 is level 2 and 2 is level 3. A list of -1 means that no
    /// tutorial is expected, and the list checks are skipped. One step counts as played because the
    /// first hint shows without a press.
    /// </summary>
    [Theory]
    [InlineData("level 2 has none", 1, -1, 0)]
    [InlineData("level 3 plays the second list", 2, 1, 1)]
    public void Only_levels_one_and_three_start_a_tutorial(string label, int levelIndex, int list, int played)
    {
        _ = label;
        using var level = LevelSceneRun.Open("day", ("CarLevelID", levelIndex));
        level.Host.Run(2);
        var script = TutorialScript.insatnce!;
        Assert.Equal(played, script.tempEventNo);
        if (list >= 0)
        {
            Assert.Equal(list, script.currentListNo);
            Assert.Equal("Checkpoints show the way: drive through each one in turn.", GameObject.Find("Tutorial")!.GetComponent<TutorialCard>()!.hintText!.Content);
        }
    }

    [Fact]
    public void The_bay_marker_spins_a_quarter_turn_a_second_until_stopped_and_jumps_when_the_car_drives_through_the_first_gate()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 0));
        var marker = GameObject.Find("BayMarker")!;
        var spin = marker.GetComponent<ObjectRotation>()!;
        level.Host.Run(1);
        float before = marker.Transform.EulerAngles.Y;
        level.Host.RunSeconds(1);
        // Angles wrap at 360, so a start at 300 ends at (300 + 90) % 360 = 30. The tolerance of
        // half a degree absorbs frame rounding, while the stopped marker below must match exactly.
        Assert.Equal((before + 90f) % 360f, marker.Transform.EulerAngles.Y, 0.5f);
        spin.canRotate = false;
        float stopped = marker.Transform.EulerAngles.Y;
        level.Host.RunSeconds(0.5);
        Assert.Equal(stopped, marker.Transform.EulerAngles.Y);

        var jump = marker.GetComponent<TweenAnimation>()!;
        // Checked before the car moves, so the later check shows that the gate started the jump
        // and that it was not already running.
        Assert.False(jump.IsPlaying);
        var gate = GameObject.Find("MarkerTrigger")!;
        var body = level.Player.GetComponent<Engine.Physics.Rigidbody>()!;
        // The car is set down inside the gate, slightly raised, and a few frames let physics
        // report the contact that starts the jump.
        body.MovePosition(gate.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f));
        level.Host.Run(3);
        Assert.True(jump.IsPlaying);
    }
}
