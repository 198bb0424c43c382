namespace Lotwise.Game.Content;

/// <summary>Ground rectangles of what a vehicle cannot drive through in a level.</summary>
public static class LevelFootprints
{
    /// <summary>Plan size of a parked or traffic car (a compact body with a little room), metres.</summary>
    public static readonly Vec3 CarSize = new() { X = 1.9f, Y = 1.5f, Z = 4.4f };

    /// <summary>
    /// Solid scenery, obstacles and parked cars, in file order; scenery whose top is no higher than
    /// <paramref name="rollOverHeight"/> (a kerb a wheel can mount) is left out.
    /// </summary>
    public static List<PlanRect> Solids(LevelDefinition level, float rollOverHeight = float.NegativeInfinity)
    {
        var solids = new List<PlanRect>();
        foreach (var item in level.Scenery)
        {
            if (LevelVocabulary.IsSolid(item.Kind) && item.Position.Y + item.Size.Y > rollOverHeight)
            {
                solids.Add(PlanRect.Of(item.Position, item.Size, item.Yaw));
            }
        }

        foreach (var obstacle in level.Obstacles)
        {
            solids.Add(PlanRect.Of(obstacle.Position, obstacle.Size, obstacle.Yaw));
        }

        foreach (var car in level.ParkedCars)
        {
            solids.Add(PlanRect.Of(car.Position, CarSize, car.Yaw));
        }

        return solids;
    }

    /// <summary>The ground rectangle of the target bay.</summary>
    public static PlanRect Bay(LevelDefinition level) => PlanRect.Of(level.Bay.Position, level.Bay.Size, level.Bay.Yaw);

    /// <summary>The ground rectangle of the lot.</summary>
    public static PlanRect Lot(LevelDefinition level) => PlanRect.Of(level.Lot.Position, level.Lot.Size, 0f);
}
