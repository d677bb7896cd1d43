/*
 * Plays the power shop through its buttons and keys and checks coins, stock, labels and the pause
 * it holds over a level. ShopFromMenu opens it from the main menu with a chosen balance, while
 * PlayWithPowersOpen starts a level in which a power button can open it. Price, Quantity and Stock
 * translate a row number into the shop's settings and the global counters, so two theories cover
 * the five goods. Balances and stock live in static Globals, which is why the class joins the
 * shared test collection.
 */
using System.Globalization;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Presentation;
using Tallomir.Game.Shop;
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Shop;

/// <summary>The power shop pop-up: its five goods, refusals, the pause it holds and its balance label.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PowerShopTests
{
    /// <summary>
    /// The name builds the control names: "Blast" gives the button "BuyBlast" and the label
    /// "BlastOwned". The number is an index into the arrays of Price, Quantity and Stock, so the
    /// four orders have to agree when a good is added.
    /// </summary>
    public static TheoryData<string, int> Goods => new()
    {
        { "Tripple", 0 },
        { "Blast", 1 },
        { "Smart", 2 },
        { "Auto", 3 },
        { "BowOne", 4 },
    };

    [Theory]
    [MemberData(nameof(Goods))]
    public void ExactlyThePriceBuysTheGoodAndLeavesNoCoins(string good, int row)
    {
        // The price is read from the shop itself, so retuning prices does not break the test.
        GameHarness world = ShopFromMenu(shop => Price(shop, row));
        OnEnablePopup shop = Shop(world);

        world.Click("Buy" + good);

        Assert.Equal(0, Globals.G_Coins);
        // The balance is held in two globals, and a purchase has to bring both down.
        Assert.Equal(0, Globals.coin);
        Assert.Equal(Quantity(shop, row), Stock(row));
        Assert.Equal(" 0", world.LabelOf(nameof(OnEnablePopup.cointext)).Text);
        Assert.Equal(Quantity(shop, row).ToString(CultureInfo.InvariantCulture), world.LabelOf(good + "Owned").Text);
        Assert.False(world.IsShown(nameof(OnEnablePopup.notenoughcoinpanel)));
    }

    [Theory]
    [MemberData(nameof(Goods))]
    public void OneCoinShortShowsTheNotEnoughCoinsPanelAndChangesNothing(string good, int row)
    {
        // One below the price is the nearest balance that must be refused; the test above covers
        // the exact price.
        GameHarness world = ShopFromMenu(shop => Price(shop, row) - 1);
        OnEnablePopup shop = Shop(world);

        world.Click("Buy" + good);

        Assert.True(world.IsShown(nameof(OnEnablePopup.notenoughcoinpanel)));
        Assert.Equal(Price(shop, row) - 1, Globals.G_Coins);
        Assert.Equal(0, Stock(row));
        // OK dismisses the notice but leaves the shop beneath it open.
        world.Click("OkButton");
        Assert.False(world.IsShown(nameof(OnEnablePopup.notenoughcoinpanel)));
        Assert.True(world.IsShown(nameof(GameManager.StorePopUp)));
    }

    [Fact]
    public void APowerPickedWithNoStockOpensTheShopWhichPausesPlayUntilItCloses()
    {
        GameHarness world = PlayWithPowersOpen();
        Globals.G_Coins = 1000;

        // With a stock of zero, picking the power opens the shop instead.
        world.Click(nameof(GameManager.trippleimg));
        Assert.True(world.IsShown(nameof(GameManager.StorePopUp)));
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        Assert.True(world.Manager.isPause);
        // The game is paused, yet the ordinary pause panel must not appear along with the shop.
        Assert.False(world.IsShown(nameof(GameManager.pausepanels)));

        world.Click("BuyTripple");
        // The play screen's counter is updated at purchase, while the shop is still open.
        Assert.Equal(Shop(world).TrippleGiveWithPurchase.ToString(CultureInfo.InvariantCulture), world.Manager.arrowTrippleremain!.Text);
        world.Click("CloseButton");

        Assert.False(world.IsShown(nameof(GameManager.StorePopUp)));
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(world.Manager.isPause);
    }

    [Fact]
    public void ABowPurchaseLeavesThePlayScreensPowerCountersAlone()
    {
        GameHarness world = PlayWithPowersOpen();
        Globals.G_Coins = 1000;
        world.Click(nameof(GameManager.trippleimg));
        // Changes the stock behind the label's back. If buying a bow refreshed the power counters,
        // the label would read "7"; the expected "0" shows that it was left alone.
        Globals.G_TrippleCount = 7;
        int bows = Globals.G_Bow;

        world.Click("BuyBowOne");

        // Bows are compared with the count read just before, so the test does not depend on how
        // many the player starts with.
        Assert.Equal(bows + Shop(world).BowCountGiveWhilePurchase, Globals.G_Bow);
        Assert.Equal("0", world.Manager.arrowTrippleremain!.Text);
    }

    [Fact]
    public void UnderTheResultPanelOpeningAndClosingTheShopLeaveThePauseAsItWas()
    {
        var world = new GameHarness();
        world.StartLevel();
        world.EndLevel(5);
        // The scale the ended level left behind is recorded rather than assumed, because the shop
        // must neither change it on opening nor reset it on closing.
        float scale = world.Scene.Time.TimeScale;

        // Activates the pop-up directly, without going through a button.
        world.Manager.StorePopUp!.SetActive(true);
        Assert.Equal(scale, world.Scene.Time.TimeScale);
        Assert.False(world.Manager.isPause);
        world.Manager.StorePopUp.SetActive(false);

        Assert.Equal(scale, world.Scene.Time.TimeScale);
        Assert.False(world.Manager.isPause);
    }

    [Fact]
    public void TheBalanceShowsASpaceBeforeTheNumberAfterARefreshAndTheBareNumberAfterTheDeveloperKey()
    {
        GameHarness world = ShopFromMenu(_ => 120);
        Assert.Equal(" 120", world.LabelOf(nameof(OnEnablePopup.cointext)).Text);

        world.TapKey(Key.C);

        Assert.Equal(120 + OnEnablePopup.DeveloperCoins, Globals.G_Coins);
        // The text fixes the developer gift at 10 coins, since 120 + 10 = 130, and shows that this
        // path writes the number without the leading space.
        Assert.Equal("130", world.LabelOf(nameof(OnEnablePopup.cointext)).Text);
    }

    [Fact]
    public void TheBackKeyClosesTheShopOverThePlayScreen()
    {
        GameHarness world = PlayWithPowersOpen();
        world.Click(nameof(GameManager.trippleimg));

        // No button is clicked: the key alone has to close the shop and lift the pause.
        world.TapKey(Key.Escape);

        Assert.False(world.IsShown(nameof(GameManager.StorePopUp)));
        Assert.False(world.Manager.isPause);
    }

    /// <summary>The shop opened from the main menu with <paramref name="coins"/> of its prices to spend and no stock.</summary>
    private static GameHarness ShopFromMenu(Func<OnEnablePopup, int> coins)
    {
        var world = new GameHarness();
        world.SkipSplash();
        // The balance has to be set before the click, because the label is filled when the shop
        // opens. The shop can be queried for its prices while still hidden.
        Globals.G_Coins = coins(Shop(world));
        world.Click("ShopButton");
        return world;
    }

    /// <summary>A level from which the power buttons may be chosen, being played with no stock.</summary>
    private static GameHarness PlayWithPowersOpen()
    {
        // The store is filled before the game starts, so the level played below is already
        // unlocked.
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.ShowOnly("level");
        // Starts at the level where the triple arrow opens, as the tests click that power's
        // button.
        world.Play(ArrowRotate.TrippleOpensAt);
        // Until the power panel has glided in, as a player waits for it.
        world.StepSeconds(ScrollPowerPanel.HoldSeconds + 1f);
        return world;
    }

    private static OnEnablePopup Shop(GameHarness world) => world.Manager.StorePopUp!.Get<OnEnablePopup>()!;

    private static int Price(OnEnablePopup shop, int row) =>
        new[] { shop.TripplePrice, shop.BlastPrice, shop.SmartPrice, shop.AutoPrice, shop.BowOnePrice }[row];

    private static int Quantity(OnEnablePopup shop, int row) =>
        new[] { shop.TrippleGiveWithPurchase, shop.BlastGiveWithPurchase, shop.SmartGiveWithPurchase, shop.AutoGiveWithPurchase, shop.BowCountGiveWhilePurchase }[row];

    /// <summary>
    /// The array is built anew on each call, so it holds the counters of that moment and can be
    /// compared after a purchase.
    /// </summary>
    private static int Stock(int row) =>
        new[] { Globals.G_TrippleCount, Globals.G_BlastCount, Globals.G_SmartCount, Globals.G_Auto, Globals.G_Bow }[row];
}
