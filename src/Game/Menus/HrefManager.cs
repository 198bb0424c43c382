using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Menus;

/// <summary>Opens the links of a rich-text label through a table of link ids and addresses.</summary>
public sealed class HrefManager : Component
{
    /// <summary>The link table, searched in order; the first exact match opens.</summary>
    public List<HyperLinkDetails> hyperLinkDetails = [];

    private Text? label;

    /// <summary>A link of the label was clicked: opens the first row named <paramref name="hrefName"/> (case-sensitive); unknown ids are ignored.</summary>
    public void OnHrefClick(string hrefName)
    {
        Log.Info("Click on the " + hrefName);
        foreach (var row in hyperLinkDetails)
        {
            if (string.Equals(row.hyperlinkName, hrefName, StringComparison.Ordinal))
            {
                Application.OpenURL(row.hyperlinkURL);
                return;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        label ??= GetComponent<Text>();
        label?.LinkClicked.AddListener(OnHrefClick);
    }

    /// <inheritdoc />
    protected override void OnDisable() => label?.LinkClicked.RemoveListener(OnHrefClick);
}
