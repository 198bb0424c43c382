using Lotwise.Engine.UI;

namespace Lotwise.Game.Level;

/// <summary>One tutorial list: a label and its steps, in order, each calling what the level wired to it.</summary>
public sealed class Tutorial_Class
{
    /// <summary>A label of the list.</summary>
    public string Tag = string.Empty;

    /// <summary>The steps, in order.</summary>
    public UiEvent[] eventsArray = [];
}
