using Lotwise.Engine.Core;
using Lotwise.Game.Cameras;
using Lotwise.Game.Menus;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>What the garage was built from, for hosting it in a menu and for tests.</summary>
public sealed record GarageParts(GarageTabs Tabs, IReadOnlyList<CarSelect> Panels, GarageCamera Camera, Transform Point);
