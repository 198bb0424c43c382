/*
 * Checks particle drawing by comparing screenshots of the same settled level with and without test
 * puffs. Each test captures a plain frame first, adds an emitter through Puffs, steps one frame
 * and captures again. Changed then counts the sampled pixels that differ, and the tests set limits
 * on that share. The plain capture must come before the puffs exist, or there is nothing to
 * compare with.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Tests.Support;
using Raylib_cs;
using EngineCamera = Lotwise.Engine.Rendering.Camera;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class ParticleScreenTests
{
    // Puffs are drawn into a smaller overlay and faded against the frame's depth: drawn with the wrong blend they
    // vanish, and with the depth read wrongly they show through the ground or not at all.
    [DisplayFact]
    public void Puffs_show_in_front_of_the_scene_and_stay_hidden_under_the_ground()
    {
        using var level = LevelWindow.OpenSettled();
        string plain = level.Capture("puffs-none.png");
        var eye = EngineCamera.Main!.Transform;

        var cloud = Puffs(eye.Position + (eye.Forward * 5f));
        level.Step(1);
        string front = level.Capture("puffs-in-front.png");
        var (changed, total) = Changed(plain, front);
        Assert.True(changed > total / 20, $"{changed} of {total} pixels changed by a cloud of white puffs in front of the eye");

        cloud.Transform.Position = new Vector3(cloud.Transform.Position.X, -3f, cloud.Transform.Position.Z);
        // Drops the puffs emitted at the old height, so that the next frame is judged by those
        // emitted below the ground.
        cloud.GetComponent<ParticleEmitter>()!.Clear();
        level.Step(1);
        string under = level.Capture("puffs-under-ground.png");
        (changed, total) = Changed(plain, under);
        // At most 0.2% of the samples may differ, which leaves room for small changes elsewhere in
        // the scene between the two captures.
        Assert.True(changed < total / 500, $"{changed} of {total} pixels changed by puffs under the ground");
    }

    // Particles wholly off the view are not drawn; one whose middle lies just beyond its top edge still reaches into it.
    [DisplayFact]
    public void A_puff_centred_just_above_the_view_still_shows_along_its_top_edge()
    {
        using var level = LevelWindow.OpenSettled();
        string plain = level.Capture("puff-edge-none.png");
        var camera = EngineCamera.Main!;
        var eye = camera.Transform;
        const float ahead = 6f;
        // The field of view is a full angle in degrees, so dividing by 360 instead of 180 also
        // halves it: 60 degrees gives 6 * tan(30°), about 3.46.
        float halfHeight = ahead * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // The centre sits 0.8 above the view's edge at that depth, less than half the size of 4,
        // so the lower part reaches into the picture.
        Puffs(eye.Position + (eye.Forward * ahead) + (eye.Up * (halfHeight + 0.8f)), count: 1, size: 4f, box: Vector3.Zero);
        level.Step(1);
        // Only the top 8% of rows is compared, since a strip this thin would be lost in a count
        // over the full frame.
        var (changed, total) = Changed(plain, level.Capture("puff-edge.png"), rows: 0.08f);
        Assert.True(changed > total / 20, $"{changed} of {total} pixels along the top edge changed by a puff reaching down into the view");
    }

    private static GameObject Puffs(Vector3 at, int count = 60, float size = 1.5f, Vector3? box = null)
    {
        var o = new GameObject("TestPuffs");
        o.Transform.Position = at;
        var emitter = ParticleEmitter.Create(ParticlePreset.Custom);
        emitter.MaxParticles = count;
        // At 60 frames a second this is 100 particles a frame, more than the default count of 60,
        // so a single step can fill the cloud. Zero speed and a long lifetime then keep it in
        // place.
        emitter.EmissionRate = 6000f;
        emitter.Lifetime = 100f;
        emitter.Speed = 0f;
        emitter.Spread = 0f;
        emitter.EmitBox = box ?? new Vector3(2f, 1f, 2f);
        emitter.StartSize = emitter.EndSize = size;
        emitter.StartColor = emitter.EndColor = new EngineColor(1f, 1f, 1f, 0.5f);
        o.AddComponent(emitter);
        return o;
    }

    // Over the top share of rows given, every other pixel of every other row.
    private static (int Changed, int Total) Changed(string a, string b, float rows = 1f)
    {
        // Both pictures are read at the same coordinates using the first one's size, so they must
        // be equally large.
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            int changed = 0, total = 0;
            for (int y = 0; y < first.Height * rows; y += 2)
            {
                for (int x = 0; x < first.Width; x += 2)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    // The three channel differences are summed: 8 on each makes 24 and is ignored,
                    // 9 on each makes 27 and counts.
                    changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24 ? 1 : 0;
                    total++;
                }
            }

            return (changed, total);
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
