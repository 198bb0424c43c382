namespace Lotwise.Engine.UI;

/// <summary>The shapes an icon is drawn with.</summary>
public enum IconStrokeKind
{
    Triangle,
    Line,
    Dot,
    Ring,
    Glyph,
    Box,
    Frame,
}
