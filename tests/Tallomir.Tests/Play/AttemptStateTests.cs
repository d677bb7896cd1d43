/*
 * Leaves an attempt by one of the game's own buttons and checks that the next one shows nothing of
 * it: no countdown, power badge or practice signs. GameHarness finds buttons and labels by object
 * name and steps the time, while GameManager and Globals supply the state to compare. Where
 * several ways lead out, a theory runs the same checks for each. The static state is shared, hence
 * the collection.
 */
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.UI;
using Tallomir.Tests.Game;

using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>What an attempt shows belongs to it: nothing of the last attempt counts on or stays up into the next one.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AttemptStateTests
{
    [Theory]
    [InlineData("Nextbtn")]
    [InlineData("MenuButton")]
    public void ACountdownThatRanOutStopsAtZeroAndTheNextArrowLevelHasNoneOfIt(string way)
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level3");
        Assert.True(world.Manager.currentleveldetail.istimerlevel);
        // Next is offered after a clear only.
        Globals.currentpoints = world.Manager.currentleveldetail.threestarmin;
        world.StepSeconds(world.Manager.currentleveldetail.leveltime + 3f);
        Assert.True(world.IsShown("GameoverScreen"));
        // Although time ran 3 s past the limit, the countdown must stop at exactly 0 and not go
        // negative.
        Assert.Equal(0f, world.Manager.levelTime);
        Assert.True(world.IsShown("TimerTextFrame"));
        Assert.Equal("0", world.Manager.TimerText!.Text);

        world.Click(way);
        // Next goes straight on to level 4, while the menu needs the level picked by hand; both
        // ways end in the same level.
        if (way == "MenuButton")
        {
            world.Click("Level4");
        }

        world.StepSeconds(2f);
        Assert.Equal("4", world.Manager.LevelText!.Text);
        Assert.Equal(0f, world.Manager.levelTime);
        Assert.False(world.IsShown("TimerTextFrame"));
        Assert.True(world.IsShown("arrowremainFrame"));
    }

    [Theory]
    [InlineData("RestartButton")]
    [InlineData("Nextbtn")]
    [InlineData("MenuButton")]
    public void ThePowerBadgeFillsOverFiveSecondsClosesItselfAndIsGoneAtTheNextStart(string way)
    {
        var world = new GameHarness();
        world.StartLevel();
        var ring = world.Scene.FindByName("TimerObjFill")!.Get<Image>()!;

        world.Manager.ActivateEggHitPower(1);
        world.StepSeconds(2.5f);
        Assert.True(world.IsShown("TimerObj"));
        // 2.5 s of the five fill half the ring; the 2.6 s that follow pass the end at 5.1 s.
        Assert.Equal(0.5f, ring.FillAmount, 0.02f);
        world.StepSeconds(2.6f);
        Assert.False(world.IsShown("TimerObj"));

        // A second power is left running when the level ends. Its ring must start from empty
        // again, not from where the first one stopped.
        world.Manager.ActivateEggHitPower(0);
        world.Step();
        Assert.True(world.IsShown("TimerObj"));
        Assert.True(ring.FillAmount < 0.05f);
        // Clearing the level is what brings up Next, so all three ways can be clicked from the
        // same screen.
        world.ClearLevel();
        world.Click(way);
        if (way == "MenuButton")
        {
            world.Click("Level1");
        }

        Assert.False(world.IsShown("TimerObj"));
        // Six seconds outlast a full power, so a timer carried over from the last attempt would
        // have run its course by now.
        world.StepSeconds(6f);
        Assert.Equal(ArrowModes.Normal, Globals.arrowmode);
    }

    [Fact]
    public void PracticeSaysWhatItIsWithAnEndlessCounterAndNoLevelNumberOrScoreBar()
    {
        var world = new GameHarness();
        world.StartLevel();
        // A level is started and left first, so its number, score bar and arrow counter have been
        // up before practice has to hide them.
        world.Click("pauseButton");
        world.Click("MenuButton");
        world.Click("YesButton");
        world.Click("BackButton");
        world.Click("StageBackButton");

        world.Click("PracticeButton");

        Assert.True(world.IsShown("PracticeBadge"));
        Assert.True(world.IsShown("PracticeCounter"));
        Assert.Equal("Practice", world.LabelOf("PracticeText").Text);
        Assert.Equal("Endless", world.LabelOf("PracticeCounterText").Text);
        foreach (string gone in new[] { "LevelBadge", "ProgressSlider", "arrowremainFrame", "TimerTextFrame", "TimerObj" })
        {
            // Passing the name as the message tells which object was still up when the loop fails.
            Assert.False(world.IsShown(gone), gone);
        }
    }

    [Fact]
    public void ALevelAfterPracticeShowsItsNumberCounterAndScoreBarAgain()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Click("PracticeButton");
        // Leaves practice the way the back key would, which makes the level buttons clickable
        // again.
        world.Manager.BackPressedPlayScreen();

        world.Click("Level1");

        Assert.True(world.IsShown("LevelBadge"));
        Assert.True(world.IsShown("ProgressSlider"));
        Assert.True(world.IsShown("arrowremainFrame"));
        Assert.False(world.IsShown("PracticeBadge"));
        Assert.False(world.IsShown("PracticeCounter"));
    }
}
