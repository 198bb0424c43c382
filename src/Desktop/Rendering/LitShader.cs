/*
 * Wraps one variant of the lit program, with uniform locations found once at construction so that
 * drawing sets values without looking up names. Values stay in the program until overwritten, so
 * the setters follow how often things change: SetFrame for a view, SetLights and SetSurface for
 * what is drawn next. All of them write to the same program, so each must run before the draws
 * that rely on it. SetFrame leaves View alone; a caller that skips repeated setup by comparing
 * View has to update it.
 */
using System.Numerics;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>The lit surface program with its uniform locations looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// A location is -1 when the linked program has no such active uniform, as can happen when a
    /// variant leaves a part out. OpenGL ignores writes to -1, so the setters need no test per
    /// variant.
    /// </summary>
    private readonly int viewPos, sunDir, sunColor, ambient, lightCount, lightPos, lightColor, lightDir;
    private readonly int emission, gloss, specular, reflectivity, lit, receiveShadow, shadowTexel;
    private readonly int fog, fogColor, mapping, stripe, lightVP, skyTop, skyHorizon, skyGround, weather, snowMask;

    public LitShader(LitVariant variant)
    {
        // Comes before the lookups, because Location reads Shader.
        Shader = ProgramLoader.Load(ShaderSources.LitVertex, ShaderSources.LitFragmentFor(variant), $"lit ({variant})");
        viewPos = Location("viewPos");
        sunDir = Location("sunDir");
        sunColor = Location("sunColor");
        ambient = Location("ambient");
        lightCount = Location("lightCount");
        lightPos = Location("lightPos");
        lightColor = Location("lightColor");
        lightDir = Location("lightDir");
        emission = Location("emission");
        gloss = Location("gloss");
        specular = Location("specular");
        reflectivity = Location("reflectivity");
        lit = Location("lit");
        receiveShadow = Location("receiveShadow");
        shadowTexel = Location("shadowTexel");
        fog = Location("fog");
        fogColor = Location("fogColor");
        mapping = Location("mapping");
        stripe = Location("stripe");
        lightVP = Location("lightVP");
        skyTop = Location("skyTop");
        skyHorizon = Location("skyHorizon");
        skyGround = Location("skyGround");
        weather = Location("weather");
        snowMask = Location("snowMask");

        // The shadow map rides in the normal-map slot, which DrawMesh binds for us.
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Location("shadowMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    /// <summary>
    /// A struct, so reading it gives a copy, but Locs is a pointer: the constructor's write to the
    /// normal-map slot reaches the table that Material's copy uses too.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>Which view's lighting the program holds, so it is set once for each view that draws with it.</summary>
    public int View { get; set; }

    /// <summary>The material DrawMesh is given; its diffuse and shadow maps are set per draw and per frame.</summary>
    public Material Material;

    /// <summary>Whether the program compiled, rather than the plain one standing in for it.</summary>
    public bool IsValid => ProgramLoader.Compiled(Shader);

    public void SetFrame(in FrameLighting frame, Matrix4x4 shadowMatrix, float texel)
    {
        Vec3(viewPos, frame.ViewPosition);
        Vec3(sunDir, frame.SunDirection);
        Vec3(sunColor, frame.SunColor);
        Vec3(ambient, frame.Ambient);
        Vec3(skyTop, frame.SkyTop);
        Vec3(skyHorizon, frame.SkyHorizon);
        Vec3(skyGround, frame.SkyGround);
        // Switch in X, density in Y: fog on at density 0.02 goes up as (1, 0.02, 0, 0).
        Raylib.SetShaderValue(Shader, fog, new Vector4(frame.FogOn ? 1f : 0f, frame.FogDensity, 0f, 0f), ShaderUniformDataType.Vec4);
        Vec3(fogColor, frame.FogColor);
        Raylib.SetShaderValue(Shader, weather, new Vector4(frame.Wetness, frame.SnowCover, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, shadowTexel, texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, lightVP, shadowMatrix);
    }

    /// <summary>The lamps one surface's loop goes over.</summary>
    public void SetLights(LightList lights)
    {
        // Sent even at zero, since the program would otherwise keep the previous surface's count.
        Raylib.SetShaderValue(Shader, lightCount, lights.Count, ShaderUniformDataType.Int);
        if (lights.Count > 0)
        {
            // Pins the managed arrays so the collector can't move them while raylib reads through
            // the pointers.
            fixed (Vector4* p = lights.Positions, c = lights.Colors, d = lights.Directions)
            {
                // Only the first Count entries are sent; three lamps send three vectors, and older
                // ones beyond them stay in the program.
                Raylib.SetShaderValueV(Shader, lightPos, p, ShaderUniformDataType.Vec4, lights.Count);
                Raylib.SetShaderValueV(Shader, lightColor, c, ShaderUniformDataType.Vec4, lights.Count);
                Raylib.SetShaderValueV(Shader, lightDir, d, ShaderUniformDataType.Vec4, lights.Count);
            }
        }
    }

    public void SetSurface(in SurfaceLook look, Vector3 emissionColor, bool shadows, Vector4 stripeAxis)
    {
        Vec3(emission, emissionColor);
        Raylib.SetShaderValue(Shader, gloss, look.Gloss, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, specular, look.Specular, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, reflectivity, look.Reflectivity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, lit, look.Lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, receiveShadow, shadows ? 1f : 0f, ShaderUniformDataType.Float);
        // A scale of 0.5 gives (1, 0.5, 0, 0); zero or less turns the switch in X off.
        Raylib.SetShaderValue(Shader, mapping, new Vector4(look.WorldScale > 0f ? 1f : 0f, look.WorldScale, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, stripe, stripeAxis, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, snowMask, look.Snow, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // Material holds its own copy of the shader, cleared so it doesn't keep pointing at the
        // unloaded program.
        Material.Shader = default;
        Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
