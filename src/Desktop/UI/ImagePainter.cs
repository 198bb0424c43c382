/*
 * Paints one interface image per Draw call through raylib. Draw turns the image's screen rectangle
 * into window pixels, lays the shadow down first, then takes the first content that applies: an
 * icon, a sprite's symbol on its badge, a radial fan, or a body clipped to a straight fill or
 * drawn whole. The shadow texture is the one GPU resource held here: the constructor uploads it,
 * so a raylib window must already be open, and Dispose must run before that window closes.
 */
using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Raylib_cs;
using Image = Lotwise.Engine.UI.Image;

namespace Lotwise.Desktop.UI;

/// <summary>Draws an image: a soft shadow, a rounded panel or a picture, part-filled when asked, or a code-drawn icon.</summary>
internal sealed class ImagePainter : IDisposable
{
    /// <summary>
    /// Unscaled pixels. The shadow texture is 4 * 20 + 4 = 84 across: a 40-pixel fade on each side
    /// and 4 opaque pixels between, which the nine-patch stretches.
    /// </summary>
    private const int ShadowBorder = 20;
    /// <summary>
    /// Steps for a full turn of a rectangular fan, 6 degrees each; a part fill takes its share.
    /// </summary>
    private const int RectangleFanSteps = 60;
    private readonly Texture2D shadow;
    private readonly SpriteTextures sprites;
    private readonly IconPainter icons;
    private readonly ShapePainter shapes;

    public ImagePainter(SpriteTextures sprites, IconPainter icons, ShapePainter shapes)
    {
        this.sprites = sprites;
        this.icons = icons;
        this.shapes = shapes;
        shadow = ShadowTexture();
    }

    public void Draw(Image image, float windowHeight)
    {
        var rect = image.RectTransform.ScreenRect;
        // Later steps rely on both sides being positive: Edge divides by half the width and half
        // the height.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var area = ScreenPoints.ToWindow(rect, windowHeight);
        var color = RenderMath.ToRaylib(image.DrawColor);
        float units = image.RectTransform.UnitScale.Y;
        // Capped at half the shorter side, so a 200 by 40 panel asking for 30 gets 20, a pill
        // shape.
        float radius = MathF.Min(image.CornerRadius * units, MathF.Min(area.Width, area.Height) * 0.5f);
        // Comes before the content so that it lies underneath, and before the fill is looked at,
        // so a part-filled or empty image still casts the shadow of its full rectangle.
        if (image.Shadow && color.A > 0)
        {
            DrawShadow(area, units, color.A);
        }

        // An icon wins over any sprite, and neither the fill nor the corner radius affects it.
        if (image.Icon is { } icon)
        {
            icons.Draw(icon, area, Euler.Wrap180(image.Transform.EulerAngles.Z), color);
            return;
        }

        if (image.ActiveSprite is { Symbol: { } symbol } drawn)
        {
            var badge = RenderMath.ToRaylib(drawn.Badge * image.DrawColor);
            shapes.Circle(new Vector2(area.X + (area.Width * 0.5f), area.Y + (area.Height * 0.5f)), MathF.Min(area.Width, area.Height) * 0.5f, badge);
            icons.Draw(symbol, area, Euler.Wrap180(image.Transform.EulerAngles.Z), color);
            return;
        }

        var texture = image.ActiveSprite is { } sprite ? sprites.Get(sprite) : null;
        // Only a texture has proportions to keep; a plain panel takes the whole area.
        var target = texture is { } t && image.PreserveAspect ? Fit(area, t) : area;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            if (image.FillAmount <= 0f)
            {
                return;
            }

            if (image.FillMethod == FillMethod.Radial360)
            {
                // Counts as round when the corner radius comes within half a pixel of half the
                // target's shorter side, which leaves room for float error.
                Fan(image, target, texture, radius >= (MathF.Min(target.Width, target.Height) * 0.5f) - 0.5f, color);
                return;
            }

            var clip = Clip(image, target);
            // The scissor hides pixels and leaves the body's geometry alone, so a half-full bar
            // keeps its real corners and its picture is cut, not squeezed. It stays on until
            // ended, so the two calls must remain paired.
            Raylib.BeginScissorMode((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y), (int)MathF.Round(clip.Width), (int)MathF.Round(clip.Height));
            Body(target, texture, radius, color);
            Raylib.EndScissorMode();
            return;
        }

