/*
 * Tests a steering wheel by sending it presses, drags and releases at chosen angles round its
 * centre and reading back the angle it has built up. The constructor puts an image on a canvas,
 * attaches the wheel and runs one frame, and xUnit repeats this for each test case. The helpers
 * turn an angle into a screen point and load it into one shared pointer object before calling the
 * wheel. Frames advance only when a test runs them, which is how the return to centre is timed.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Controls;

/// <summary>The wheel's angle rules, driven by pointer positions in screen points around its centre.</summary>
public sealed class SteeringWheelTests : IDisposable
{
    private readonly PlatformScene scene = new();
    private readonly SteeringWheel wheel;
    private readonly PointerEventData pointer = new();

    public SteeringWheelTests()
    {
        var canvas = PlatformScene.Canvas();
        var image = PlatformScene.Graphic<Image>(canvas.Transform, "Wheel", Vector2.Zero, new Vector2(260f, 260f));
        wheel = image.GameObject.AddComponent(new SteeringWheel { UI_Element = image });
        scene.Host.Run(1);
    }

    private Vector2 Centre => wheel.centerPoint;

    public void Dispose() => scene.Dispose();

    /// <summary>The point <paramref name="radius"/> from the centre at <paramref name="degrees"/> clockwise from straight up.</summary>
    private Vector2 At(float degrees, float radius = 100f)
    {
        float a = degrees * MathF.PI / 180f;
        // Sine feeds X and cosine feeds Y, so At(90f) lies 100 points to the right of the centre.
        return Centre + (radius * new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    private void Press(Vector2 position)
    {
        pointer.Position = position;
        wheel.PressEvent(pointer);
    }

    private void Drag(Vector2 position)
    {
        pointer.Position = position;
        wheel.DragEvent(pointer);
    }

    [Fact]
    public void The_centre_is_the_middle_of_the_graphic_in_screen_points()
    {
        Assert.Equal(new Vector2(640f, 360f), Centre);
    }

    [Fact]
    public void A_drag_within_twenty_points_of_the_centre_does_not_turn_but_moves_the_reference_so_leaving_the_zone_does_not_jump()
    {
        Press(At(0f));
        Drag(At(90f, 15f));
        Assert.Equal(0f, wheel.wheelAngle);
        // The reference followed the pointer to 90 while the angle stayed 0, so the next drag at
        // 90 adds nothing and the one at 120 adds 30.
        Assert.Equal(90f, wheel.wheelPrevAngle, 3);

        Drag(At(90f));
        Assert.Equal(0f, wheel.wheelAngle, 3);
        Drag(At(120f));
        Assert.Equal(30f, wheel.wheelAngle, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Dragging_past_full_lock_holds_the_wheel_at_full_lock(float direction)
    {
        Press(At(0f));
        for (int step = 0; step < 27; step++)
        {
            // Round the centre in 20 degree steps to one and a half turns, never exactly at the top or bottom.
            Drag(At(direction * (10f + (step * 20f))));
        }

        // The last drag is at 530 degrees, so without a limit the wheel would have passed 200 long
        // before.
        Assert.Equal(direction * 200f, wheel.wheelAngle);
        Assert.Equal(direction, wheel.GetClampedValue());
    }

    [Fact]
    public void A_released_wheel_at_100_degrees_is_back_at_zero_after_half_a_second_without_overshoot()
    {
        Press(At(0f));
        for (int d = 10; d <= 100; d += 10)
        {
            Drag(At(d));
        }

        wheel.ReleaseEvent(pointer);
        Assert.Equal(100f, wheel.wheelAngle, 2);
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Run(1);
            lowest = MathF.Min(lowest, wheel.wheelAngle);
        }

        Assert.Equal(0f, wheel.wheelAngle, 3);
        Assert.True(lowest >= 0f);
        // The check above allows a small remainder; one more frame must bring the angle to exactly
        // zero.
        scene.Host.Run(1);
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(Vector3.Zero, wheel.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_held_wheel_stays_where_the_finger_left_it()
    {
        Press(At(0f));
        Drag(At(45f));
        scene.Host.Run(30);

        Assert.Equal(45f, wheel.wheelAngle, 2);
        // A clockwise turn is a negative Z rotation, so 45 degrees reads back as 360 - 45 = 315.
        Assert.Equal(315f, wheel.Transform.LocalEulerAngles.Z, 1);
    }
}
