namespace Lotwise.Engine.UI;

/// <summary>A fixed-advance measure for hosts without a font (headless): every character is 0.55 em wide (bold 0.6).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>The shared instance.</summary>
    public static ApproximateTextMeasurer Shared { get; } = new();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
