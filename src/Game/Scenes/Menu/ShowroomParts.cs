using Lotwise.Engine.Rendering;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The menu's display room: the stand with its cars, the camera with its composed shots (the panels' to fill in) and the parts the garage takes over.</summary>
public sealed record ShowroomParts(DisplayStand Stand, Camera Camera, ShowroomCamera Shots, GarageStageParts Garage);
