using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Content;

/// <summary>The target bay: where the judge sits, its back trigger and its painted lines.</summary>
public sealed record BayDefinition
{
    /// <summary>
    /// Where the judge moves the marking of a reverse bay, in the judge's frame; the judge's
    /// object is placed so that this lands on the painted bay.
    /// </summary>
    public static readonly Vector3 ReverseMarkingOffset = new(-2f, -0.04f, 0.22f);

    /// <summary>Height of the glowing marking above the asphalt: flush with it, the two would flicker through each other.</summary>
    public const float MarkingLift = 0.02f;

    /// <summary>Centre of the bay on the ground.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading of a correctly parked vehicle, degrees; its back points to local -Z.</summary>
    public required float Yaw { get; init; }

    /// <summary>Width (X), height of the bay volume (Y) and depth (Z), metres.</summary>
    public required Vec3 Size { get; init; }

    /// <summary>The bay is entered in reverse: its open side is local +Z instead of -Z.</summary>
    public required bool IsReverseParking { get; init; }

    /// <summary>The back trigger in the bay's frame; success needs the vehicle's back marker in it.</summary>
    public required VolumeDefinition BackTrigger { get; init; }

    /// <summary>The bay's painted lines in the bay's frame (tagged "parking").</summary>
    public required IReadOnlyList<VolumeDefinition> Lines { get; init; }

    /// <summary>Material preset of the painted lines.</summary>
    public string LineMaterial { get; set; } = "paint-white";

    /// <summary>Where the judge's object goes so that its marking ends up on this bay, <see cref="MarkingLift"/> above it.</summary>
    public Vector3 JudgePosition()
    {
        var centre = Position.ToVector3();
        if (!IsReverseParking)
        {
            return centre;
        }

        return centre + new Vector3(0f, MarkingLift, 0f) - Vector3.Transform(ReverseMarkingOffset, Euler.ToQuaternion(0f, Yaw, 0f));
    }
}
