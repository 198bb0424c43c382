using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// What surfaces must share to be drawn as one: their look (tint apart, which rides on the vertices), glow, shadow flags,
/// and whether they keep full detail at any distance.
/// </summary>
internal readonly record struct BatchKey(SurfaceLook Look, Vector3 Emission, bool SeeThrough, bool Casts, bool Receives, bool KeepsDetail);
