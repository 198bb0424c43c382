namespace Lotwise.Engine.Physics;

/// <summary>Key of a collider pair, lower id first.</summary>
internal readonly record struct PairKey(int Low, int High);
