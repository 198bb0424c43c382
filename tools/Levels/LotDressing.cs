/*
 * Places what stands round the edge of a lot, reckoned from a centre at (0, 0) with west and south
 * negative. Surround is the way in: it fences the four sides, puts lamps along the longer pair,
 * then gives the sea side to Shore, the built sides to StreetFront and whatever is left to
 * TreeLine. StreetFront draws from Rand as it goes, so the order of its calls and draws decides
 * how the buildings come out.
 */
namespace Lotwise.Levels;

/// <summary>The dressing around a lot: perimeter walls, lamp posts, buildings, trees and the shore.</summary>
internal sealed partial class Lot
{
    /// <summary>
    /// Walls and tree lines follow this order however the caller lists its sides; street fronts
    /// follow the caller's order.
    /// </summary>
    private static readonly string[] Sides = ["west", "east", "south", "north"];

    /// <summary>Perimeter walls, lamp posts behind them, buildings and trees outside, the shore on one side.</summary>
    public void Surround(string sea, string[] buildings, double lampStep = 14.0)
    {
        Num hw = Width / 2, hd = Depth / 2;
        // Each run lies 0.2 inside the lot's edge: a lot 40 wide has its west wall at x = -19.8.
        var edge = new Dictionary<string, ((Num X, Num Z) From, (Num X, Num Z) To)>
        {
            ["west"] = ((-hw + 0.2, -hd), (-hw + 0.2, hd)),
            ["east"] = ((hw - 0.2, -hd), (hw - 0.2, hd)),
            ["south"] = ((-hw, -hd + 0.2), (hw, -hd + 0.2)),
            ["north"] = ((-hw, hd - 0.2), (hw, hd - 0.2)),
        };
        foreach (string side in Sides)
        {
            var ((x0, z0), (x1, z1)) = edge[side];
            if (side == sea)
            {
                Segment("wall", x0, z0, x1, z1, 0.15, 1.0, "chrome", color: "#D0D3D4");
            }
            else
            {
                Wall(x0, z0, x1, z1, color: buildings.Contains(side) ? Brick : null);
            }
        }

        // Lamp posts along the two long sides, just behind the wall, so the posts never crowd a bay.
        foreach (string side in Depth >= Width ? (string[])["west", "east"] : ["south", "north"])
        {
            var ((x0, z0), (x1, z1)) = edge[side];
            double dx = (x1 - x0).Value, dz = (z1 - z0).Value;
            double length = Math.Sqrt((dx * dx) + (dz * dz));
            // Rounding down keeps lamps at least lampStep apart unless the minimum of two applies:
            // a side of 78 gets floor(78 / 14) = 5, spaced 15.6.
            int count = Math.Max(2, (int)Math.Floor(length / lampStep));
            for (int i = 0; i < count; i++)
            {
                // Each lamp takes the middle of its equal share, so none lands on a corner; with
                // five on 78 the first is at -39 + 7.8 = -31.2.
                Num t = ((Num)i + 0.5) / count;
                Num x = x0 + ((x1 - x0) * t), z = z0 + ((z1 - z0) * t);
                // Less the wall's inset of 0.2, this puts the posts 0.5 beyond the lot's edge.
                Num outward = 0.7;
                switch (side)
                {
                    case "west":
                        x -= outward;
                        break;
                    case "east":
                        x += outward;
                        break;
                    case "south":
                        z -= outward;
                        break;
                    default:
                        z += outward;
                        break;
                }

                Lamp(x, z);
            }
        }

        Shore(sea);
        // Swapping two sides in the array gives each a different stretch of random draws, and so
        // different buildings.
        foreach (string side in buildings)
        {
            StreetFront(side);
        }

        foreach (string side in Sides)
        {
            if (side != sea && !buildings.Contains(side))
            {
                TreeLine(side);
            }
        }
    }

