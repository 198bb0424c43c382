using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>A laid-out part of one run on one line: what to draw and where, in screen points; a null colour means the label's own.</summary>
public readonly record struct TextPiece(int Start, int Length, Rect Bounds, Color? Color, bool Bold, string? LinkId);
