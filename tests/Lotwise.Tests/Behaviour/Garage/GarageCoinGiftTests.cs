/*
 * Checks that a player short of coins can watch a rewarded ad from the no-cash dialog and sees the
 * new balance. The ad services run on the garage's own host, so closing the ad and running frames
 * moves both along.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class GarageCoinGiftTests
{
    [Fact]
    public void Too_few_coins_offers_the_coin_gift_for_a_rewarded_ad_and_the_balance_shows_it()
    {
        using var garage = GarageRun.Open(("Coins", 100), ("CarID", 1));
        using var rig = ServiceRig.Start(host: garage.Host);
        var panel = garage.Show(VehicleType.Car);
        panel.ShowDialog(null);
        garage.Host.Run(2);

        var buttons = new List<Button>();
        // Inactive children are included, so a hidden gift button is still found and fails the
        // visibility check below.
        panel.NoCashDLG!.GetComponentsInChildren(buttons, includeInactive: true);
        var gift = buttons.Single(b => b.GameObject.Name == "FreeCoins");
        Assert.True(gift.GameObject.ActiveInHierarchy);
        gift.OnClick.Invoke();
        rig.CloseAd();
        garage.Host.Run(2);

        // The gift adds 150 to the seeded 100.
        Assert.Equal(250, PlayerPrefs.GetInt("Coins"));
        Assert.Equal("250", CurrencyUpdater.instance!.coinsTexts[0].Content);
    }
}
