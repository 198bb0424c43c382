using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Which surfaces the eye's depth pass draws: those big enough on screen to hide more lighting than their draw costs, and any
/// that may stand in front of a soft puff, which is faded against that depth.
/// </summary>
internal readonly record struct OccluderTest(Vector3 Eye, Quaternion Rotation, float PixelsPerUnit, float Pixels, PuffBounds Puffs)
{
    private readonly Quaternion toView = Quaternion.Conjugate(Rotation);

    public bool Holds(Vector3 centre, float radius)
    {
        if (radius * PixelsPerUnit >= Pixels * MathF.Max(Vector3.Distance(Eye, centre), radius))
        {
            return true;
        }

        var at = Vector3.Transform(centre - Eye, toView);
        return at.Z - radius <= Puffs.Reach && Puffs.Overlaps(at, radius);
    }
}
