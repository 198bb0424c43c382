/*
 * Draws a vehicle's side view with a fixed pool of panels, reused on each call to Show. Show
 * measures the body and wheels with Bounds, picks one scale that fits them in the box, then places
 * body parts first and wheels after them. Panels left over are switched off, so nothing remains of
 * the vehicle shown before.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Ads;

/// <summary>A vehicle drawn from the side out of its own body parts and wheels, in a pool of panels made once.</summary>
internal sealed class VehiclePicture
{
    /// <summary>
    /// Limit for body parts and wheels together. Parts take panels first, so 23 parts and two axles
    /// would leave room for one wheel.
    /// </summary>
    private const int PoolSize = 24;
    private readonly Image[] pieces = new Image[PoolSize];
    private readonly Vector2 size;

    /// <summary>Makes the picture's panels in a box of <paramref name="size"/> layout units under <paramref name="parent"/>.</summary>
    public VehiclePicture(Transform parent, Vector2 size)
    {
        this.size = size;
        for (int i = 0; i < pieces.Length; i++)
        {
            var rect = HudKit.Box("Piece", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            pieces[i] = rect.GameObject.AddComponent(new Image { RaycastTarget = false });
            rect.GameObject.SetActive(false);
        }
    }

    /// <summary>Draws <paramref name="vehicle"/>, or nothing for null.</summary>
    public void Show(VehicleTemplate? vehicle)
    {
        int used = 0;
        // Without a body, wheels or axles nothing is placed, and the loop at the end hides the
        // whole pool.
        if (vehicle?.Body is { } body && vehicle.Wheels is { Axles: { } axles } wheels)
        {
            // Lowers the wheel from its mount by the unused share of the suspension: height 0.5,
            // distance 0.2 and target 0.5 give 0.4.
            float wheelY = wheels.Height - (wheels.SuspensionDistance * (1f - wheels.TargetPosition));
            var (min, max) = Bounds(body, axles, wheelY, wheels.Radius);
            var extent = max - min;
            // One scale for both axes keeps the proportions: a 4 by 1.5 vehicle in a 100 by 40 box
            // gets 25, not 26.7. The 0.1 floor prevents division by zero.
            float scale = MathF.Min(size.X / MathF.Max(extent.X, 0.1f), size.Y / MathF.Max(extent.Y, 0.1f));
            var middle = (min + max) * 0.5f;
            foreach (var part in body)
            {
                // Skipped parts use up no panel.
                if (used == pieces.Length || part.Center is not { Length: 3 } c || part.Size is not { Length: 3 } s)
                {
                    continue;
                }

                var colour = Color.TryParseHex(part.Color, out var parsed) ? parsed : new Color(0.5f, 0.5f, 0.5f);
                // Index 2 runs across the picture and index 1 up it; index 0, the depth in this
                // view, is dropped.
                Place(pieces[used++], new Vector2(c[2], c[1]) - middle, new Vector2(s[2], s[1]), scale, colour, part.Rounding * scale);
            }

            var tyre = Color.TryParseHex(wheels.TyreColor, out var t) ? t : new Color(0.08f, 0.08f, 0.09f);
            foreach (float axle in axles)
            {
                if (used < pieces.Length)
                {
                    float d = wheels.Radius * 2f;
                    // A square with a corner radius of half its side appears as a circle.
                    Place(pieces[used++], new Vector2(axle, wheelY) - middle, new Vector2(d, d), scale, tyre, wheels.Radius * scale);
                }
            }
        }

        for (int i = used; i < pieces.Length; i++)
        {
            pieces[i].GameObject.SetActive(false);
        }
    }

    private static void Place(Image piece, Vector2 centre, Vector2 extent, float scale, Color colour, float radius)
    {
        var rect = piece.RectTransform;
        rect.AnchoredPosition = centre * scale;
        rect.SizeDelta = extent * scale;
        piece.Color = colour;
        piece.CornerRadius = radius;
        piece.GameObject.SetActive(true);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(BodyPart[] body, float[] axles, float wheelY, float radius)
    {
        // Starts inside out, so the first part or wheel measured replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in body)
        {
            if (part.Center is { Length: 3 } c && part.Size is { Length: 3 } s)
            {
                min = Vector2.Min(min, new Vector2(c[2] - (s[2] * 0.5f), c[1] - (s[1] * 0.5f)));
                max = Vector2.Max(max, new Vector2(c[2] + (s[2] * 0.5f), c[1] + (s[1] * 0.5f)));
            }
        }

        foreach (float axle in axles)
        {
            min = Vector2.Min(min, new Vector2(axle - radius, wheelY - radius));
            max = Vector2.Max(max, new Vector2(axle + radius, wheelY + radius));
        }

        // If nothing could be measured the corners are still inside out, and a unit box keeps the
        // scale finite.
        return min.X <= max.X ? (min, max) : (Vector2.Zero, Vector2.One);
    }
}
