using Lotwise.Engine.Core;
using Lotwise.Game.Cameras;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>A showroom's working parts: the turning display point, its stand, the gliding camera, what it faces and how it views each class.</summary>
public sealed record GarageStageParts(Transform Point, Transform Stand, GarageCamera Camera, Transform LookTarget, GarageViews Views);
