using System.Numerics;
using Lotwise.Game.Content;

namespace Lotwise.Game.Level;

/// <summary>Grades a finish in stars and measures the pose they are graded on.</summary>
public static class ParkingStars
{
    /// <summary>One to three stars: the weakest grade of centring, angle, bumps and time.</summary>
    public static int Grade(in FinishPose pose, StarRules rules)
    {
        int stars = rules.Offset.Grade(pose.Offset);
        stars = Math.Min(stars, rules.Angle.Grade(pose.Angle));
        stars = Math.Min(stars, rules.Bumps.Grade(pose.Bumps));
        return Math.Min(stars, rules.Seconds.Grade(pose.Seconds));
    }

    /// <summary>Sideways offset (m) and angle off the axis (degrees, 0 to 90) of a vehicle at <paramref name="position"/> heading <paramref name="forward"/>, in a bay with that pose.</summary>
    public static (float Offset, float Angle) Measure(Vector3 position, Vector3 forward, Vector3 bayCentre, Vector3 bayForward)
    {
        var axis = Flat(bayForward);
        var across = new Vector2(axis.Y, -axis.X);
        var d = new Vector2(position.X - bayCentre.X, position.Z - bayCentre.Z);
        float offset = MathF.Abs(Vector2.Dot(d, across));
        float cos = Math.Clamp(MathF.Abs(Vector2.Dot(Flat(forward), axis)), 0f, 1f);
        return (offset, MathF.Acos(cos) * (180f / MathF.PI));
    }

    private static Vector2 Flat(Vector3 v)
    {
        var flat = new Vector2(v.X, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }
}
