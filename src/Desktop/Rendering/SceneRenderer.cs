using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Lotwise.Engine.Rendering.Camera;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>Draws the main camera's view (sun shadows, sky, lit meshes, opaque then see-through, and particles), then an inset camera's over it.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
    private readonly MeshCache meshes = new();
    private readonly SurfaceTextures surfaces = new();
    private readonly LitShader lit = new();
    private readonly ShadowMap shadows = new();
    private readonly SkyRenderer sky = new();
    private readonly ParticleRenderer particles = new();
    private readonly FramePost post = new();
    private readonly FramePost insetPost = new();
    private FrameLighting frame = new() { Lights = new LightList() };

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
        bool casting = Gather(eye, out var sunCasts);
        if (casting && sunCasts && shadows.IsValid)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 1e-4f, 0f));
            shadows.Begin(frame.SunDirection, eye + (flat * 18f));
            DrawDepth(castersOnly: true);
            ShadowMap.End();
        }

        bool shadowed = casting && sunCasts && shadows.IsValid;
        post.Begin(width, height);
        DrawView(camera, width, height, shadowed);
        post.End();

        // The inset reuses this frame's lights and shadow map: it only adds one more pass over the meshes.
        if (EngineCamera.Inset is { } inset)
        {
            var r = inset.InsetRect;
            int w = Math.Max(1, (int)(r.Z * width));
            int h = Math.Max(1, (int)(r.W * height));
            insetPost.Begin(w, h);
            frame.ViewPosition = inset.Transform.Position;
            DrawView(inset, w, h, shadowed);
            insetPost.End(new Rectangle(r.X * width, (1f - r.Y - r.W) * height, w, h));
            frame.ViewPosition = eye;
        }
    }

    private void DrawView(EngineCamera camera, int width, int height, bool shadowed)
    {
        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var view = RenderMath.View(eye, rotation);
        var projection = RenderMath.Perspective(camera.FieldOfView, (float)width / height, Math.Max(0.01f, camera.NearClipPlane), Math.Max(camera.NearClipPlane + 0.1f, camera.FarClipPlane));
        bool skyClear = camera.ClearFlags == CameraClearFlags.Skybox && RenderSettings.Skybox is not null;
        Raylib.ClearBackground(RenderMath.ToRaylib(skyClear ? RenderSettings.Skybox!.Color : camera.BackgroundColor));
        lit.Material.Maps[(int)MaterialMapIndex.Normal].Texture = shadows.DepthTexture;
        lit.SetFrame(frame, RenderMath.ToRaylib(shadows.LightViewProjection), ShadowMap.Texel);

        Scene3D.Begin(view, projection);

        // Depth first, so the costly lighting runs once per pixel however many surfaces overlap there.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        DrawDepth(castersOnly: false);
        Rlgl.ColorMask(true, true, true, true);
        DrawSurfaces(seeThrough: false, shadowed);
        if (skyClear)
        {
            sky.Draw(frame, Math.Max(1f, camera.FarClipPlane * 0.5f));
        }

        DrawSurfaces(seeThrough: true, shadowed);
        particles.Draw(RenderRegistry.Emitters, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        Scene3D.End();
    }

    /// <summary>Frees what only the scene just left could use (its custom meshes and pictures), so a long session does not pile them up.</summary>
    public void ReleaseSceneResources()
    {
        meshes.ReleaseCustom();
        Pictures.Clear();
    }

    public void Dispose()
    {
        insetPost.Dispose();
        post.Dispose();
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
        frame.Wetness = Math.Clamp(RenderSettings.Wetness, 0f, 1f);
        frame.SnowCover = Math.Clamp(RenderSettings.SnowCover, 0f, 1f);
        return sun is not null;
    }

    private void DrawDepth(bool castersOnly)
    {
        var renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((r.CastShadows || !castersOnly) && r.Mesh is { } mesh && r.Material.Color.A >= 0.99f
                && surfaces.Resolve(r.Material).Tint.A >= 0.99f && meshes.TryGet(mesh, out var gpu))
            {
                shadows.Draw(gpu, ModelOf(r));
            }
        }
    }

    private void DrawSurfaces(bool seeThrough, bool shadowed)
    {
        var renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not { } mesh)
            {
                continue;
            }

            var material = r.Material;
            var look = surfaces.Resolve(material);
            if ((look.Tint.A < 0.99f) != seeThrough || !meshes.TryGet(mesh, out var gpu))
            {
                continue;
            }

            var glow = material.EmissionColor == EngineColor.Black ? material.Color : material.EmissionColor;
            var emission = material.Intensity > 0f ? Linear(glow) * (material.Intensity * 2f) : Vector3.Zero;
            var stripe = look.Striped ? StripeAxis(mesh) : Vector4.Zero;
            lit.SetSurface(look, emission, shadowed && r.ReceiveShadows, stripe);
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
            lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = RenderMath.ToRaylib(look.Tint);
            Raylib.DrawMesh(gpu, lit.Material, RenderMath.ToRaylib(ModelOf(r)));
        }
    }

    /// <summary>
    /// Where a renderer is drawn: at its transform, or, on an interpolated rigid body, carried along with
    /// the body's pose between the last two physics steps so motion is smooth at any frame rate.
    /// </summary>
    private static Matrix4x4 ModelOf(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorldMatrix;
        if (r.GetComponentInParent<Rigidbody>() is not { Interpolation: true } body)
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
