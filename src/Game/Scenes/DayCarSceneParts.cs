using Lotwise.Game.Audio;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;

namespace Lotwise.Game.Scenes;

/// <summary>What the car levels' scene was built from, for wiring and for tests; a level's parts are null until it is built.</summary>
public sealed record DayCarSceneParts(LevelLoader Loader, LevelHud Hud, IReadOnlyList<LevelParts?> Levels, ClipLibrary Sounds);
