using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;

namespace Lotwise.Game.Ads;

/// <summary>One of the game's own ads: a headline, a line, an accent colour and, for a vehicle, the vehicle itself.</summary>
public sealed record HouseAd(string Title, string Text, Color Accent, VehicleTemplate? Vehicle);
