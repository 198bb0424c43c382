namespace Lotwise.Game.Common;

/// <summary>Names of the game's surface looks (asphalt, kerbs, paint, ...) that the renderer generates textures and shading for.</summary>
public static class MaterialPreset
{
    /// <summary>Dark road asphalt with grain.</summary>
    public const string Asphalt = "asphalt";

    /// <summary>White road paint (bay lines, arrows).</summary>
    public const string PaintWhite = "paint-white";

    /// <summary>Yellow road paint.</summary>
    public const string PaintYellow = "paint-yellow";

    /// <summary>Red and white striped kerb.</summary>
    public const string Kerb = "kerb";

    /// <summary>Light grey concrete (walls, pavements).</summary>
    public const string Concrete = "concrete";

    /// <summary>Short grass.</summary>
    public const string Grass = "grass";

    /// <summary>Glossy car paint; takes the material colour.</summary>
    public const string CarPaint = "car-paint";

    /// <summary>Car paint of a car that has stood a while: the same gloss, but snow settles on it whole.</summary>
    public const string ParkedPaint = "parked-paint";

    /// <summary>Tinted, glossy glass.</summary>
    public const string Glass = "glass";

    /// <summary>Polished metal (rims, trim).</summary>
    public const string Chrome = "chrome";

    /// <summary>Matte black rubber (tyres).</summary>
    public const string Rubber = "rubber";

    /// <summary>Gently rippled water.</summary>
    public const string Water = "water";

    /// <summary>Whether the renderer knows <paramref name="name"/>.</summary>
    public static bool IsKnown(string? name) => name is Asphalt or PaintWhite or PaintYellow or Kerb or Concrete or Grass
        or CarPaint or ParkedPaint or Glass or Chrome or Rubber or Water;
}
