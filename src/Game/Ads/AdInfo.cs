namespace Lotwise.Game.Ads;

/// <summary>What the network tells about one impression: unit, format, network, placement and revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);
