namespace Lotwise.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader, a colour, a texture, an emission and named float and colour properties
/// ("_Color", "_Intensity", "_Glossiness", ...). Renderers that share a material change together.
/// </summary>
public sealed class Material
{
    /// <summary>The main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The emission strength property (tail lights, lamps): 0 dark, 1 fully lit.</summary>
    public const string IntensityProperty = "_Intensity";

    /// <summary>The smoothness property, 0 matte to 1 mirror-like.</summary>
    public const string GlossinessProperty = "_Glossiness";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    /// <summary>A white material of the standard shader.</summary>
    public Material()
        : this(Shader.Standard)
    {
    }

    /// <summary>A white material of the given shader.</summary>
    public Material(Shader shader) => Shader = shader;

    /// <summary>A copy of another material, properties included.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        Preset = source.Preset;
        MainTexture = source.MainTexture;
        EmissionColor = source.EmissionColor;
        Intensity = source.Intensity;
        Glossiness = source.Glossiness;
        foreach (var pair in source.floats)
        {
            floats[pair.Key] = pair.Value;
        }

        foreach (var pair in source.colors)
        {
            colors[pair.Key] = pair.Value;
        }
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>The shading model.</summary>
    public Shader Shader { get; set => Changed(ref field, value); }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color { get; set => Changed(ref field, value); } = Color.White;

    /// <summary>The name of a surface look the renderer generates, or null for a plain colour.</summary>
    public string? Preset { get; set => Changed(ref field, value); }

    /// <summary>The picture laid over the surface, tinted by <see cref="Color"/>; null for none.</summary>
    public Texture2D? MainTexture { get; set => Changed(ref field, value); }

    /// <summary>The colour the surface glows with, scaled by <see cref="Intensity"/>.</summary>
    public Color EmissionColor { get; set => Changed(ref field, value); } = Color.Black;

    /// <summary>The emission strength ("_Intensity").</summary>
    public float Intensity { get; set => Changed(ref field, value); }

    /// <summary>The smoothness ("_Glossiness"), 0 matte to 1 mirror-like.</summary>
    public float Glossiness { get; set => Changed(ref field, value); } = 0.3f;

    /// <summary>
    /// Changes whenever the shader, colours, look, picture, emission or smoothness is set, so the renderer can tell a
    /// material that stayed as it was without comparing every one of them each frame.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>A plain lit material of one colour.</summary>
    public static Material Lit(Color color) => new() { Color = color };

    /// <summary>A material with the generated look named <paramref name="preset"/>, tinted by <paramref name="tint"/> (white keeps the look's own colours).</summary>
    public static Material FromPreset(string preset, Color? tint = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(preset);

        return new Material { Name = preset, Preset = preset, Color = tint ?? Color.White };
    }

    /// <summary>A glowing material (lamps, lights): emission colour at full intensity.</summary>
    public static Material Emissive(Color color, float intensity = 1f) =>
        new() { Color = color, EmissionColor = color, Intensity = intensity };

    /// <summary>A sky: gradient from <paramref name="top"/> through <paramref name="horizon"/> to <paramref name="ground"/>; <paramref name="stars"/> 0..1.</summary>
    public static Material Sky(Color top, Color horizon, Color ground, float stars = 0f)
    {
        var sky = new Material(Shader.Skybox) { Name = "Sky", Color = top };
        sky.SetColor("_HorizonColor", horizon);
        sky.SetColor("_GroundColor", ground);
        sky.SetFloat("_Stars", stars);
        return sky;
    }

    /// <summary>Sets a float property; "_Intensity" and "_Glossiness" drive the renderer.</summary>
    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case IntensityProperty:
                Intensity = value;
                break;
            case GlossinessProperty:
                Glossiness = value;
                break;
            default:
                floats[name] = value;
                break;
        }
    }

    /// <summary>A float property, 0 when never set.</summary>
    public float GetFloat(string name) => name switch
    {
        IntensityProperty => Intensity,
        GlossinessProperty => Glossiness,
        _ => floats.GetValueOrDefault(name),
    };

    /// <summary>Whether a float or colour property of that name is set.</summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or IntensityProperty or GlossinessProperty || floats.ContainsKey(name) || colors.ContainsKey(name);

    /// <summary>Sets a colour property; "_Color" is the main colour and "_EmissionColor" the glow.</summary>
    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty:
                Color = value;
                break;
            case "_EmissionColor":
                EmissionColor = value;
                break;
            default:
                colors[name] = value;
                break;
        }
    }

    /// <summary>A colour property, transparent black when never set.</summary>
    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        "_EmissionColor" => EmissionColor,
        _ => colors.GetValueOrDefault(name),
    };

    /// <inheritdoc />
    public override string ToString() => Name;

    private void Changed<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }
}
