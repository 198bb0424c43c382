using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Tests.Support;
using EngineCamera = Lotwise.Engine.Rendering.Camera;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class MergedSurfaceTests
{
    // A surface that holds still is merged into its cell's batch, and from then on only version numbers tell that it
    // changed: one missed would leave it drawn as it was, in a colour it no longer has or where its parent carried it from.
    [DisplayFact]
    public void A_merged_surface_takes_its_new_colour_and_goes_where_its_parent_takes_it()
    {
        using var level = LevelWindow.OpenSettled();
        var eye = EngineCamera.Main!.Transform;
        var stand = new GameObject("TestStand");
        stand.Transform.Position = eye.Position + (eye.Forward * 3f);
        var box = new GameObject("TestBox");
        box.Transform.SetParent(stand.Transform, worldPositionStays: false);
        var material = Material.Emissive(new EngineColor(1f, 0f, 1f));
        MeshRenderer.Attach(box, Mesh.Box(new Vector3(1.2f, 1.2f, 1.2f)), material);
        level.Step(5);
        var first = Middle(level.Capture("merged-magenta.png"));
        Assert.True(first.R > 200 && first.G < 90 && first.B > 200, $"the box shows {first} in the middle, not magenta");

        material.Color = material.EmissionColor = new EngineColor(0f, 1f, 0f);
        level.Step(3);
        var second = Middle(level.Capture("merged-green.png"));
        Assert.True(second.G > 200 && second.R < 90 && second.B < 90, $"the box shows {second} in the middle after turning green");

        stand.Transform.Position += new Vector3(0f, 80f, 0f);
        level.Step(3);
        var third = Middle(level.Capture("merged-gone.png"));
        Assert.False(third.G > 200 && third.R < 90 && third.B < 90, $"the box still shows {third} in the middle after its stand rose out of view");
    }

    private static Raylib_cs.Color Middle(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            return Raylib_cs.Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
