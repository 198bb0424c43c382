namespace Lotwise.Game.Menus;

/// <summary>One row of a link table: the link id used inside rich text and the address it opens.</summary>
public sealed record HyperLinkDetails(string hyperlinkName, string hyperlinkURL);
