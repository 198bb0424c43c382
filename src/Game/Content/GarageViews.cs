namespace Lotwise.Game.Content;

/// <summary>The garage's view of each vehicle class.</summary>
public sealed record GarageViews
{
    /// <summary>The view of cars.</summary>
    public GarageView? Car { get; set; }

    /// <summary>The view of buses.</summary>
    public GarageView? Bus { get; set; }

    /// <summary>The view of trucks.</summary>
    public GarageView? Truck { get; set; }
}
