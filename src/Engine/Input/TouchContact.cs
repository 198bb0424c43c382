using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>A finger a backend sees on the screen this frame; phases and deltas are worked out by <see cref="InputSystem"/>.</summary>
public readonly record struct TouchContact(int FingerId, Vector2 Position);
