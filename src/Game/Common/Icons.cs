using System.Numerics;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Common;

/// <summary>
/// The game's symbols (pedals, gears, the steering wheel, coins), drawn from shapes on a unit square.
/// Parts of one colour that meet overlap by a few hundredths, so their soft edges hide under each other.
/// </summary>
public static class Icons
{
    /// <summary>A right-pointing triangle.</summary>
    public static readonly Icon Play = new Icon("Play").Triangle(new(-0.24f, -0.34f), new(-0.24f, 0.34f), new(0.36f, 0f));

    /// <summary>Two bars.</summary>
    public static readonly Icon Pause = new Icon("Pause").Box(-0.25f, -0.32f, -0.07f, 0.32f).Box(0.07f, -0.32f, 0.25f, 0.32f);

    /// <summary>An arrow pointing up; turn it for other directions.</summary>
    public static readonly Icon Arrow = new Icon("Arrow").Triangle(new(0f, 0.44f), new(-0.36f, 0.02f), new(0.36f, 0.02f)).Box(-0.13f, -0.42f, 0.13f, 0.1f);

    /// <summary>The drive pedal: a pad wider at the top with grip ribs cut across it, on a short stem.</summary>
    public static readonly Icon Pedal = FootPedal();

    /// <summary>The brake: the brake lamp's sign, a ring between two arcs with a mark inside.</summary>
    public static readonly Icon Brake = new Icon("Brake")
        .Ring(Vector2.Zero, 0.2f, 0.28f, 0f, 360f)
        .Ring(Vector2.Zero, 0.36f, 0.43f, 125f, 235f)
        .Ring(Vector2.Zero, 0.36f, 0.43f, -55f, 55f)
        .Box(-0.035f, -0.02f, 0.035f, 0.15f)
        .Dot(new(0f, -0.1f), 0.04f);

    /// <summary>Drive gear: a D in a ring.</summary>
    public static readonly Icon GearD = Gear("GearD", "D");

    /// <summary>Reverse gear: an R in a ring.</summary>
    public static readonly Icon GearR = Gear("GearR", "R");

    /// <summary>A camera body with its lens.</summary>
    public static readonly Icon Camera = new Icon("Camera")
        .Outline(-0.44f, -0.28f, 0.44f, 0.2f, 0.07f)
        .Box(-0.18f, 0.2f, 0.06f, 0.31f)
        .Ring(new(0f, -0.04f), 0.1f, 0.17f, 0f, 360f)
        .Dot(new(0.3f, 0.08f), 0.04f);

    /// <summary>A steering wheel with its hub and spokes.</summary>
    public static readonly Icon SteeringWheel = new Icon("SteeringWheel")
        .Ring(Vector2.Zero, 0.36f, 0.46f, 0f, 360f)
        .Dot(Vector2.Zero, 0.12f)
        .Line(new(-0.4f, 0.02f), new(0.4f, 0.02f), 0.09f)
        .Line(new(0f, 0f), new(0f, -0.4f), 0.09f);

    /// <summary>A house.</summary>
    public static readonly Icon Home = new Icon("Home")
        .Triangle(new(-0.46f, 0.04f), new(0f, 0.44f), new(0.46f, 0.04f))
        .Box(-0.31f, -0.42f, -0.07f, 0.12f)
        .Box(0.07f, -0.42f, 0.31f, 0.12f)
        .Box(-0.12f, -0.1f, 0.12f, 0.12f);

    /// <summary>A circular arrow.</summary>
    public static readonly Icon Retry = new Icon("Retry")
        .Ring(Vector2.Zero, 0.25f, 0.36f, 70f, 340f)
        .Triangle(Icon.Polar(0.09f, 70f), Icon.Polar(0.52f, 70f), Icon.Polar(0.305f, 115f));

    /// <summary>A coin with a rim and a dollar sign.</summary>
    public static readonly Icon Coin = new Icon("Coin")
        .Dot(Vector2.Zero, 0.46f)
        .Shade(0.72f)
        .Ring(Vector2.Zero, 0.3f, 0.36f, 0f, 360f)
        .Glyph("$", 0.42f);

    /// <summary>A padlock.</summary>
    public static readonly Icon Lock = new Icon("Lock")
        .Ring(new(0f, 0.1f), 0.16f, 0.25f, 0f, 180f)
        .Box(-0.25f, 0.02f, -0.16f, 0.14f)
        .Box(0.16f, 0.02f, 0.25f, 0.14f)
        .Box(-0.32f, -0.44f, 0.32f, 0.06f)
        .Shade(0.55f)
        .Dot(new(0f, -0.15f), 0.07f)
        .Box(-0.025f, -0.32f, 0.025f, -0.15f);

    /// <summary>A five-pointed star.</summary>
    public static readonly Icon Star = FivePoints("Star", 0.48f, 0.2f);

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static readonly Icon Sound = new Icon("Sound")
        .Box(-0.42f, -0.13f, -0.18f, 0.13f)
        .Triangle(new(-0.22f, -0.13f), new(0.02f, -0.34f), new(0.02f, 0.34f))
        .Triangle(new(-0.22f, -0.13f), new(0.02f, 0.34f), new(-0.22f, 0.13f))
        .Ring(new(0.02f, 0f), 0.16f, 0.22f, -45f, 45f)
        .Ring(new(0.02f, 0f), 0.3f, 0.36f, -45f, 45f);

    /// <summary>A cog wheel, for the settings.</summary>
    public static readonly Icon Settings = Cog();

    private static Icon Cog()
    {
        var icon = new Icon("Settings").Ring(Vector2.Zero, 0.16f, 0.34f, 0f, 360f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            icon.Line(Icon.Polar(0.28f, a), Icon.Polar(0.46f, a), 0.15f);
        }

        return icon;
    }

    private static Icon FootPedal()
    {
        var icon = new Icon("Pedal")
            .Triangle(new(-0.3f, 0.42f), new(0.3f, 0.42f), new(0.24f, -0.16f))
            .Triangle(new(-0.3f, 0.42f), new(0.24f, -0.16f), new(-0.24f, -0.16f))
            .Box(-0.07f, -0.44f, 0.07f, -0.12f)
            .Shade(0.45f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.28f - (i * 0.15f);
            float w = 0.2f - (i * 0.015f);
            icon.Box(-w, y - 0.03f, w, y + 0.03f);
        }

        return icon;
    }

    private static Icon Gear(string name, string letter) => new Icon(name).Ring(Vector2.Zero, 0.4f, 0.47f, 0f, 360f).Glyph(letter, 0.5f);

    private static Icon FivePoints(string name, float outer, float inner)
    {
        var icon = new Icon(name);
        for (int i = 0; i < 5; i++)
        {
            float a = 90f + (i * 72f);
            icon.Triangle(Vector2.Zero, Icon.Polar(inner, a - 36f), Icon.Polar(outer, a))
                .Triangle(Vector2.Zero, Icon.Polar(outer, a), Icon.Polar(inner, a + 36f));
        }

        return icon;
    }
}