        Body(target, texture, radius, color);
    }

    /// <summary>
    /// Frees only the texture made here; the sprites and painters passed in are not released.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(shadow);

    private void Body(Rectangle area, Texture2D? texture, float radius, Color color)
    {
        if (texture is { } t)
        {
            // A picture is stretched over the area with square corners; the radius shapes only the
            // plain panel.
            Raylib.DrawTexturePro(t, new Rectangle(0f, 0f, t.Width, t.Height), area, Vector2.Zero, 0f, color);
        }
        else
        {
            shapes.RoundedRectangle(area, radius, color);
        }
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows, in window pixels.</summary>
    private static Rectangle Clip(Image image, Rectangle area)
    {
        float k = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float w = area.Width * k;
            return new Rectangle(image.FillOrigin == 1 ? area.X + area.Width - w : area.X, area.Y, w, area.Height);
        }

        // Window pixels run downwards, so a fill from the bottom keeps the lower part.
        float h = area.Height * k;
        return new Rectangle(area.X, image.FillOrigin == 1 ? area.Y : area.Y + area.Height - h, area.Width, h);
    }

    private static Rectangle Fit(Rectangle area, Texture2D t)
    {
        // The smaller ratio makes both sides fit: a 50 by 50 picture in 200 by 100 scales by 2 and
        // sits 50 pixels in from the left.
        float scale = MathF.Min(area.Width / t.Width, area.Height / t.Height);
        float w = t.Width * scale;
        float h = t.Height * scale;
        return new Rectangle(area.X + ((area.Width - w) * 0.5f), area.Y + ((area.Height - h) * 0.5f), w, h);
    }

    /// <summary>A radial fill: a fan from the centre to the edge (the rectangle, or the ellipse inside a round image).</summary>
    private void Fan(Image image, Rectangle area, Texture2D? texture, bool round, Color color)
    {
        // Start angles in degrees, y up: bottom, right, top, left.
        float start = image.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        // Angles grow anticlockwise with y up, so a clockwise fill sweeps negative.
        float sweep = image.FillAmount * 360f * (image.FillClockwise ? -1f : 1f);
        var centre = new Vector2(area.X + (area.Width * 0.5f), area.Y + (area.Height * 0.5f));
        var half = new Vector2(area.Width * 0.5f, area.Height * 0.5f);
        // A quarter fill of a rectangle takes 15 steps; the minimum of one keeps the division
        // below valid for tiny fills.
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 360f * (round ? ShapeMesh.CircleSegments(MathF.Max(half.X, half.Y)) : RectangleFanSteps)));
        var outline = shapes.BeginOutline();
        outline.AddPoint(centre);
        // Both ends are included, so the last point lands exactly on the end of the sweep.
        for (int i = 0; i <= steps; i++)
        {
            outline.AddPoint(centre + Edge(start + (sweep * i / steps), half, round));
        }

        shapes.FillOutline(color, texture, area);
    }

    /// <summary>The point on the edge in direction <paramref name="degrees"/> (y up), relative to the centre, in window pixels (y down).</summary>
    private static Vector2 Edge(float degrees, Vector2 half, bool round)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        if (round)
        {
            return d * half;
        }

        // Stretches the direction until it meets the nearer side: with halves of 50 and 20, 45
        // degrees gives (20, -20), on the top edge.
        float reach = 1f / MathF.Max(MathF.Abs(d.X) / half.X, MathF.Abs(d.Y) / half.Y);
        return d * reach;
    }

    private void DrawShadow(Rectangle area, float units, byte alpha)
    {
        float drop = 4f * units;
        // Reaches 18 pixels beyond the image on each side, then moves down by the drop, which
        // alone follows the interface scale.
        var box = new Rectangle(area.X - ShadowBorder + 2f, area.Y - ShadowBorder + 2f + drop, area.Width + (ShadowBorder * 2f) - 4f, area.Height + (ShadowBorder * 2f) - 4f);
        var patch = new NPatchInfo { Source = new Rectangle(0f, 0f, shadow.Width, shadow.Height), Left = ShadowBorder * 2, Top = ShadowBorder * 2, Right = ShadowBorder * 2, Bottom = ShadowBorder * 2, Layout = NPatchLayout.NinePatch };
        // Tied to the image's own alpha so both fade together; an opaque image gives 107 of 255.
        Raylib.DrawTextureNPatch(shadow, patch, box, Vector2.Zero, 0f, new Color((byte)0, (byte)0, (byte)0, (byte)(alpha * 0.42f)));
    }

    /// <summary>A blurred square for nine-patch shadows: opaque in the middle, fading out over the border.</summary>
    private static unsafe Texture2D ShadowTexture()
    {
        const int size = ShadowBorder * 4 + 4;
        var pixels = new Engine.Rendering.Texture2D(size, size);
        float inner = ShadowBorder * 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance past the opaque middle, zero for the central four pixels; combined with
                // dy it rounds the corners.
                float dx = MathF.Max(0f, MathF.Abs(x + 0.5f - (size * 0.5f)) - ((size * 0.5f) - inner));
                float dy = MathF.Max(0f, MathF.Abs(y + 0.5f - (size * 0.5f)) - ((size * 0.5f) - inner));
                float t = Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)) / inner, 0f, 1f);
                // An inverted smoothstep, squared below for a softer tail: halfway out it is 0.5,
                // stored as 0.25.
                float a = 1f - (t * t * (3f - (2f * t)));
                pixels.SetPixel(x, y, new Engine.Rendering.Color(1f, 1f, 1f, a * a));
            }
        }

        // Mipmaps made on the CPU: a software GL driver builds them on the GPU thread at the cost of the first frame.
        fixed (byte* data = pixels.Pixels)
        {
            // Copied into raylib's own memory because ImageMipmaps reallocates the pixels and
            // UnloadImage frees them, neither of which may happen to a pinned managed array.
            var image = Raylib.ImageCopy(new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.ImageMipmaps(&image);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
