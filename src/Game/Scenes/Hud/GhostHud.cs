using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level.Ghosts;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The level interface's parts for the best run's ghost and the replay of a win.</summary>
/// <param name="Hint">The chip naming the ghost's key, shown while there is a ghost.</param>
/// <param name="HintText">The chip's text.</param>
/// <param name="Replay">The replay of the run just won.</param>
public sealed record GhostHud(GameObject Hint, Text HintText, RunReplay Replay);
