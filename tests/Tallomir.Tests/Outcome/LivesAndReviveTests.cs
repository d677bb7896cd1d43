/*
 * Plays levels through GameHarness to check what follows a failed attempt or a broken bow: the
 * revive, the life panel and the game over screen. A test starts a level or seeds the store, calls
 * the GameManager or clicks a button by name, then reads labels, shown objects and Globals. Delays
 * pass only as the harness steps simulated time. Score, coins and lives are static, so the class
 * joins the statics collection, whose tests xUnit does not run in parallel with each other.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Outcome;

/// <summary>A broken bow and its spare lives, and the revive of a failed attempt.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LivesAndReviveTests : GameStaticsTest
{
    [Fact]
    public void AReviveGivesFiveArrowsWithFourShownAndKeepsTheScore()
    {
        var world = new GameHarness();
        world.StartLevel();
        world.EndLevel(5);
        Assert.Equal(GameManager.FailedStatus, world.Manager.levelclearedstatus!.Text);

        world.Manager.ReviveGame();

        Assert.DoesNotContain("GameoverScreen", world.Shown);
        // The spawned arrow is not part of the count: 4 waiting plus 1 on the bow make five.
        Assert.Equal(4, world.Manager.arrowcount);
        Assert.Equal("4", world.Manager.arrowremain!.Text);
        Assert.True(world.Bow.isarrowspawned);
        Assert.Equal(5, Globals.currentpoints);
        Assert.True(Globals.isReviveGame);
        Assert.False(Globals.isgameover);
    }

    [Fact]
    public void RevivingATimerLevelWhoseTimeRanOutEndsItAgainAFifthOfASecondLater()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level3");
        world.StepSeconds(world.Manager.currentleveldetail.leveltime + 2f);
        Assert.Contains("GameoverScreen", world.Shown);

        world.Manager.ReviveGame();
        world.Step();
        Assert.DoesNotContain("GameoverScreen", world.Shown);
        // With frames of 1/60 s and a delay of 0.2 s (12 frames), the single step above plus these
        // 10 make 11, one short of the verdict; the 2 frames that follow reach 13.
        world.StepSeconds(GameManager.TimerLevelVerdictDelay - (2f / 60f));
        Assert.DoesNotContain("GameoverScreen", world.Shown);
        world.StepSeconds(2f / 60f);

        Assert.Contains("GameoverScreen", world.Shown);
        Assert.Equal(GameManager.FailedStatus, world.Manager.levelclearedstatus!.Text);
    }

    [Fact]
    public void TheFirstBrokenBowOffersALifeAndTheSecondIsGameOver()
    {
        var world = new GameHarness();
        world.StartLevel();
        Globals.currentpoints = 57;

        world.Manager.BowDestructor();
        Assert.False(world.IsShown("bow"));
        Assert.Single(world.CopiesOf("BowPieceTop"));
        Assert.Single(world.CopiesOf("BowPieceBottom"));
        // The extra 0.05 s is about three frames, so rounding in the stepped time cannot leave the
        // test just short of the panel.
        world.StepSeconds(GameManager.LifePanelDelay + 0.05f);
        Assert.True(world.IsShown("bowshoppanel"));
        Assert.Equal(" Use Life ", world.Manager.Bowshoptitle!.Text);
        Assert.Equal("You want to use another life ? \n  You have 1 life avilable", world.Manager.bowshopdetail!.Text);
        Assert.Equal("You Got \n5 coins", world.Manager.BowPanelCoinText!.Text);
        Assert.Equal(5, Globals.G_Coins);
        Assert.False(world.IsShown("okbtnbowshop"));

        // Spending the only life takes G_Bow from 1 to 0, which is why the second break below
        // finds none to offer.
        world.Click("usebtnbowshop");
        Assert.Equal(0, Globals.G_Bow);
        Assert.True(world.IsShown("bow"));
        Assert.False(world.IsShown("bowshoppanel"));

        world.Manager.BowDestructor();
        world.StepSeconds(GameManager.LifePanelDelay + 0.05f);
        Assert.Equal(" Game Over ", world.Manager.Bowshoptitle.Text);
        Assert.Equal("buy new life for clear level", world.Manager.bowshopdetail.Text);
        Assert.False(world.IsShown("usebtnbowshop"));

        world.Click("okbtnbowshop");
        Assert.Contains("GameoverScreen", world.Shown);
        Assert.Equal(GameManager.FailedStatus, world.Manager.levelclearedstatus!.Text);
        Assert.False(world.IsShown("Nextbtn"));
        Assert.False(world.IsShown("Coinobj"));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void BuyingABowTakesOneStoredLifeWhenThereIsOne(int stored, int left)
    {
        // Seeded through storeBefore, so the count is in the store before the level code asks for
        // it. With 2 stored one is spent; with 0 the count must stay at 0 and not drop to -1.
        var world = new GameHarness(storeBefore: store => store.SetInt(InGameData.BowLifecount, stored));

        world.Manager.BuyNewBow();

        Assert.Equal(left, InGameData.GetBowLifeCount());
    }
}
