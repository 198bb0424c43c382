/*
 * Builds the painters for images and text around one shared font set and shape painter, then walks
 * each enabled canvas's object tree to draw it. An object's components are painted in list order
 * before its children, so children and later siblings cover what came earlier. The window height
 * is handed down the walk because the painters need it to flip y.
 */
using Lotwise.Desktop.Rendering;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Desktop.UI;

/// <summary>Draws every enabled canvas over the scene, lowest sorting order first, each object's graphics before its children's.</summary>
internal sealed class UiRenderer : IScreenLayer
{
    private readonly FontSet fonts;
    private readonly SpriteTextures sprites;
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public UiRenderer(TextureCache pictures, FontFaces? faces)
    {
        fonts = new FontSet(faces);
        sprites = new SpriteTextures(pictures);
        var shapes = new ShapePainter();
        images = new ImagePainter(sprites, new IconPainter(fonts, shapes), shapes);
        texts = new TextPainter(fonts, shapes);
    }

    /// <summary>The measure of the font drawn, for text layout and link hits.</summary>
    public ITextMeasurer Measurer => fonts;

    public void Draw(int width, int height)
    {
        // Nothing is sorted here: the list's own order decides which canvas ends up on top.
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                DrawTree(canvases[i].Transform, height);
            }
        }
    }

    public void Dispose()
    {
        // Users go before what they use: the image painter was given the sprites and, through its
        // icon painter, the fonts.
        images.Dispose();
        sprites.Dispose();
        fonts.Dispose();
    }

    private void DrawTree(Transform node, float windowHeight)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // A disabled graphic hides just itself; the children below are still visited.
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                if (graphic is Image image)
                {
                    images.Draw(image, windowHeight);
                }
                else if (graphic is Text text)
                {
                    texts.Draw(text, windowHeight);
                }
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // The object's own flag is enough, since the walk reaches it only through active
            // parents; an inactive child drops its whole subtree.
            if (child.GameObject.ActiveSelf)
            {
                DrawTree(child, windowHeight);
            }
        }
    }
}
