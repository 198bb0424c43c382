using Lotwise.Game.Audio;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;

namespace Lotwise.Game.Scenes;

/// <summary>What a level scene was built from, for wiring and for tests.</summary>
public sealed record LevelSceneParts(LevelLoader Loader, LevelHud Hud, IReadOnlyList<LevelParts> Levels, ClipLibrary Sounds);
