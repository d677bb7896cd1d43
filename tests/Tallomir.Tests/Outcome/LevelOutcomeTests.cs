/*
 * Plays levels to their end through GameHarness and checks the verdict, the stars, the coins and
 * what is stored. Most tests start a level, call EndLevel with a score and then read the result
 * panel's labels, Globals, the store and alllevelmanager. The count-up tests skip the level and
 * run TextUpdater on a label of their own, one frame at a time. Expected stars come from level 1's
 * thresholds, so changed level data means changed numbers here.
 */
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Outcome;

/// <summary>The verdict at a level's end, what the result panel shows and what a clear pays and stores.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelOutcomeTests : GameStaticsTest
{
    // Level 1: minimum 26, two stars from 50, three from 56.
    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(55, 2)]
    [InlineData(56, 3)]
    public void TheVerdictAtTheThresholdsGivesItsStarsOrAFailure(int points, int stars)
    {
        var world = new GameHarness();
        world.StartLevel();

        world.EndLevel(points);

        Assert.Equal(stars == 0 ? GameManager.FailedStatus : "Complete\nLevel 1", world.Manager.levelclearedstatus!.Text);
        Assert.Equal(stars, StarsShown(world));
        Assert.Equal(stars > 0, world.IsShown("Nextbtn"));
        Assert.Equal(stars > 0, world.IsShown("Coinobj"));
        Assert.Equal(stars == 0, world.IsShown("looseimageobj"));
        // The stored stars must agree with the ones on the panel, and a failure stores none.
        Assert.Equal(stars, world.Manager.alllevelmanager[0]!.GetCurrentLevelStar(0, false));
        // Entry 1 is the level after the one played. The harness starts without EveryLevelOpen, so
        // only a clear can have unlocked it.
        Assert.Equal(stars > 0, world.Manager.alllevelmanager[0]!.levelunlocked[1]);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void ALevelWithTargetsFailsWhenOneTargetIsOneShortWhateverTheScore(int kills, bool cleared)
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level4");
        // The cases of 3 and 2 kills mean "met" and "one short" only while the target is 3, so
        // changed level data fails here first.
        Assert.Equal(3, world.Manager.currentleveldetail.Specificfishkillcounter[0]);
        Globals.fish1killedcount = kills;

        // The score is enough for three stars and meetTargets is off, so the kill count set above
        // is all that decides the verdict.
        world.EndLevel(world.Manager.currentleveldetail.threestarmin, meetTargets: false);

        Assert.Equal(cleared ? "Complete\nLevel 4" : GameManager.FailedStatus, world.Manager.levelclearedstatus!.Text);
        Assert.Equal(cleared, world.IsShown("Nextbtn"));
    }

    [Fact]
    public void AClearPaysATenthOfTheScorePlusTheDoubleAimCoinsAndCountsThemUp()
    {
        var world = new GameHarness();
        world.StartLevel();
        // Starting from 100 shows that the pay is added to the purse and does not replace it.
        Globals.G_Coins = 100;
        Globals.doubleaimExtracoin = 2;

        world.EndLevel(137);

        // A tenth of 137 in whole coins is 13, plus 2 from double aim makes 15, and 100 + 15 =
        // 115. The double aim coins go back to zero once paid.
        Assert.Equal(15, Globals.levelcoin);
        Assert.Equal(115, Globals.G_Coins);
        Assert.Equal(0, Globals.doubleaimExtracoin);
        Assert.Equal(137, world.Installed.Store.GetInt(GameManager.TotalScoreKey));
        Assert.Equal(137, InGameData.GetLeaderBoardScore());
        // The labels count up over several frames, so their final texts are read only after a
        // second.
        world.StepSeconds(1f);
        Assert.Equal("15", world.Manager.CoinText!.Text);
        Assert.Equal("137", world.Manager.levelscoretext!.Text);
    }

    [Theory]
    [InlineData(10, new[] { "0", "4", "8", "10" })]
    [InlineData(0, new[] { "0" })]
    public void TheScoreCountsUpByFourAFrameAndStopsOnItsTarget(int target, string[] shown)
    {
        var world = new GameHarness();
        world.SkipSplash();
        var label = new Label();
        world.Manager.Owner.Add(label);

        world.Manager.StartRoutine(world.Manager.TextUpdater(label, target), nameof(GameManager.TextUpdater));
        // The first text is read before any Step, so the expected list begins with what the label
        // shows as soon as StartRoutine returns.
        var seen = new List<string> { label.Text };
        // For a target of 10 the third step would reach 12 and must show 10 instead. Ten frames
        // leave room to catch any change after that.
        for (int frame = 0; frame < 10; frame++)
        {
            world.Step();
            if (seen[^1] != label.Text)
            {
                seen.Add(label.Text);
            }
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void TheScoreCountsUpByEightFrom400AndEndsOnItsTarget()
    {
        var world = new GameHarness();
        world.SkipSplash();
        var label = new Label();
        world.Manager.Owner.Add(label);

        world.Manager.StartRoutine(world.Manager.TextUpdater(label, 500), nameof(GameManager.TextUpdater));
        world.Step();
        Assert.Equal("8", label.Text);
        // With the step before, this makes 62 frames, and 62 × 8 = 496. The next would give 504,
        // so the label must stop at 500.
        world.Step(61);
        Assert.Equal("496", label.Text);
        world.Step();
        Assert.Equal("500", label.Text);
        world.Step(5);
        Assert.Equal("500", label.Text);
    }

    [Fact]
    public void AVerdictAskedForEveryFrameIsGivenOnce()
    {
        var world = new GameHarness();
        world.StartLevel();
        Globals.currentpoints = 40;
        // The verdict is requested again on each of 30 frames. A score of 40 pays 4 coins, so a
        // second payment would show as 8 coins and a total score of 80.
        for (int frame = 0; frame < 30; frame++)
        {
            world.Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));
            world.Step();
        }

        world.StepSeconds(2.1f);

        Assert.False(world.Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete)));
        Assert.Equal(4, Globals.G_Coins);
        Assert.Equal(40, world.Installed.Store.GetInt(GameManager.TotalScoreKey));
    }

    [Fact]
    public void AWorseReplayKeepsTheStoredStarsAndABetterOneRaisesThem()
    {
        var world = new GameHarness();
        world.StartLevel();
        world.EndLevel(54);
        world.Click("RestartButton");
        world.EndLevel(26);
        // The store keeps the 2 stars earned with 54 points, while the panel shows the single star
        // of the 26-point replay.
        Assert.Equal(2, world.Manager.alllevelmanager[0]!.GetCurrentLevelStar(0, false));
        Assert.Equal(1, StarsShown(world));

        world.Click("RestartButton");
        world.EndLevel(57);

        Assert.Equal(3, world.Manager.alllevelmanager[0]!.GetCurrentLevelStar(0, false));
    }

    [Fact]
    public void AClearedBonusLevelSaysSoWithItsNumber()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Play(3, bonus: true);

        world.EndLevel(world.Manager.currentleveldetail.threestarmin);

        // The index 3 is shown to the player as number 4. The stars are read with the bonus flag
        // set, as the level was played.
        Assert.Equal("Complete Bonus Level 4", world.Manager.levelclearedstatus!.Text);
        Assert.Equal(3, world.Manager.alllevelmanager[0]!.GetCurrentLevelStar(3, true));
    }

    [Fact]
    public void TheLastLevelOffersNoNextLevel()
    {
        var world = new GameHarness();
        world.SkipSplash();
        // Index 79 is the last level, the eightieth counting from one.
        world.Play(79);

        world.ClearLevel();

        Assert.StartsWith("Complete", world.Manager.levelclearedstatus!.Text, StringComparison.Ordinal);
        Assert.False(world.IsShown("Nextbtn"));
    }

    [Fact]
    public void TheScoreBarsStarMarkersLightAsTheScorePassesThem()
    {
        var world = new GameHarness();
        world.StartLevel();
        // This is a delegate, so each call reads the marker colours afresh; white means lit.
        var lit = () => world.Manager.starMarkers.Select(marker => marker.Color == Platform.Rendering.Color.White).ToArray();
        Assert.Equal([false, false, false], lit());

        // 54 is past the marks at 26 and 50 but short of 56, so the third marker stays dark.
        world.Manager.SetScoreOnProgress(54);
        Assert.Equal([true, true, false], lit());

        world.Click("pauseButton");
        world.Click("RestartButton");
        Assert.Equal([false, false, false], lit());
    }

    [Fact]
    public void TheDumpShowsTheResultPanelsTextsOnlyWhileItIsShown()
    {
        var world = new GameHarness();
        world.StartLevel();
        Assert.Null(ResultStateSection.Read(world.Scene));

        world.EndLevel(54);
        // The dump carries the labels' current texts, so the count-up must finish first: 54 points
        // pay 5 coins and earn 2 stars.
        world.StepSeconds(1f);

        Assert.Equal(
            """{"status":"Complete\nLevel 1","score":"54","coins":"5","stars":2,"next":true,"revive":false}""",
            ResultStateSection.Read(world.Scene)!.ToJsonString());
    }

    // Children 1 to 3 of the result panel's star group are its stars (child 0 is the group's base).
    private static int StarsShown(GameHarness world) =>
        Enumerable.Range(1, 3).Count(star => world.Manager.starsparent!.Transform.GetChild(star).Owner.ActiveInHierarchy);
}
