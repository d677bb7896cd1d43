/*
 * Checks two ways of buying ten arrows, on panels assembled by hand in a running game with a price
 * of 100. OnEnableShop is tried at and just below its price; PowerPurchasePopup is tested for
 * deciding by the balance it last displayed while charging the real one. In both cases coins are
 * set first, the panel is added, and a step lets it read the balance before a purchase method is
 * called directly.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Shop;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Shop;

/// <summary>The shop panel and the power purchase pop-up: ten arrows at one price, refused silently when short.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopPanelTests
{
    /// <summary>
    /// 100 coins buy ten arrows and leave 0; 99 coins buy none and stay at 99.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 10)]
    [InlineData(99, 99, 0)]
    public void TheShopPanelSellsTenArrowsForItsPriceAndRefusesSilentlyWhenShort(int coins, int left, int bought)
    {
        var world = new GameHarness();
        world.SkipSplash();
        Globals.G_Coins = coins;
        SceneObject panel = world.Scene.Create("ShopPanel");
        var shop = new OnEnableShop { coinValue = 100, cointext = LabelOn(world, panel, "Coins"), power2 = LabelOn(world, panel, "Blast"), powerGame2 = LabelOn(world, panel, "BlastGame") };
        panel.Add(shop);
        world.Step();

        shop.PurchaseBlastArrow();

        Assert.Equal(left, Globals.G_Coins);
        Assert.Equal(bought, Globals.G_BlastCount);
        // The panel's own field keeps the balance read on opening: after the sale it is still 100
        // while the global is 0.
        Assert.Equal(coins, shop.coins);
        // The counter label is written on a sale, so after a refusal it is still empty rather than
        // "0".
        string shown = bought == 0 ? "" : "10";
        Assert.Equal(shown, shop.powerGame2!.Text);
        Assert.Equal(bought == 0 ? coins.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", shop.cointext!.Text);
    }

    [Fact]
    public void ThePowerPurchasePopUpJudgesByTheBalanceItLastShowedAndNeverLeavesItBelowZero()
    {
        var world = new GameHarness();
        world.SkipSplash();
        Globals.G_Coins = 50;
        SceneObject panel = world.Scene.Create("PowerPurchase");
        var popup = new PowerPurchasePopup { coinValue = 100, cointext = LabelOn(world, panel, "Coins"), power3 = LabelOn(world, panel, "Blast") };
        panel.Add(popup);
        world.Step();
        Assert.Equal("coins : 50", popup.cointext!.Text);

        // Coins won elsewhere are not counted before the next refresh.
        Globals.G_Coins = 150;
        // The pop-up still holds 50, below the price of 100, so it refuses although 150 coins are
        // there.
        popup.PurchaseBlastArrow();
        Assert.Equal(150, Globals.G_Coins);
        Assert.Equal(0, Globals.G_BlastCount);

        // Coins spent elsewhere after a refresh are still charged, down to 0 and no further.
        Globals.G_Coins = 150;
        popup.Owner.SetActive(false);
        SceneObject fresh = world.Scene.Create("PowerPurchase2");
        // A new pop-up reads the 150 coins on its first step. It is given no arrow label, so the
        // purchase also has to cope without one.
        var second = new PowerPurchasePopup { coinValue = 100, cointext = LabelOn(world, fresh, "Coins2") };
        fresh.Add(second);
        world.Step();
        Globals.G_Coins = 30;
        // The displayed 150 covers the price, so the sale goes through; 30 - 100 would be -70, and
        // the balance stops at 0.
        second.PurchaseSmartArrow();

        Assert.Equal(10, Globals.G_SmartCount);
        Assert.Equal(0, Globals.G_Coins);
        Assert.Equal("coins : 0", second.cointext!.Text);
        Assert.Equal(0, second.ShownCoins);
    }

    private static Label LabelOn(GameHarness world, SceneObject panel, string name)
    {
        SceneObject text = world.Scene.Create(name, panel);
        return text.Add<Label>();
    }
}
