using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The rear view's place on the level interface: a framed picture right of the parking-sensor meters.</summary>
public static class RearViewBuilder
{
    private const float Thickness = 4f;

    // In reference points: just right of the meters, clear of the steering wheel below them.
    private static readonly Vector2 Corner = new(110f, 300f);
    private static readonly Vector2 Size = new(358f, 202f);

    /// <summary>Where the picture goes: left, bottom, width and height as fractions of the screen.</summary>
    public static Vector4 InsetRect => new(Corner.X / HudKit.Reference.X, Corner.Y / HudKit.Reference.Y, Size.X / HudKit.Reference.X, Size.Y / HudKit.Reference.Y);

    /// <summary>Builds the frame, switched off, and the component that shows the picture in it.</summary>
    public static RearView Build(Transform canvas, VehicleType type, CarInput gear)
    {
        // A stretched layout rectangle, so the frame scales with the screen like the picture it surrounds.
        var holder = HudKit.Fill("RearView", canvas).GameObject;
        var frame = HudKit.Box("RearViewFrame", holder.Transform, Vector2.Zero, Corner + (Size * 0.5f), Size);
        var f = frame.Transform;
        Edge(f, "Top", new Vector2(0.5f, 1f), new Vector2(Size.X + (2f * Thickness), Thickness));
        Edge(f, "Bottom", new Vector2(0.5f, 0f), new Vector2(Size.X + (2f * Thickness), Thickness));
        Edge(f, "Left", new Vector2(0f, 0.5f), new Vector2(Thickness, Size.Y));
        Edge(f, "Right", new Vector2(1f, 0.5f), new Vector2(Thickness, Size.Y));
        var tab = HudKit.Panel("Caption", f, new Vector2(0f, 1f), new Vector2(62f, 14f), new Vector2(124f, 28f), HudKit.PanelColor, 8f);
        HudKit.Label("Text", tab.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 24f), "REAR VIEW", 15f, HudKit.Gold, bold: true);
        return holder.AddComponent(new RearView { frame = frame.GameObject, rect = InsetRect, vType = type, carInput = gear });
    }

    private static void Edge(Transform frame, string name, Vector2 anchor, Vector2 size) =>
        HudKit.Panel(name, frame, anchor, Vector2.Zero, size, HudKit.PanelColor, 1f).RaycastTarget = false;
}
