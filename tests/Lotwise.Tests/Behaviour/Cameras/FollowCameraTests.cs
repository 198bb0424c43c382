/*
 * Checks the two follow cameras, SmoothFollow and SmoothFollow2, against a car they are not handed
 * directly: the tests tag it Player and leave the target unset. For SmoothFollow, FlyingCar builds
 * a gravity-free rigid body at constant velocity and Follower builds the camera behind it.
 * SmoothFollow2 is tested on a plain object without a body. A PlatformScene must exist before
 * either helper is called, because FlyingCar attaches physics to the current host.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class FollowCameraTests
{
    [Fact]
    public void SmoothFollow_stays_its_distance_behind_the_moving_car_and_settles_at_its_height()
    {
        using var scene = new PlatformScene();
        var car = FlyingCar(new Vector3(0f, 0f, 8f));
        var follow = Follower(distance: 6f, height: 2f);
        scene.Host.RunSeconds(3);

        var position = follow.Transform.Position;
        // The camera is compared with the interpolated position, which is where the car is drawn
        // between physics steps, not with the last physics step.
        var target = car.InterpolatedPosition;
        Assert.Equal(6f, target.Z - position.Z, 0.05f);
        Assert.Equal(0f, position.X, 0.01f);
        Assert.Equal(target.Y + 2f, position.Y, 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(target - position), follow.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void SmoothFollow_advances_evenly_every_frame_although_physics_steps_at_fifty_hertz()
    {
        using var scene = new PlatformScene();
        FlyingCar(new Vector3(0f, 0f, 12f));
        var follow = Follower(distance: 6f, height: 2f);
        scene.Host.RunSeconds(1);
        float last = follow.Transform.Position.Z;
        // At 12 units a second a 50 Hz physics step moves the car 0.24, so a camera following raw
        // steps would jump by uneven amounts and miss the 0.01 tolerance.
        float perFrame = 12f * (float)HeadlessHost.FrameSeconds;
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Run(1);
            float z = follow.Transform.Position.Z;
            Assert.Equal(perFrame, z - last, 0.01f);
            last = z;
        }
    }

    /// <summary>
    /// Damping grows by 0.225 per unit of speed up to 3: speed 2 gives 0.45, 40/3 reaches the cap
    /// exactly, and 30 stays on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.45f)]
    [InlineData(40f / 3f, 3f)]
    [InlineData(30f, 3f)]
    public void SmoothFollow_turns_after_the_car_faster_the_faster_it_goes(float speed, float damping)
    {
        using var scene = new PlatformScene();
        FlyingCar(new Vector3(speed, 0f, 0f));
        var follow = Follower(distance: 6f, height: 2f);
        scene.Host.Run(5);
        Assert.Equal(damping, follow.rotationDamping, 3);
    }

    [Fact]
    public void A_car_standing_still_leaves_SmoothFollow_its_yaw_even_when_the_car_turns()
    {
        using var scene = new PlatformScene();
        var car = FlyingCar(Vector3.Zero);
        var follow = Follower(distance: 6f, height: 2f);
        scene.Host.Run(5);
        // At zero speed the damping is zero, so this quarter turn must change neither the camera's
        // yaw nor its place six units back along Z.
        car.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        scene.Host.Run(30);

        Assert.Equal(0f, Euler.Wrap180(follow.Transform.EulerAngles.Y), 0.5f);
        Assert.Equal(-6f, follow.Transform.Position.Z - car.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void SmoothFollow_does_nothing_without_a_rigid_body_to_read_the_speed_from()
    {
        using var scene = new PlatformScene();
        new GameObject("Car") { Tag = "Player" }.Transform.Position = new Vector3(5f, 0f, 5f);
        var follow = Follower(distance: 6f, height: 2f);
        var start = follow.Transform.Position;
        scene.Host.Run(10);
        // The target was found, so the unchanged position is down to the missing body and not to a
        // failed lookup.
        Assert.NotNull(follow.target);
        Assert.Equal(start, follow.Transform.Position);
    }

    [Theory]
    [InlineData(true, -3f)]
    [InlineData(false, 3f)]
    public void SmoothFollow2_glides_to_its_place_behind_or_ahead_of_the_car_and_faces_it(bool behind, float localZ)
    {
        using var scene = new PlatformScene();
        var car = new GameObject("Car") { Tag = "Player" };
        car.Transform.SetPositionAndRotation(new Vector3(2f, 0f, 2f), Euler.ToQuaternion(0f, 90f, 0f));
        var mount = new GameObject("Mount");
        // The camera starts as a child of the car and must detach itself; otherwise the car's own
        // movement would carry it along and hide the glide.
        mount.Transform.SetParent(car.Transform, false);
        var follow = mount.AddComponent(new SmoothFollow2 { followBehind = behind });
        scene.Host.RunSeconds(3);

        var wanted = car.Transform.TransformPoint(new Vector3(0f, 3f, localZ));
        Assert.Null(follow.Transform.Parent);
        Assert.True(Vector3.Distance(wanted, follow.Transform.Position) < 0.01f, $"{follow.Transform.Position} is not {wanted}");
        Assert.True(Vector3.Dot(Vector3.Normalize(car.Transform.Position - wanted), follow.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void SmoothFollow2_lags_by_the_damping_share_of_the_frame()
    {
        using var scene = new PlatformScene();
        var car = new GameObject("Car") { Tag = "Player" };
        var follow = new GameObject("Follow").AddComponent(new SmoothFollow2 { damping = 6f });
        scene.Host.Run(1);
        var before = follow.Transform.Position;
        scene.Host.Run(1);

        var wanted = new Vector3(0f, 3f, -3f);
        // The step is a Lerp by frame time times damping: a frame of 1/60 s with damping 6 would
        // cover a tenth of the remaining way.
        var expected = Vector3.Lerp(before, wanted, (float)HeadlessHost.FrameSeconds * 6f);
        Assert.True(Vector3.Distance(expected, follow.Transform.Position) < 1e-4f);
    }

    private static Rigidbody FlyingCar(Vector3 velocity)
    {
        PhysicsWorld.Attach(GameHost.Current!);
        var car = new GameObject("Car") { Tag = "Player" };
        car.Transform.Position = new Vector3(0f, 1f, 0f);
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4.2f) });
        var body = car.AddComponent(new Rigidbody { UseGravity = false, Interpolation = true });
        body.Velocity = velocity;
        return body;
    }

    private static SmoothFollow Follower(float distance, float height)
    {
        var eye = new GameObject("Follow");
        // Already six units behind the car but one above the wanted height of 3, so the height has
        // something to settle.
        eye.Transform.Position = new Vector3(0f, 4f, -6f);
        return eye.AddComponent(new SmoothFollow { distance = distance, height = height });
    }
}
