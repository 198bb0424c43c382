using Lotwise.Game.Audio;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;

namespace Lotwise.Game.Scenes;

/// <summary>What a level scene was built from, for wiring and for tests; a level's parts are null until it is built.</summary>
public sealed record LevelSceneParts(LevelLoader Loader, LevelHud Hud, IReadOnlyList<LevelParts?> Levels, ClipLibrary Sounds);
