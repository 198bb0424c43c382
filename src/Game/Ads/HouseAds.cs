using System.Globalization;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Ads;

/// <summary>The house ads the local network serves in turn: the garage's vehicles that cost coins, then the content's modes and tips.</summary>
public sealed class HouseAds
{
    private readonly List<HouseAd> ads = [];
    private int next;

    /// <summary>Makes the ads of <paramref name="vehicles"/> (may be null) and <paramref name="lines"/>.</summary>
    public HouseAds(VehicleCatalog? vehicles, IReadOnlyList<HouseAdLine> lines)
    {
        if (vehicles is not null)
        {
            foreach (var kind in (ReadOnlySpan<VehicleType>)[VehicleType.Car, VehicleType.Bus, VehicleType.Truck])
            {
                foreach (var vehicle in vehicles.Of(kind))
                {
                    if (vehicle.Price > 0)
                    {
                        ads.Add(new HouseAd(
                            (vehicle.Name ?? "A new ride").ToUpperInvariant(),
                            string.Create(CultureInfo.InvariantCulture, $"In the garage now for {vehicle.Price:N0} coins. Park it like you mean it."),
                            PaintOf(vehicle),
                            vehicle));
                    }
                }
            }
        }

        foreach (var line in lines)
        {
            ads.Add(new HouseAd(line.Title!, line.Text!, Color.TryParseHex(line.Color, out var c) ? c : new Color(0.2f, 0.5f, 0.9f), null));
        }

        if (ads.Count == 0)
        {
            ads.Add(new HouseAd("LOTWISE PARKING", "Drive through the checkpoints and park in the marked bay.", new Color(0.18f, 0.78f, 0.45f), null));
        }
    }

    /// <summary>How many ads there are.</summary>
    public int Count => ads.Count;

    /// <summary>The next ad in turn.</summary>
    public HouseAd Next()
    {
        var ad = ads[next];
        next = (next + 1) % ads.Count;
        return ad;
    }

    private static Color PaintOf(VehicleTemplate vehicle)
    {
        foreach (var part in vehicle.Body ?? [])
        {
            if (part.Role == BodyPartRole.Body && Color.TryParseHex(part.Color, out var paint))
            {
                return paint;
            }
        }

        return new Color(0.9f, 0.3f, 0.2f);
    }
}
