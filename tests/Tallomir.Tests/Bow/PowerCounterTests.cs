/*
 * Follows the counters behind the bow: arrows left in a level, gifted egg powers, power stock and
 * the notices for newly opened powers. Shots go through World.Shoot, which also waits for the next
 * nock, so counts are read after the reload. The same number can be held in Globals, in the
 * GameManager, in a label and in the installed store, and the tests check that these agree or
 * differ as the game expects.
 */
using System.Numerics;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Bow;

[Collection(GameStaticsCollection.Name)]
public sealed class PowerCounterTests : BowTest
{
    private string ArrowText => World.Manager.arrowremain!.Text;

    /// <summary>
    /// The end of a level runs as a routine, looked up by its method name, so this is true from its
    /// start until it finishes.
    /// </summary>
    private bool LevelEnding => World.Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete));

    [Fact]
    public void ALevelOfThreeArrowsShootsThreeAndTheFourthLoadStartsTheEndOnce()
    {
        World.PlayArrowLevel(arrows: 3);
        // The start loads the first arrow and then shows what is left after it.
        Assert.Equal(("2", 2), (ArrowText, World.Manager.arrowcount));

        // After a shot the label reads one more than arrowcount, because the new arrow has already
        // been taken from the count: the first shot gives "2" and 1, the second "1" and 0.
        foreach ((string shown, int left) in new[] { ("2", 1), ("1", 0) })
        {
            World.Shoot(new Vector2(0.1f, 0f));
            Assert.Equal((shown, left), (ArrowText, World.Manager.arrowcount));
            Assert.Single(World.Nocked);
            Assert.False(LevelEnding);
        }

        World.Shoot(new Vector2(0.1f, 0f));
        // The load after the third shot finds nothing left, takes the count from 0 to -1 and
        // starts the end of the level.
        Assert.Equal(("0", -1), (ArrowText, World.Manager.arrowcount));
        Assert.Empty(World.Nocked);
        Assert.True(LevelEnding);
        Assert.True(Globals.GameComplete);

        World.StepSeconds(GameManager.ArrowLevelVerdictDelay);
        Assert.True(World.Manager.GameoverScreen!.ActiveSelf);
        Assert.False(LevelEnding);
        // Changing mode normally nocks again, so this proves that a finished level neither reloads
        // nor ends a second time.
        World.Bow.ChangeMode(ArrowModes.Normal);
        Assert.False(LevelEnding);
        Assert.Empty(World.Nocked);
        Assert.Equal(("0", -1), (ArrowText, World.Manager.arrowcount));
    }

    [Fact]
    public void AnEggPowerGivesTheBlastTripleForFiveSeconds()
    {
        World.PlayArrowLevel();
        int arrowsLeft = World.Manager.arrowcount;

        World.Manager.ActivateEggHitPower(1);
        World.Step();

        Assert.True(World.Manager.TimerObj!.ActiveSelf);
        Assert.Equal(ArrowModes.BlastTriple, Globals.arrowmode);
        Assert.Equal(3, World.Nocked.Count);
        // Arrows carry the hit power and not the mode, so the three arrows of a BlastTriple are
        // plain Blast arrows.
        Assert.All(World.Nocked, arrow => Assert.Equal(ArrowModes.Blast, arrow.Get<ArrowFunction>()!.currentpower));

        World.StepSeconds(GameManager.EggHitPowerSeconds);

        Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
        Assert.Equal(ArrowModes.Normal, Assert.Single(World.Nocked).Get<ArrowFunction>()!.currentpower);
        Assert.Equal(arrowsLeft, World.Manager.arrowcount);
    }

    [Theory]
    [InlineData(1, ArrowModes.BlastTriple)]
    [InlineData(0, ArrowModes.SmartTriple)]
    public void AGiftedTripleShotWithoutStockLeavesItsCounterAtZeroWithoutAWarning(int gift, int mode)
    {
        World.PlayArrowLevel();
        World.Manager.ActivateEggHitPower(gift);
        World.Step();
        Assert.Equal(mode, Globals.arrowmode);

        World.Shoot(new Vector2(0.1f, 0f));

        string key = mode == ArrowModes.BlastTriple ? InGameData.BlastTripplearrowcount : InGameData.SmartTripplearrowcount;
        // The store keeps the count encrypted, so the expected text is made the same way. A count
        // that had dropped below zero would not match it.
        Assert.Equal(Aes.EncryptNumber(0), World.Installed.Store.GetString(key));
        Assert.Equal(0, World.Installed.Warnings);
    }

    [Theory]
    [InlineData(5, "Tripple power is activated")]
    [InlineData(15, "Smart Arrow power is activated")]
    [InlineData(25, "Auto Shot power is activated")]
    [InlineData(35, "Blast power is activated")]
    [InlineData(6, null)]
    public void ConfirmingTheInstructionsAnnouncesAPowerOpeningOrLetsTheLevelRun(int levelPressed, string? notice)
    {
        Globals.LevelPressed = levelPressed;
        // Starting from false shows that the call itself turns the game on when there is no
        // notice, and leaves it off when there is one.
        World.Manager.isGameOn = false;

        World.Manager.AfterOkInstruction();

        Assert.Equal(notice is not null, World.Notice.Owner.ActiveSelf);
        Assert.Equal(notice is null, World.Manager.isGameOn);
        if (notice is not null)
        {
            Assert.Equal(notice, World.NoticeText.Text);
            // No frame has run since the notice opened, so it has not begun to fade.
            Assert.Equal(1f, World.Notice.Alpha);
            Sprite? expected = levelPressed switch
            {
                5 => World.Manager.trippleSprite,
                15 => World.Manager.smartimgSprite,
                25 => World.Manager.autoimgSprite,
                _ => World.Manager.blastimgSprite,
            };
            Assert.Same(expected, World.NoticeImage.Sprite);
        }
    }

    [Fact]
    public void TheStockRefreshesShowTheCounterWithoutCountingTwice()
    {
        World.PlayArrowLevel();
        Globals.G_SmartCount = 4;
        // Both copies of the stock start equal, so a reduction by 1 must bring each to 3. The
        // reset below then takes the manager's copy and the label to 2.
        World.Manager.SmartArrowCount = 4;

        World.Bow.REduceTSmartcount(1);

        Assert.Equal((3, 3, "3"), (Globals.G_SmartCount, World.Manager.SmartArrowCount, World.Manager.arrowSmartremain!.Text));
        World.Manager.ResetSmartArrowCount(false);
        Assert.Equal((2, "2"), (World.Manager.SmartArrowCount, World.Manager.arrowSmartremain.Text));
    }
}
