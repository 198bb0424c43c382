namespace Lotwise.Engine.Physics;

/// <summary>
/// The one definition of tyre slip used by the wheel collider, its friction curves and <see cref="WheelHit"/>.
/// <list type="bullet">
/// <item>Forward slip (slip ratio) = (wheel surface speed − ground speed along the wheel) / max(|ground speed along the
/// wheel|, <see cref="SpeedFloor"/>): positive when the wheel spins faster than the ground moves (wheelspin), negative
/// when it turns slower (braking, −1 = locked at speed), 0 when rolling freely.</item>
/// <item>Sideways slip = ground speed across the wheel (to its right) / max(|ground speed along the wheel|,
/// <see cref="SpeedFloor"/>): the tangent of the slip angle, positive when the contact slides to the wheel's right.</item>
/// </list>
/// Speeds are of the contact point relative to the ground, in m/s, on the ground plane.
/// </summary>
internal static class WheelSlip
{
    /// <summary>Speed below which slip is measured against this floor instead, so it stays finite at standstill (m/s).</summary>
    public const float SpeedFloor = 0.5f;

    public static float Forward(float surfaceSpeed, float groundForwardSpeed) =>
        (surfaceSpeed - groundForwardSpeed) / MathF.Max(MathF.Abs(groundForwardSpeed), SpeedFloor);

    public static float Sideways(float groundSidewaysSpeed, float groundForwardSpeed) =>
        groundSidewaysSpeed / MathF.Max(MathF.Abs(groundForwardSpeed), SpeedFloor);
}
