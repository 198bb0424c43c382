/*
 * Tests how CM_CamHandling drives an animator's two flags and what resolution CamResolution
 * requests. The switching tests put the component on a rig with its animator, call it directly
 * without running a frame and read the flags back. The resolution test does need one frame,
 * because the request is made when the scene runs.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class CameraSwitchTests
{
    /// <summary>
    /// One call from state 2 wraps to 0, which sets freeLook again but does not clear ending, so
    /// the last row expects both flags true.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(2, 0, true, true)]
    public void SwitchCam_steps_through_free_look_fixed_and_ending_and_the_ending_flag_stays(int from, int to, bool freeLook, bool ending)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("Rig").AddComponent<Animator>();
        var handling = animator.GameObject.AddComponent(new CM_CamHandling { CM_Animator = animator });
        for (int i = 0; i < from; i++)
        {
            handling.SwitchCam();
        }

        handling.SwitchCam();

        Assert.Equal(to, handling.camNo);
        Assert.Equal(freeLook, animator.GetBool("freeLook"));
        Assert.Equal(ending, animator.GetBool("ending"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void SwitchToState_leaves_the_animator_alone_for_other_values(int value)
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("Rig").AddComponent<Animator>();
        var handling = animator.GameObject.AddComponent(new CM_CamHandling { CM_Animator = animator });
        // State 0 first raises freeLook, so a later change by -1 or 3 would show up against a
        // known pose.
        handling.SwitchToState(0);
        handling.SwitchToState(value);

        Assert.True(animator.GetBool("freeLook"));
        Assert.False(animator.GetBool("ending"));
        Assert.Equal(0, handling.camNo);
    }

    [Fact]
    public void CamResolution_asks_for_the_screen_size_in_full_screen_when_the_scene_starts()
    {
        using var scene = new PlatformScene(1600, 900);
        // Empties the pending slot so that the request read at the end can only come from the
        // frame run below.
        Screen.TakePendingRequest();
        new GameObject("Eye").AddComponent<CamResolution>();
        scene.Host.Run(1);

        Assert.Equal(new ResolutionRequest(1600, 900, true, 0), Screen.TakePendingRequest());
    }
}