    /// <summary>
    /// The strips join without a gap because each centre is offset by half its own width: for a
    /// west shore on a lot 40 wide, sand covers x = -20 to -26 and water -26 to -86. The sand runs
    /// 20 past each end of the lot and the water 60.
    /// </summary>
    private void Shore(string side)
    {
        Num hw = Width / 2, hd = Depth / 2;
        Num beach = 6.0, water = 60.0;
        if (side is "west" or "east")
        {
            int s = side == "west" ? -1 : 1;
            Item("box", s * (hw + (beach / 2)), 0, beach, 0.05, Depth + 40, material: "concrete", color: Sand, tag: "parking");
            Item("sea", s * (hw + beach + (water / 2)), 0, water, 0.5, Depth + 120, material: "water", y: -0.6);
            Item("bench", s * (hw + 1.5), -hd / 3, 0.6, 0.8, 1.6, material: "concrete", color: Wood);
            Item("bench", s * (hw + 1.5), hd / 3, 0.6, 0.8, 1.6, material: "concrete", color: Wood);
        }
        else
        {
            int s = side == "south" ? -1 : 1;
            Item("box", 0, s * (hd + (beach / 2)), Width + 40, 0.05, beach, material: "concrete", color: Sand, tag: "parking");
            Item("sea", 0, s * (hd + beach + (water / 2)), Width + 120, 0.5, water, material: "water", y: -0.6);
            Item("bench", -hw / 3, s * (hd + 1.5), 1.6, 0.8, 0.6, material: "concrete", color: Wood);
            Item("bench", hw / 3, s * (hd + 1.5), 1.6, 0.8, 0.6, material: "concrete", color: Wood);
        }
    }

    private void StreetFront(string side)
    {
        Num hw = Width / 2, hd = Depth / 2;
        bool alongZ = side is "west" or "east";
        Num along = alongZ ? Depth : Width;
        Num pos = (-along / 2) + 2;
        // More than 6 is left whenever the body runs, so a last building cut down to fit is still
        // wider than 6: with 7 left, a draw of 8 to 14 becomes 7 and ends level with the lot's
        // corner.
        while (pos < (along / 2) - 6)
        {
            Num w = Num.Min(Rand.Uniform(8, 14), (along / 2) - pos);
            // Width, height, depth, colour and material are drawn in that order for both
            // orientations; moving one changes the later buildings too.
            Num h = Rand.Uniform(6, 18);
            Num d = Rand.Uniform(8, 12);
            string colour = Rand.Choice(BuildingColours);
            // Listing concrete twice makes it two picks in three.
            string material = Rand.Choice(["concrete", "concrete", "glass"]);
            if (alongZ)
            {
                int s = side == "west" ? -1 : 1;
                // Half the depth is added to the offset, so the near face stays 3 outside the lot
                // however deep the building is.
                Item("building", s * (hw + 3 + (d / 2)), pos + (w / 2), d, h, w, material: material, color: colour);
            }
            else
            {
                int s = side == "south" ? -1 : 1;
                Item("building", pos + (w / 2), s * (hd + 3 + (d / 2)), w, h, d, material: material, color: colour);
            }

            pos += w + 1.5;
        }

        // A sign by the wall.
        if (alongZ)
        {
            int s = side == "west" ? -1 : 1;
            Item("sign", s * (hw + 1.2), 0, 0.1, 2.2, 0.9, material: "chrome", color: "#1F618D");
        }
        else
        {
            int s = side == "south" ? -1 : 1;
            Item("sign", 0, s * (hd + 1.2), 0.9, 2.2, 0.1, material: "chrome", color: "#1F618D");
        }
    }

    private void TreeLine(string side)
    {
        Num hw = Width / 2, hd = Depth / 2;
        Num along = side is "west" or "east" ? Depth : Width;
        // Rounding down keeps trees at least 6 apart: a side of 40 gets 6, spaced 6.67. A side
        // under 6 gets none, and the loop that divides by count is skipped.
        int count = Num.FloorDivide(along, 6).Truncate();
        for (int i = 0; i < count; i++)
        {
            Num t = (-along / 2) + (((Num)i + 0.5) * along / count);
            if (side is "west" or "east")
            {
                Tree((hw + 2.5) * (side == "west" ? -1 : 1), t);
            }
            else
            {
                Tree(t, (hd + 2.5) * (side == "south" ? -1 : 1));
            }
        }
    }
}
