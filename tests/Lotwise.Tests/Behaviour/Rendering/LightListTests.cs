using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

public sealed class LightListTests
{
    // A lamp whose range ends short of a surface's sphere adds nothing there; one that only grazes it still lights its edge.
    [Theory]
    [InlineData(0f, 1f, "near,far-edge")]
    [InlineData(20f, 1f, "beyond")]
    [InlineData(0f, 30f, "near,far-edge,beyond")]
    [InlineData(100f, 1f, "")]
    public void OnlyLampsThatReachASurfaceAreHandedToIt(float x, float radius, string expected)
    {
        using var host = new HeadlessHost();
        var frame = new LightList();
        frame.Offer(Lamp("near", new Vector3(2f, 0f, 0f), 3f, Color.Red), Vector3.Zero);
        frame.Offer(Lamp("far-edge", new Vector3(0f, 0f, 9f), 8f, Color.Green), Vector3.Zero);
        frame.Offer(Lamp("beyond", new Vector3(30f, 0f, 0f), 12f, new Color(0f, 0f, 1f)), Vector3.Zero);

        var reaching = new LightList();
        frame.Reaching(new Vector3(x, 0f, 0f), radius, reaching);

        var names = new List<string>();
        for (int i = 0; i < reaching.Count; i++)
        {
            var at = reaching.Positions[i];
            names.Add(at.X switch { 2f => "near", 30f => "beyond", _ => "far-edge" });
            Assert.Equal(NameOfColour(reaching.Colors[i]), names[^1]);
        }

        Assert.Equal(expected, string.Join(',', names));
    }

    private static Light Lamp(string name, Vector3 at, float range, Color color)
    {
        var lamp = new GameObject(name);
        lamp.Transform.Position = at;
        return lamp.AddComponent(new Light { Range = range, Color = color });
    }

    private static string NameOfColour(Vector4 c) => c.X > 0f ? "near" : c.Y > 0f ? "far-edge" : "beyond";
}
