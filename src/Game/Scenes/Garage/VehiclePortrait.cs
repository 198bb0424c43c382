/*
 * Turns a template's 3D body measurements into a flat side view made of interface images. The
 * model's length (Z) becomes the horizontal axis and its height (Y) the vertical one, while its
 * width is ignored. Draw first measures the body, then derives one scale and an origin that centre
 * it in the box. It places the shadow, the body parts layer by layer, and finally the wheels,
 * relying on later shapes covering earlier ones.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>Draws a vehicle template as a side view in interface shapes: its body parts as rounded boxes and its wheels as discs.</summary>
public static class VehiclePortrait
{
    /// <summary>
    /// Back to front: glass goes first so that the body overlaps it, and lights go last so they
    /// stay visible. A part whose role is not listed here is not drawn.
    /// </summary>
    private static readonly BodyPartRole[] DrawOrder = [BodyPartRole.Glass, BodyPartRole.Body, BodyPartRole.Trim, BodyPartRole.HeadLight, BodyPartRole.TailLight];
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    private static readonly Color GlassTint = new(0.62f, 0.76f, 0.9f);

    /// <summary>Draws <paramref name="template"/> facing right inside a <paramref name="size"/> box at <paramref name="position"/> from the middle of <paramref name="parent"/>; painted parts take <paramref name="paint"/>.</summary>
    public static GameObject Draw(Transform parent, string name, VehicleTemplate template, Vector2 position, Vector2 size, Color paint)
    {
        var root = HudKit.Box(name, parent, new Vector2(0.5f, 0.5f), position, size);
        var wheels = template.Wheels!;
        // Height is measured from the ground at 0, so maxY starts there. Only body parts count,
        // and the body needs at least one for the scale to make sense.
        float minZ = float.MaxValue, maxZ = float.MinValue, maxY = 0f;
        foreach (var part in template.Body!)
        {
            minZ = MathF.Min(minZ, part.Center![2] - (part.Size![2] * 0.5f));
            maxZ = MathF.Max(maxZ, part.Center[2] + (part.Size[2] * 0.5f));
            maxY = MathF.Max(maxY, part.Center[1] + (part.Size[1] * 0.5f));
        }

        // The tighter of the two ratios keeps the proportions, and 0.92 leaves a margin. A body 4
        // long and 1.5 high in a 200 by 100 box gets min(50, 66.7) × 0.92 = 46, and is drawn 184
        // by 69.
        float scale = MathF.Min(size.X / (maxZ - minZ), size.Y / maxY) * 0.92f;
        // Where the model's zero point lands, measured from the middle of the box. In that
        // example, with Z from -2 to 2, it is (0, -34.5), which puts the roof at 34.5.
        var origin = new Vector2(-(minZ + maxZ) * 0.5f * scale, -maxY * 0.5f * scale);
        Shape(root.Transform, "Shadow", origin + new Vector2(0f, 0f), new Vector2((maxZ - minZ) * scale * 1.04f, 8f), Shadow, 4f);

        foreach (var role in DrawOrder)
        {
            foreach (var part in template.Body!)
            {
                if (part.Role != role)
                {
                    continue;
                }

                var centre = origin + (new Vector2(part.Center![2], part.Center[1]) * scale);
                // Parts that are very short along the vehicle, such as a thin lamp, are kept at
                // least 3 points wide so they do not vanish.
                var extent = new Vector2(MathF.Max(part.Size![2] * scale, 3f), part.Size[1] * scale);
                var colour = role switch
                {
                    BodyPartRole.Body => paint,

                    // Dark tinted glass would vanish into the dark panel, so the drawing lightens it.
                    BodyPartRole.Glass => Color.Lerp(Color.FromHex(part.Color!), GlassTint, 0.6f),
                    _ => Color.FromHex(part.Color!),
                };
                Shape(root.Transform, part.Name!, centre, extent, colour, part.Rounding * scale);
            }
        }

        foreach (float axle in wheels.Axles!)
        {
            // The hub sits below its mount by the part of the suspension travel left over: height
            // 0.5, travel 0.2 and target 0.4 give 0.5 - 0.12 = 0.38. One disc per axle is enough,
            // since left and right wheels coincide from the side.
            var centre = origin + (new Vector2(axle, wheels.Height - (wheels.SuspensionDistance * (1f - wheels.TargetPosition))) * scale);
            float d = wheels.Radius * 2f * scale;
            Shape(root.Transform, "Tyre", centre, new Vector2(d, d), Tyre, d * 0.5f);
            Shape(root.Transform, "Rim", centre, new Vector2(d * 0.6f, d * 0.6f), Color.FromHex(wheels.RimColor!), d * 0.3f);
        }

        return root.GameObject;
    }

    /// <summary>
    /// Adds one rounded box, placed by its centre from the middle of the parent; a radius of half
    /// the size makes it a disc. It ignores raycasts, so clicks reach whatever lies behind the
    /// drawing.
    /// </summary>
    private static void Shape(Transform parent, string name, Vector2 centre, Vector2 size, Color colour, float radius)
    {
        var rect = HudKit.Box(name, parent, new Vector2(0.5f, 0.5f), centre, size);
        rect.GameObject.AddComponent(new Image { Color = colour, CornerRadius = radius, RaycastTarget = false });
    }
}
