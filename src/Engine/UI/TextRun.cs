using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>A stretch of a label's plain text with one style: colour (null for the label's own), bold, link id.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, string? LinkId);
