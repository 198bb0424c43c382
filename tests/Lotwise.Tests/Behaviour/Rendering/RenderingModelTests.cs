/*
 * Checks the engine's rendering model without a window: colour parsing, choice of the main camera,
 * the registry of active renderers and lights, materials, custom meshes and particle emitters.
 * Tests that need a scene open a HeadlessHost first, build objects under it and step frames
 * through it, since some effects are only checked after a frame has run. Colour, material and mesh
 * tests work on plain objects and need no host.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;

namespace Lotwise.Tests.Behaviour.Rendering;

public sealed class RenderingModelTests
{
    /// <summary>
    /// Two hex digits become value / 255, so 80 gives 128 / 255. Six digits leave alpha at 1, eight
    /// carry it last, and the leading # is optional.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 128 / 255f)]
    public void HexColoursParse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    public void BadHexColoursAreRejected(string text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        var error = Assert.Throws<FormatException>(() => Color.FromHex(text));
        Assert.Contains("#RRGGBB", error.Message);
    }

    [Fact]
    public void MainCameraIsTheHighestDepthThenTheLastSwitchedOn()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Camera>();
        var b = new GameObject("b").AddComponent<Camera>();
        Assert.Same(b, Camera.Main);

        a.Depth = 1f;
        Assert.Same(a, Camera.Main);

        a.Enabled = false;
        Assert.Same(b, Camera.Main);

        // Lowered while a is off, so that a should win by being switched on last, although it was
        // created before b.
        a.Depth = 0f;
        a.Enabled = true;
        Assert.Same(a, Camera.Main);

        a.GameObject.SetActive(false);
        b.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void RenderersAndLightsAreListedOnlyWhileActive()
    {
        using var host = new HeadlessHost();
        var lamp = new GameObject("lamp");
        var renderer = MeshRenderer.Attach(lamp, Mesh.Box(Vector3.One), Material.Lit(Color.Red));
        var light = lamp.AddComponent<Light>();
        Assert.Contains(renderer, RenderRegistry.Renderers);
        Assert.Contains(light, RenderRegistry.Lights);

        lamp.SetActive(false);
        Assert.DoesNotContain(renderer, RenderRegistry.Renderers);
        Assert.DoesNotContain(light, RenderRegistry.Lights);

        // Switched on again first, so the empty list below comes from the destruction and not from
        // the earlier deactivation.
        lamp.SetActive(true);
        GameObject.Destroy(lamp);
        host.Run(1);
        Assert.Empty(RenderRegistry.Renderers);
    }

    [Fact]
    public void NamedPropertiesDriveTheMaterial()
    {
        var tail = Material.Emissive(Color.Red, 0.1f);
        tail.SetFloat("_Intensity", 0.4343f);
        tail.SetColor("_Color", Color.White);
        tail.SetFloat("_Custom", 2f);
        Assert.Equal(0.4343f, tail.Intensity);
        Assert.Equal(Color.White, tail.Color);
        Assert.Equal(2f, tail.GetFloat("_Custom"));
        Assert.Equal(0f, tail.GetFloat("_Missing"));

        // The copy must hold its own named values: writing 3 to it leaves 2 in the source.
        var copy = new Material(tail);
        copy.SetFloat("_Custom", 3f);
        Assert.Equal(2f, tail.GetFloat("_Custom"));
        Assert.Same(Shader.MobileDiffuse, Shader.Find("Mobile/Diffuse"));
        Assert.Null(Shader.Find("Legacy/Nothing"));
        Assert.Throws<ArgumentException>(() => Material.FromPreset(" "));
        Assert.False(MaterialPreset.IsKnown("lava"));
    }

    [Fact]
    public void CustomMeshesRejectBrokenGeometryAndCountVersions()
    {
        var mesh = Mesh.Custom([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2]);
        int version = mesh.Version;
        // With one vertex, indices 1 and 2 point at nothing; the next call fails because two
        // indices make no whole triangle. Neither may raise the version, which counts accepted
        // changes only.
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero, Vector3.UnitX], [0, 1]));
        Assert.Equal(version, mesh.Version);

        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 2, 1]);
        Assert.Equal(version + 1, mesh.Version);
        Assert.Throws<InvalidOperationException>(() => Mesh.Box(Vector3.One).SetGeometry([], []));
    }

    [Fact]
    public void ParticleEffectsReplayExactlyAndStayInTheirPool()
    {
        Vector3[] Run()
        {
            using var host = new HeadlessHost();
            var rain = new GameObject("rain").AddComponent(ParticleEmitter.Create(ParticlePreset.Rain));
            host.Run(120);
            // At least one particle is required, as two empty runs would also compare equal.
            Assert.InRange(rain.Count, 1, rain.MaxParticles);
            return rain.Positions.ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void StoppedEmittersPlayOutAndBurstsFillOnlyThePool()
    {
        using var host = new HeadlessHost();
        var burst = ParticleEmitter.Create(ParticlePreset.Celebration);
        // Set before the component is attached, so the only particles come from Emit: 80 asked
        // for, 50 kept.
        burst.PlayOnEnable = false;
        burst.MaxParticles = 50;
        new GameObject("burst").AddComponent(burst);
        burst.Emit(80);
        Assert.Equal(50, burst.Count);

        host.RunSeconds(burst.Lifetime * 1.3);
        Assert.Equal(0, burst.Count);
    }

    [Fact]
    public void A_trail_emitter_lays_its_particles_evenly_along_the_path_however_far_it_jumps_in_a_frame()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("mark");
        // With no rate, speed or spread, particles come only from movement and stay where they are
        // laid; the lifetime and pool are large enough to lose none.
        var trail = holder.AddComponent(new ParticleEmitter { EmitPerMetre = 10f, EmissionRate = 0f, Lifetime = 30f, Speed = 0f, Spread = 0f, MaxParticles = 200 });
        host.Run(1);
        Assert.Equal(0, trail.Count);

        holder.Transform.Position = new Vector3(0f, 0f, 3f);
        host.Run(1);

        // 3 m at 10 per metre gives 30, at 0.1, 0.2 and so on to 3.0; the starting point itself
        // gets none.
        Assert.Equal(30, trail.Count);
        var zs = trail.Positions.ToArray().Select(p => p.Z).Order().ToArray();
        Assert.Equal(0.1f, zs[0], 3);
        Assert.Equal(3f, zs[^1], 3);
        Assert.All(zs.Zip(zs.Skip(1)), pair => Assert.Equal(0.1f, pair.Second - pair.First, 3));
    }
}
