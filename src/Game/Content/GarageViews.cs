using System.Numerics;
using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>How one showroom (the garage's own, or the menu's) views each vehicle class.</summary>
public sealed record GarageViews
{
    /// <summary>The view of cars.</summary>
    public GarageView? Car { get; set; }

    /// <summary>The view of buses.</summary>
    public GarageView? Bus { get; set; }

    /// <summary>The view of trucks.</summary>
    public GarageView? Truck { get; set; }

    /// <summary>The stand and camera for vehicles of <paramref name="kind"/>.</summary>
    public GarageView Of(VehicleType kind) => kind switch
    {
        VehicleType.Bus => Bus!,
        VehicleType.Truck => Truck!,
        _ => Car!,
    };

    /// <summary>The camera viewpoints for vehicles of <paramref name="kind"/>.</summary>
    public Vector3[] PointsOf(VehicleType kind)
    {
        var points = Of(kind).Points!;
        var result = new Vector3[points.Length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector3(points[i][0], points[i][1], points[i][2]);
        }

        return result;
    }
}
