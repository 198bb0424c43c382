namespace Lotwise.Engine.Rendering;

/// <summary>A shading model the renderer knows, found by name.</summary>
public sealed class Shader
{
    private Shader(string name) => Name = name;

    /// <summary>Lit with sun, ambient, point and spot lights, shadows, glossy highlights and fog.</summary>
    public static Shader Standard { get; } = new("Standard");

    /// <summary>The plain mobile diffuse model: lit by the sun and ambient only, no highlights.</summary>
    public static Shader MobileDiffuse { get; } = new("Mobile/Diffuse");

    /// <summary>Colour and texture as they are, unaffected by light (fog still applies).</summary>
    public static Shader Unlit { get; } = new("Unlit");

    /// <summary>A sky gradient with a sun disc and, at night, stars; used by sky materials.</summary>
    public static Shader Skybox { get; } = new("Skybox/Gradient");

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>The shader called <paramref name="name"/>, or null when the renderer has none by that name.</summary>
    public static Shader? Find(string name) => name switch
    {
        "Standard" => Standard,
        "Mobile/Diffuse" => MobileDiffuse,
        "Unlit" or "Unlit/Color" or "Unlit/Texture" => Unlit,
        "Skybox/Gradient" or "Skybox/Procedural" => Skybox,
        _ => null,
    };

    /// <inheritdoc />
    public override string ToString() => Name;
}
