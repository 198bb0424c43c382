using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Lotwise.Engine.Rendering.Camera;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>Draws the main camera's view (sun shadows, sky, lit meshes, opaque then see-through, still ones merged, each at the detail its size on screen needs, and particles), then an inset camera's over it.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // Few enough that the driver never has to be waited on between them: each part it is handed ends a batch of its work, and
    // its threads meet at the end of each before they start the next, so more parts leave more of them idle.
    private const int LitParts = 3;

    // A surface whose bounding sphere spans less than this share of the view's height hides too few pixels from the lighting
    // to pay for its draw in the depth pass (measured on the software renderer, which pays the same set-up for every draw).
    private const float OccluderShare = 1f / 6f;
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    private readonly MeshCache meshes = new();
    private readonly SurfaceTextures surfaces;
    private readonly StaticBatches batches = new();
    private ScenePrograms? programs;
    private readonly LightList drawLights = new();
    private FrameLighting frame = new() { Lights = new LightList() };
    private LitVariant litVariant;
    private LitVariant drawVariant;
    private int viewCount;

    public SceneRenderer(SurfacePaint paint) => surfaces = new SurfaceTextures(paint);

    /// <summary>Pictures uploaded for the scene, shared with the interface drawing.</summary>
    public TextureCache Pictures => surfaces.Pictures;

    /// <summary>Draws the scene as the main camera sees it onto the window of the given size, then the inset camera's view over it.</summary>
    public void Draw(int width, int height)
    {
        var camera = EngineCamera.Main;
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 20, 255));
            return;
        }

        batches.Update(surfaces);
        if (batches.Batches.Count == 0 && batches.Alone.Count == 0 && RenderRegistry.Emitters.Count == 0 && !SkyClears(camera))
        {
            // Nothing but the clear colour (the menus' screens): no need to wait for the 3D programs yet.
            Raylib.ClearBackground(RenderMath.ToRaylib(camera.BackgroundColor));
            return;
        }

        programs ??= new ScenePrograms();
        programs.FitShadows(RenderQuality.ShadowMapSize);
        var shadows = programs.Shadows;
        var eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var (view, projection) = Matrices(camera, width, height);
        bool casting = Gather(eye, out var sunCasts);

        // The inset reuses this shadow map, so with one shown every caster in the box is drawn.
        float pixelsPerUnit = PixelsPerUnit(camera, height);
        var sight = Frustum.From(view * projection);
        Prepare(eye, sight, pixelsPerUnit, Occluders(eye, rotation, pixelsPerUnit, height, sight), EngineCamera.Inset is null);
        litVariant = frame.Variant | (shadows.Compares ? LitVariant.ShadowCompare : LitVariant.None);
        bool shadowed = casting && sunCasts && shadows.IsValid && RenderQuality.Shadows;
        if (shadowed)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 1e-4f, 0f));
            shadows.Begin(frame.SunDirection, eye + (flat * 18f));
            DrawPass(Pass.Shadow, shadowed);
            ShadowMap.End();
        }

        programs.Post.Begin(Scaled(width), Scaled(height));
        DrawView(camera, programs.Post, view, projection, sight, pixelsPerUnit, shadowed);
        programs.Post.End(new Rectangle(0f, 0f, width, height));

        if (EngineCamera.Inset is { } inset)
        {
            DrawInset(inset, width, height, shadowed);
            frame.ViewPosition = eye;
        }
    }

    // The inset reuses this frame's lights and shadow map: it adds one culling pass and one pass over the meshes in its view.
    private void DrawInset(EngineCamera inset, int width, int height, bool shadowed)
    {
        var r = inset.InsetRect;
        int w = Math.Max(1, (int)(r.Z * width));
        int h = Math.Max(1, (int)(r.W * height));
        var (view, projection) = Matrices(inset, w, h);
        var eye = inset.Transform.Position;
        float pixelsPerUnit = PixelsPerUnit(inset, h);
        var sight = Frustum.From(view * projection);
        Prepare(eye, sight, pixelsPerUnit, Occluders(eye, inset.Transform.Rotation, pixelsPerUnit, h, sight), cullShadows: false);
        var post = programs!.InsetPost;
        post.Begin(Scaled(w), Scaled(h));
        frame.ViewPosition = eye;
        DrawView(inset, post, view, projection, sight, pixelsPerUnit, shadowed);
        post.End(new Rectangle(r.X * width, (1f - r.Y - r.W) * height, w, h));
    }

    private void DrawView(EngineCamera camera, FramePost post, Matrix4x4 view, Matrix4x4 projection, in Frustum sight, float pixelsPerUnit, bool shadowed)
    {
        var rotation = camera.Transform.Rotation;
        var programs = this.programs!;
        bool skyClear = SkyClears(camera);
        Raylib.ClearBackground(RenderMath.ToRaylib(skyClear ? RenderSettings.Skybox!.Color : camera.BackgroundColor));
        viewCount++;
        Scene3D.Begin(view, projection);

        // Depth first, of what is big on screen, so the costly lighting runs once per pixel however many surfaces overlap there
        // (measured on the software renderer: a few per cent faster than without, and faster again without the small surfaces).
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        DrawPass(Pass.Depth, shadowed);
        Rlgl.ColorMask(true, true, true, true);
        var emitters = RenderRegistry.Emitters;
        var eye = camera.Transform.Position;
        if (programs.Particles.OverlaysPuffs(emitters))
        {
            // The puffs are faded against the opaque depth, whole by now wherever a puff lies (the depth pass takes whatever may
            // stand before one). Drawn here, the driver fills them while the lit passes are set up; after those, it would
            // first have to finish the whole frame.
            Scene3D.End();
            var (near, far) = Clip(camera);
            post.BeginOverlay();
            Scene3D.Begin(view, projection);
            programs.Particles.DrawPuffs(emitters, eye, rotation, pixelsPerUnit, sight, post.Depth, post.OverlayScale, near, far);
            Scene3D.End();
            post.ResumeFrame();
            Scene3D.Begin(view, projection);
        }

        DrawPass(Pass.Opaque, shadowed);
        if (skyClear)
        {
            programs.Sky.Draw(frame, Math.Max(1f, camera.FarClipPlane * 0.5f));
        }

        DrawPass(Pass.SeeThrough, shadowed);
        programs.Particles.DrawSharp(emitters, eye, rotation, pixelsPerUnit, sight);
        Scene3D.End();
    }

    // How far along the sun's rays a shadow can fall from a sphere: down to a metre below the ground, and never past the map's depth.
    private static float ShadowReach(Vector3 centre, float radius, Vector3 sun) =>
        MathF.Min(ShadowMap.Depth, (centre.Y + radius + 1f) / MathF.Max(-sun.Y, 0.1f));

    private OccluderTest Occluders(Vector3 eye, Quaternion rotation, float pixelsPerUnit, int height, in Frustum sight) =>
        new(eye, rotation, pixelsPerUnit, height * OccluderShare, programs!.Particles.Overlaid(RenderRegistry.Emitters, eye, rotation, pixelsPerUnit, sight));

    private static bool SkyClears(EngineCamera camera) => camera.ClearFlags == CameraClearFlags.Skybox && RenderSettings.Skybox is not null;

    private static (Matrix4x4 View, Matrix4x4 Projection) Matrices(EngineCamera camera, int width, int height)
    {
        var (near, far) = Clip(camera);
        return (RenderMath.View(camera.Transform.Position, camera.Transform.Rotation), RenderMath.Perspective(camera.FieldOfView, (float)width / height, near, far));
    }

    private static (float Near, float Far) Clip(EngineCamera camera) =>
        (Math.Max(0.01f, camera.NearClipPlane), Math.Max(camera.NearClipPlane + 0.1f, camera.FarClipPlane));

    private static int Scaled(int pixels) => Math.Max(1, (int)(pixels * RenderQuality.RenderScale));

    private static float PixelsPerUnit(EngineCamera camera, int height) => height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));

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
        programs?.Dispose();
        batches.Dispose();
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

    /// <summary>
    /// Works out, once a frame, what each pass needs of every batch and single surface: pose, look, visibility, detail,
    /// whether the depth pass takes it, and, where <paramref name="cullShadows"/>, whether its shadow can reach the view at all.
    /// </summary>
    private void Prepare(Vector3 eye, Frustum frustum, float pixelsPerUnit, in OccluderTest occluders, bool cullShadows)
    {
        var sun = frame.SunDirection;
        Span<float> scaled = stackalloc float[MeshCache.DetailLevels];
        float shadowPixels = 0.5f / programs!.Shadows.TexelWorld;
        var merged = batches.Batches;
        for (int i = 0; i < merged.Count; i++)
        {
            var b = merged[i];
            b.InView = frustum.Sees(b.Centre, b.Radius);
            b.Occludes = occluders.Holds(b.Centre, b.Radius);
            b.Detail = DetailLevel.Pick(b.Errors, MathF.Max(0f, Vector3.Distance(eye, b.Centre) - b.Radius), pixelsPerUnit);
            b.ShadowDetail = DetailLevel.Pick(b.Errors, 1f, shadowPixels);
            b.ShadowInView = !cullShadows || frustum.SeesSweep(b.Centre, b.Centre + (sun * ShadowReach(b.Centre, b.Radius, sun)), b.Radius);
        }

        var alone = batches.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var state = alone[i];
            var mesh = state.Renderer.Mesh!;
            var model = ModelOf(state);
            float scale = RenderMath.MaxScale(model);
            if (state.ErrorsOf != mesh || state.ErrorsVersion != mesh.Version)
            {
                for (int k = 0; k < scaled.Length; k++)
                {
                    state.Errors[k] = DetailLevel.Error(mesh, k);
                }

                (state.LocalCentre, state.LocalRadius) = MeshBounds.Sphere(mesh);
                state.ErrorsOf = mesh;
                state.ErrorsVersion = mesh.Version;
            }

            var centre = Vector3.Transform(state.LocalCentre, model);
            float radius = state.LocalRadius * scale;

            for (int k = 0; k < scaled.Length; k++)
            {
                scaled[k] = state.Errors[k] * scale;
            }

            state.Model = model;
            state.Centre = centre;
            state.Radius = radius;
            var look = surfaces.Resolve(state.Renderer.Material);
            state.Solid = look.Tint.A >= 0.99f;
            float fade = Math.Clamp(state.Renderer.Fade, 0f, 1f);
            state.Look = fade < 1f ? look with { Tint = look.Tint with { A = look.Tint.A * fade } } : look;
            state.InView = frustum.Sees(centre, radius);
            state.Occludes = occluders.Holds(centre, radius);
            state.Detail = DetailLevel.Pick(scaled, MathF.Max(0f, Vector3.Distance(eye, centre) - radius), pixelsPerUnit);
            state.ShadowDetail = DetailLevel.Pick(scaled, 1f, shadowPixels);
            state.ShadowInView = !cullShadows || frustum.SeesSweep(centre, centre + (sun * ShadowReach(centre, radius, sun)), radius);
        }
    }

    /// <summary>
    /// One pass over the merged batches and the single surfaces: the sun's depth of the casters inside the
    /// shadow box, the eye's depth of what is opaque, or the lit colour of opaque or see-through surfaces in view.
    /// </summary>
    private void DrawPass(Pass pass, bool shadowed)
    {
        var box = programs!.Shadows.LightViewProjection;
        bool lighting = pass is Pass.Opaque or Pass.SeeThrough;
        var merged = batches.Batches;
        int parts = pass == Pass.Opaque && merged.Count >= LitParts ? LitParts : 1;
        int part = 1;
        for (int i = 0; i < merged.Count; i++)
        {
            if (i == part * merged.Count / parts)
            {
                // The software driver fills a frame's pixels only once it is handed them: its threads fill the first parts
                // while the rest is set up.
                GlCalls.Flush();
                part++;
            }

            var b = merged[i];
            bool wanted = pass == Pass.Shadow
                ? b.Key.Casts && !b.Key.SeeThrough && b.ShadowInView && ShadowMap.Holds(box, b.Centre, b.Radius)
                : b.InView && b.Key.SeeThrough == (pass == Pass.SeeThrough) && (pass != Pass.Depth || b.Occludes);
            if (!wanted)
            {
                continue;
            }

            var level = b.Levels[pass == Pass.Shadow ? b.ShadowDetail : b.Detail];
            if (lighting)
            {
                PickProgram(b.Centre, b.Radius, b.Key.Look);
                SetSurface(b.Key.Look, b.Key.Emission, shadowed && b.Key.Receives, Vector4.Zero, Raylib_cs.Color.White);
            }

            for (int k = 0; k < level.Count; k++)
            {
                DrawOne(level[k], Matrix4x4.Identity, lighting);
            }
        }

        var alone = batches.Alone;
        for (int i = 0; i < alone.Count; i++)
        {
            var state = alone[i];
            var r = state.Renderer;
            bool seeThrough = state.Look.Tint.A < 0.99f;
            bool wanted = pass == Pass.Shadow
                ? r.CastShadows && state.Solid && state.ShadowInView && ShadowMap.Holds(box, state.Centre, state.Radius)
                : state.InView && seeThrough == (pass == Pass.SeeThrough) && (pass != Pass.Depth || state.Occludes);
            var mesh = r.Mesh!;
            if (!wanted || !meshes.TryGet(mesh, pass == Pass.Shadow ? state.ShadowDetail : state.Detail, out var gpu))
            {
                continue;
            }

            if (lighting)
            {
                PickProgram(state.Centre, state.Radius, state.Look);
                var stripe = state.Look.Striped ? StripeAxis(mesh) : Vector4.Zero;
                SetSurface(state.Look, EmissionOf(r.Material), shadowed && r.ReceiveShadows, stripe, RenderMath.ToRaylib(state.Look.Tint));
            }

            DrawOne(gpu, state.Model, lighting);
        }
    }

    // The lamps' loop is the lit program's dearest part: it runs over only the lamps that reach the surface, and most of a
    // frame lies beyond every lamp's reach, where the program has no loop at all. Reading white, and mirroring the sky
    // with no reflectivity on a dry frame, change nothing, so plain and matt surfaces skip them.
    private void PickProgram(Vector3 centre, float radius, in SurfaceLook look)
    {
        var variant = litVariant;
        if ((variant & LitVariant.Lights) != 0)
        {
            frame.Lights.Reaching(centre, radius, drawLights);
            if (drawLights.Count == 0)
            {
                variant &= ~LitVariant.Lights;
            }
        }

        if (look.Texture.Id != surfaces.White.Id)
        {
            variant |= LitVariant.Textured;
        }

        if (look.Striped)
        {
            variant |= LitVariant.Striped;
        }

        if (look.Reflectivity > 0f || (variant & LitVariant.Rain) != 0)
        {
            variant |= LitVariant.Mirrored;
        }

        drawVariant = variant;
    }

    private void SetSurface(in SurfaceLook look, Vector3 emission, bool shadowed, Vector4 stripe, Raylib_cs.Color tint)
    {
        var lit = programs!.Lit(drawVariant);
        if (lit.View != viewCount)
        {
            // A program takes the view's lighting the first time the view draws with it.
            var shadows = programs.Shadows;
            lit.View = viewCount;
            lit.Material.Maps[(int)MaterialMapIndex.Normal].Texture = shadows.DepthTexture;
            lit.SetFrame(frame, RenderMath.ToRaylib(shadows.LightViewProjection), shadows.Texel);
        }

        lit.SetSurface(look, emission, shadowed, stripe);
        if ((drawVariant & LitVariant.Lights) != 0)
        {
            lit.SetLights(drawLights);
        }

        lit.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
        lit.Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
    }

    private void DrawOne(Raylib_cs.Mesh mesh, Matrix4x4 model, bool lighting)
    {
        if (lighting)
        {
            Raylib.DrawMesh(mesh, programs!.Lit(drawVariant).Material, RenderMath.ToRaylib(model));
        }
        else
        {
            programs!.Shadows.Draw(mesh, model);
        }
    }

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
