using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Lotwise.Engine.Rendering.Camera;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>Draws the main camera's view: sun shadows, sky, lit meshes (opaque, then see-through; still ones merged, each at the detail its size on screen needs) and particles.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly SurfaceTextures surfaces;
    private readonly LitShader lit = new();
    private readonly ShadowMap shadows = new();
    private readonly SkyRenderer sky = new();
    private readonly ParticleRenderer particles = new();
    private readonly FramePost post = new();
    private readonly StaticBatches batches = new();
    private FrameLighting frame = new() { Lights = new LightList() };
    private Frustum frustum;
    private float pixelsPerUnit;

    public SceneRenderer(SurfacePaint paint) => surfaces = new SurfaceTextures(paint);

    /// <summary>Pictures uploaded for the scene, shared with the interface drawing.</summary>
    public TextureCache Pictures => surfaces.Pictures;

    /// <summary>Draws the scene as the main camera sees it onto the window of the given size.</summary>
    public void Draw(int width, int height)
    {
        var camera = EngineCamera.Main;
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 20, 255));
            return;
        }

        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        batches.Update(surfaces);
        bool casting = Gather(eye, out var sunCasts);
        bool shadowed = casting && sunCasts && shadows.IsValid;
        if (shadowed)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 1e-4f, 0f));
            shadows.Begin(frame.SunDirection, eye + (flat * 18f));
            DrawShadowCasters();
            ShadowMap.End();
        }

        post.Begin(width, height);
        var view = RenderMath.View(eye, rotation);
        var projection = RenderMath.Perspective(camera.FieldOfView, (float)width / height, Math.Max(0.01f, camera.NearClipPlane), Math.Max(camera.NearClipPlane + 0.1f, camera.FarClipPlane));
        frustum = Frustum.From(view * projection);
        pixelsPerUnit = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        bool skyClear = camera.ClearFlags == CameraClearFlags.Skybox && RenderSettings.Skybox is not null;
        Raylib.ClearBackground(RenderMath.ToRaylib(skyClear ? RenderSettings.Skybox!.Color : camera.BackgroundColor));
        lit.Material.Maps[(int)MaterialMapIndex.Normal].Texture = shadows.DepthTexture;
        lit.SetFrame(frame, RenderMath.ToRaylib(shadows.LightViewProjection), ShadowMap.Texel);

        Scene3D.Begin(view, projection);
        if (Prepass)
        {
            // Depth first, so the costly lighting runs once per pixel however many surfaces overlap there.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            DrawDepth();
            Rlgl.ColorMask(true, true, true, true);
        }

        DrawSurfaces(seeThrough: false, shadowed);
        if (skyClear)
        {
            sky.Draw(frame, Math.Max(1f, camera.FarClipPlane * 0.5f));
        }

        DrawSurfaces(seeThrough: true, shadowed);
        particles.Draw(RenderRegistry.Emitters, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        Scene3D.End();
        post.End();
    }

    /// <summary>The light a material gives off, in linear colour.</summary>
    public static Vector3 EmissionOf(Engine.Rendering.Material material)
    {
        var glow = material.EmissionColor == EngineColor.Black ? material.Color : material.EmissionColor;
        return material.Intensity > 0f ? Linear(glow) * (material.Intensity * 2f) : Vector3.Zero;
    }

    /// <summary>Frees what only the scene just left could use (its custom meshes and pictures), so a long session does not pile them up.</summary>
    public void ReleaseSceneResources()
    {
        batches.Clear();
        meshes.ReleaseCustom();
        Pictures.Clear();
    }

    public void Dispose()
    {
        post.Dispose();
        batches.Dispose();
        particles.Dispose();
        sky.Dispose();
        shadows.Dispose();
        lit.Dispose();
        surfaces.Dispose();
        meshes.Dispose();
    }

    private static Vector3 Linear(EngineColor c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));

    /// <summary>Collects the sun, lamps, ambient, sky and fog; true when there is a sun.</summary>
    private bool Gather(Vector3 eye, out bool sunCasts)
    {
        frame.ViewPosition = eye;
        frame.Lights.Clear();
        Light? sun = null;
        var lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity)
                {
                    sun = light;
                }
            }
            else if (light.Intensity > 0f)
            {
                frame.Lights.Offer(light, eye);
            }
        }

        frame.SunDirection = sun is null ? DefaultSun : Vector3.Normalize(sun.Transform.Forward);
        frame.SunColor = sun is null ? Vector3.Zero : Linear(sun.Color) * Math.Max(0f, sun.Intensity);
        sunCasts = sun is not null && sun.Shadows && sun.Intensity > 0f;
        frame.Ambient = Linear(RenderSettings.AmbientLight);
        var skybox = RenderSettings.Skybox;
        var top = skybox?.Color ?? EngineColor.Black;
        frame.SkyTop = RenderMath.Rgb(top);
        frame.SkyHorizon = RenderMath.Rgb(skybox?.GetColor("_HorizonColor") ?? top);
        frame.SkyGround = RenderMath.Rgb(skybox?.GetColor("_GroundColor") ?? top);
        frame.Stars = skybox?.GetFloat("_Stars") ?? 0f;
        frame.FogOn = RenderSettings.Fog;
        frame.FogDensity = RenderSettings.FogDensity;
        frame.FogColor = Linear(RenderSettings.FogColor);
        return sun is not null;
    }

    private static readonly bool Prepass = Environment.GetEnvironmentVariable("LOTWISE_PREPASS") == "1";

    /// <summary>The depth of every opaque surface in view, at the detail the colour pass draws it.</summary>
    private void DrawDepth()
    {
        var merged = batches.Batches;
        for (int i = 0; i < merged.Count; i++)
        {
            var b = merged[i];
            if (!b.Key.SeeThrough && frustum.Sees(b.Centre, b.Radius))
            {
                float distance = MathF.Max(0f, Vector3.Distance(frame.ViewPosition, b.Centre) - b.Radius);
                var level = b.Levels[DetailLevel.Pick(b.Errors, distance, pixelsPerUnit)];
                for (int k = 0; k < level.Count; k++)
                {
                    shadows.Draw(level[k], Matrix4x4.Identity);
                }
            }
        }

        var alone = batches.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var r = alone[i].Renderer;
            var mesh = r.Mesh!;
            if (r.Material.Color.A < 0.99f || surfaces.Resolve(r.Material).Tint.A < 0.99f)
            {
                continue;
            }

            var model = ModelOf(alone[i]);
            float radius = RadiusOf(mesh, model);
            float distance = MathF.Max(0f, Vector3.Distance(frame.ViewPosition, model.Translation) - radius);
            if (frustum.Sees(model.Translation, radius) && meshes.TryGet(mesh, PickDetail(mesh, model, distance, pixelsPerUnit), out var gpu))
            {
                shadows.Draw(gpu, model);
            }
        }
    }

    /// <summary>The sun's view of what casts a shadow inside the shadow box, at the coarsest detail a shadow texel cannot tell apart.</summary>
    private void DrawShadowCasters()
    {
        var box = shadows.LightViewProjection;
        float texel = ShadowMap.TexelWorld;
        var merged = batches.Batches;
        for (int i = 0; i < merged.Count; i++)
        {
            var b = merged[i];
            if (b.Key.Casts && !b.Key.SeeThrough && ShadowMap.Holds(box, b.Centre, b.Radius))
            {
                var level = b.Levels[DetailLevel.Pick(b.Errors, 1f, 0.5f / texel)];
                for (int k = 0; k < level.Count; k++)
                {
                    shadows.Draw(level[k], Matrix4x4.Identity);
                }
            }
        }

        var alone = batches.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var r = alone[i].Renderer;
            var mesh = r.Mesh!;
            if (!r.CastShadows || r.Material.Color.A < 0.99f || surfaces.Resolve(r.Material).Tint.A < 0.99f)
            {
                continue;
            }

            var model = ModelOf(alone[i]);
            var centre = model.Translation;
            if (ShadowMap.Holds(box, centre, RadiusOf(mesh, model)) && meshes.TryGet(mesh, PickDetail(mesh, model, 1f, 0.5f / texel), out var gpu))
            {
                shadows.Draw(gpu, model);
            }
        }
    }

    private void DrawSurfaces(bool seeThrough, bool shadowed)
    {
        var merged = batches.Batches;
        for (int i = 0; i < merged.Count; i++)
        {
            var b = merged[i];
            if (b.Key.SeeThrough != seeThrough || !frustum.Sees(b.Centre, b.Radius))
            {
                continue;
            }

            float distance = MathF.Max(0f, Vector3.Distance(frame.ViewPosition, b.Centre) - b.Radius);
            var level = b.Levels[DetailLevel.Pick(b.Errors, distance, pixelsPerUnit)];
            var look = b.Key.Look;
            lit.SetSurface(look, b.Key.Emission, shadowed && b.Key.Receives, Vector4.Zero);
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            for (int k = 0; k < level.Count; k++)
            {
                Raylib.DrawMesh(level[k], lit.Material, Matrix4x4.Identity);
            }
        }

        var alone = batches.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var r = alone[i].Renderer;
            var mesh = r.Mesh!;
            var material = r.Material;
            var look = surfaces.Resolve(material);
            if ((look.Tint.A < 0.99f) != seeThrough)
            {
                continue;
            }

            var model = ModelOf(alone[i]);
            float radius = RadiusOf(mesh, model);
            if (!frustum.Sees(model.Translation, radius))
            {
                continue;
            }

            float distance = MathF.Max(0f, Vector3.Distance(frame.ViewPosition, model.Translation) - radius);
            if (!meshes.TryGet(mesh, PickDetail(mesh, model, distance, pixelsPerUnit), out var gpu))
            {
                continue;
            }

            var stripe = look.Striped ? StripeAxis(mesh) : Vector4.Zero;
            lit.SetSurface(look, EmissionOf(material), shadowed && r.ReceiveShadows, stripe);
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderMath.ToRaylib(look.Tint);
            Raylib.DrawMesh(gpu, lit.Material, RenderMath.ToRaylib(model));
        }
    }

    /// <summary>The detail level of one mesh drawn at <paramref name="model"/>, seen from <paramref name="distance"/>.</summary>
    private static int PickDetail(Engine.Rendering.Mesh mesh, Matrix4x4 model, float distance, float pixels)
    {
        float scale = RenderMath.MaxScale(model);
        Span<float> errors = stackalloc float[MeshCache.DetailLevels];
        for (int i = 0; i < errors.Length; i++)
        {
            errors[i] = DetailLevel.Error(mesh, i) * scale;
        }

        return DetailLevel.Pick(errors, distance, pixels);
    }

    /// <summary>A sphere round the mesh for culling; a custom mesh, whose bounds are not kept, is never culled.</summary>
    private static float RadiusOf(Engine.Rendering.Mesh mesh, Matrix4x4 model) =>
        mesh.Kind == MeshKind.Custom ? float.PositiveInfinity : mesh.Size.Length() * 0.5f * RenderMath.MaxScale(model);

    /// <summary>
    /// Where a renderer is drawn: at its transform, or, on an interpolated rigid body, carried along with
    /// the body's pose between the last two physics steps so motion is smooth at any frame rate.
    /// </summary>
    private static Matrix4x4 ModelOf(RendererState state)
    {
        var world = state.Renderer.Transform.LocalToWorldMatrix;
        if (state.Body is not { Interpolation: true } body)
        {
            return world;
        }

        var t = body.Transform;
        var toBody = Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        return world * toBody * Matrix4x4.CreateFromQuaternion(body.InterpolatedRotation) * Matrix4x4.CreateTranslation(body.InterpolatedPosition);
    }

    /// <summary>Kerb stripes run along the mesh's longer level side, one red and one white block per 1.2 units.</summary>
    private static Vector4 StripeAxis(Engine.Rendering.Mesh mesh)
    {
        const float period = 1.2f;
        var axis = mesh.Size.X >= mesh.Size.Z ? Vector3.UnitX : Vector3.UnitZ;
        return new Vector4(axis / period, 1f);
    }
}
