using Lotwise.Engine.Core;
using Lotwise.Game.Cameras;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>The showroom's working parts: the turning display point, its stand, the gliding camera and what it faces.</summary>
public sealed record GarageStageParts(Transform Point, Transform Stand, GarageCamera Camera, Transform LookTarget);
