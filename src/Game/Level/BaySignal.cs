using Lotwise.Engine.Core;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>
/// For players who cannot tell the bay's green from its white: while the colour-blind bay is on, a bay with the
/// vehicle in it is also striped and shows a tick above it, so its state reads by shape as well as colour.
/// </summary>
public sealed class BaySignal : Component
{
    /// <summary>The judge whose bay this is.</summary>
    public ParkingManager? judge;

    /// <summary>The stripes laid over the bay while the vehicle is in it.</summary>
    public GameObject? pattern;

    /// <summary>The tick shown above the bay while the vehicle is in it.</summary>
    public GameObject? icon;

    private int seen = -1;
    private bool on;

    /// <summary>Whether the stripes and tick show now.</summary>
    public bool Showing { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        judge ??= GetComponent<ParkingManager>();
        Show(false);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (seen != PlayerSettings.Version)
        {
            seen = PlayerSettings.Version;
            on = PlayerSettings.ColourBlindBay;
        }

        bool show = on && judge is { BayShowsIn: true };
        if (show != Showing)
        {
            Show(show);
        }
    }

    private void Show(bool show)
    {
        Showing = show;
        pattern?.SetActive(show);
        icon?.SetActive(show);
    }
}
