/*
 * Checks when StockSaver writes the Globals stock to the store, and that coin balances stop at
 * zero and at the largest int instead of wrapping.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.App;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Game;

[Collection(GameStaticsCollection.Name)]
public sealed class StockSaverTests
{
    [Fact]
    public void NothingIsStoredBeforeTheStockIsLoadedAndEachChangeIsStoredAtTheEndOfItsFrame()
    {
        var app = new GameApp(new HeadlessBackend(), "Test", 1);
        var installed = new InstalledStore(app.Log);
        InGameData.SetCoinss(40);
        // Memory now disagrees with the stored 40; a save before loading would replace it with 7.
        Globals.G_Coins = 7;

        StockSaver.EndOfFrame();
        Assert.Equal(40, InGameData.GetCoins());

        // Creating the handler loads 40 over the 7, so adding 5 gives the 45 expected below.
        app.Scene.Create("Data handler").Add<DataHandler>();
        Globals.G_Coins += 5;
        Globals.G_Bow = 2;
        StockSaver.EndOfFrame();

        Assert.Equal((45, 2), (InGameData.GetCoins(), InGameData.GetBowOneCount()));
        Assert.False(installed.Store.HasKey(InGameData.AutoShot), "an unchanged counter is not written");
    }

    /// <summary>
    /// The reward is 10: 5 becomes 15, while a balance 3 below the largest int is capped there.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void TheRatingRewardSaturatesAtTheLargestBalance(int before, int after)
    {
        var world = new GameHarness();
        world.SkipSplash();
        Globals.G_Coins = before;

        world.Click("RateButton");

        Assert.Equal(after, Globals.G_Coins);
        Assert.Equal(GameManager.Rated, InGameData.GetRateUsBool());
    }

    /// <summary>
    /// Covers both ends: 3 minus 5 gives 0 rather than -2, and adding 1 to the largest int leaves
    /// it unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(3, -5, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -10, 0)]
    public void ABalanceStaysWithinZeroAndTheLargestInt(int balance, int amount, int expected) =>
        Assert.Equal(expected, Balance.Add(balance, amount));
}
