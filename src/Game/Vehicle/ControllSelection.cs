using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;

namespace Lotwise.Game.Vehicle;

/// <summary>The control-scheme choice of a menu panel: stores the scheme the next level starts with.</summary>
public sealed class ControllSelection : Component
{
    /// <summary>Stores scheme <paramref name="id"/> (0 arrows, 1 wheel, 2 tilt); the level applies it when it next starts.</summary>
    public void SelectControl(int id) => PlayerPrefs.SetInt(CarInput.SchemeKey, id);

    /// <summary>Hides <paramref name="target"/>, the selection panel's close action.</summary>
    public void SetFalse(GameObject target) => target.SetActive(false);
}
