using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>The materials of level content, shared between the objects that use the same look.</summary>
public sealed class LevelMaterials
{
    private readonly Dictionary<(string Preset, string? Tint), Material> presets = [];
    private readonly Dictionary<Color, Material> plain = [];

    /// <summary>The shared material of a renderer preset, tinted by a "#RRGGBB" colour when given.</summary>
    public Material Get(string preset, string? tint = null)
    {
        if (!presets.TryGetValue((preset, tint), out var material))
        {
            material = Create(preset, tint);
            presets[(preset, tint)] = material;
        }

        return material;
    }

    /// <summary>The shared plain lit material of one colour.</summary>
    public Material Plain(Color colour)
    {
        if (!plain.TryGetValue(colour, out var material))
        {
            material = Material.Lit(colour);
            plain[colour] = material;
        }

        return material;
    }

    /// <summary>A material of its own for an object whose look changes at run time (the sea).</summary>
    public static Material Create(string preset, string? tint = null) =>
        Material.FromPreset(preset, Color.TryParseHex(tint, out var parsed) ? parsed : null);
}
