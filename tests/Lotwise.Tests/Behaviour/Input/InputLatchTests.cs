/*
 * Checks the latch that keeps short presses from being lost between two frames. See methods take
 * in events as they arrive, and Take methods are called once per frame with the current device
 * state. A Take reports a press if one was seen or the input is down now, then clears what was
 * seen.
 */
using System.Numerics;
using Lotwise.Engine.Input;

namespace Lotwise.Tests.Behaviour.Input;

public sealed class InputLatchTests
{
    [Fact]
    public void A_click_pressed_and_let_go_between_two_frames_is_held_for_one_frame_where_it_was_pressed()
    {
        var latch = new InputLatch(keys: 4, buttons: 3);
        var pressed = new Vector2(640f, 120f);

        latch.SeeButton(0, down: true, pressed);
        latch.SeeButton(0, down: false, new Vector2(700f, 150f));
        var pointer = new Vector2(710f, 160f);
        // The button is already up, so the seen press alone makes this true, and the pointer is
        // moved back to where the press happened. Otherwise a quick click could land on the wrong
        // control.
        bool first = latch.TakeButton(0, down: false, ref pointer);

        Assert.True(first);
        Assert.Equal(pressed, pointer);
        var later = new Vector2(710f, 160f);
        Assert.False(latch.TakeButton(0, down: false, ref later));
        Assert.Equal(new Vector2(710f, 160f), later);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_counts_once_and_a_held_key_keeps_counting()
    {
        var latch = new InputLatch(keys: 4, buttons: 3);

        latch.SeeKey(2, down: true);
        latch.SeeKey(2, down: false);
        Assert.True(latch.TakeKey(2, down: false));
        Assert.False(latch.TakeKey(2, down: false));
        // A key that is down now counts even though no event was seen for it.
        Assert.True(latch.TakeKey(1, down: true));
        Assert.False(latch.TakeKey(3, down: false));
    }

    [Fact]
    public void A_held_button_reports_the_pointer_where_it_is_now_and_wheel_notches_add_up()
    {
        var latch = new InputLatch(keys: 1, buttons: 3);
        latch.SeeButton(0, down: true, new Vector2(10f, 10f));
        var now = new Vector2(50f, 60f);

        Assert.True(latch.TakeButton(0, down: true, ref now));
        Assert.Equal(new Vector2(50f, 60f), now);

        latch.SeeScroll(1f);
        latch.SeeScroll(2f);
        // Notches seen between frames are added to the amount passed in: 1 + 2 + 0.5 = 3.5. Taking
        // them empties the sum.
        Assert.Equal(3.5f, latch.TakeScroll(0.5f));
        Assert.Equal(0f, latch.TakeScroll(0f));
    }
}
