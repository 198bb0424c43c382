namespace Lotwise.Engine.UI;

/// <summary>Measures text in the font the renderer draws with, so layout and link hits match what is on screen.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width in points of <paramref name="text"/> at <paramref name="fontSize"/> points.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance between baselines in points at <paramref name="fontSize"/> points.</summary>
    float LineHeight(float fontSize);
}
