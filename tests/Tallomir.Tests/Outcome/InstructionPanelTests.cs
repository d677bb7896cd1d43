/*
 * Drives a whole game through GameHarness and checks how a level's kill targets appear on the
 * instruction panel, in the row of counters and in the static Globals. A test reaches its level
 * either by editing the level data and calling Play with an index, or by StartLevel with a button
 * name on a store where every level is open. Kills are reported straight to
 * Collector.Scorecounter, so no arrow has to hit anything. The last two tests cover the
 * announcements made at a level's start.
 */
using Tallomir.Game.Level;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Outcome;

/// <summary>The kill targets on the instruction panel before play and in the row of counters during play.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class InstructionPanelTests : GameStaticsTest
{
    [Fact]
    public void ALevelWithRequirementsFiveZeroThreeShowsSlotsOneAndThreeOnBothPanels()
    {
        var world = new GameHarness();
        world.SkipSplash();
        // The targets are edited before Play, so they are already in the level data when the level
        // starts.
        world.EditLevels(level =>
        {
            level.useFishkillcount = true;
            level.Specificfishkillcounter = [5, 0, 3];
        });

        world.Play(0);

        Assert.Contains("instructionPanel", world.Shown);
        Assert.Contains("instructionpanel2", world.Shown);
        // The zero in the middle hides slot 2 and shifts nothing: the target of 3 stays in slot 3
        // instead of moving up.
        Assert.Equal([true, false, true], Enumerable.Range(1, 3).Select(slot => world.IsShown($"fish{slot}ui")).ToArray());
        Assert.Equal([true, false, true], Enumerable.Range(1, 3).Select(slot => world.IsShown($"TargetCounter{slot}")).ToArray());
        Assert.Equal("(0/5)", world.Manager.fish1uitext!.Text);
        Assert.Equal("(0/3)", world.Manager.fish3uiUptext!.Text);
        Assert.Equal(5, Globals.mayfish1killed);
    }

    [Fact]
    public void LevelFourShowsItsTargetAndTheOkButtonLetsTheLevelRun()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level4");
        Assert.Equal(["start", "instructionPanel", "instructionpanel2"], world.Shown);
        Assert.Equal("(0/3)", world.Manager.fish1uitext!.Text);

        world.Click("OkButton");

        // OK closes only the instruction panel; the row of counters stays up during play.
        Assert.Equal(["start", "instructionpanel2"], world.Shown);
        Assert.True(world.Manager.isGameOn);
    }

    [Fact]
    public void ALevelWithoutTargetsShowsNeitherPanel()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        // Level4 is played first because it has a target: its row of counters is still showing
        // when the level is left through the pause menu, so the final check also proves that
        // nothing carries over into Level2.
        world.StartLevel("Level4");
        world.Click("OkButton");
        world.Click("pauseButton");
        world.Click("MenuButton");
        world.Click("YesButton");

        world.Click("Level2");

        Assert.Equal(["start"], world.Shown);
    }

    [Fact]
    public void TheThirdKillOfTheTargetKindTicksTheSlotOffOnceAndLaterKillsChangeNothing()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level4");
        world.Click("OkButton");
        var fish = world.Scene.Create("NewFishTarget1Test").Transform;

        for (int kill = 1; kill <= 2; kill++)
        {
            world.Collector.Scorecounter("NewFishTarget1", fish);
        }

        // Two kills out of three count on the label but must not show the check mark yet.
        Assert.Equal("(2/3)", world.Manager.fish1uiUptext!.Text);
        Assert.False(world.IsShown("fishui1inst"));
        world.Collector.Scorecounter("NewFishTarget1", fish);
        Assert.Equal("(3/3)", world.Manager.fish1uiUptext.Text);
        Assert.True(world.IsShown("fishui1inst"));
        Assert.Equal(1, Globals.completedfish);

        // A fourth kill is one past the target: the label must not reach 4/3, and completedfish
        // must not count the same slot twice.
        world.Collector.Scorecounter("NewFishTarget1", fish);
        Assert.Equal("(3/3)", world.Manager.fish1uiUptext.Text);
        Assert.Equal(1, Globals.completedfish);
    }

    [Fact]
    public void ARestartShowsEveryRequirementAtZeroWithoutCheckMarks()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level4");
        world.Click("OkButton");
        var fish = world.Scene.Create("NewFishTarget1Test").Transform;
        // Three kills complete the target, so the restart has a full count and a visible check
        // mark to clear; with fewer, the last assertion would hold even if the restart cleared
        // nothing.
        for (int kill = 0; kill < 3; kill++)
        {
            world.Collector.Scorecounter("NewFishTarget1", fish);
        }

        world.Click("pauseButton");
        world.Click("RestartButton");

        Assert.Equal(0, Globals.fish1killedcount);
        Assert.Equal("(0/3)", world.Manager.fish1uitext!.Text);
        Assert.Equal("(0/3)", world.Manager.fish1uiUptext!.Text);
        Assert.False(world.IsShown("fishui1inst"));
    }

    [Fact]
    public void OkOnTheLevelTheTriplePowerOpensAtAnnouncesIt()
    {
        var world = new GameHarness();
        world.SkipSplash();
        // The level is given a target so that it opens with the instruction panel, whose OK button
        // triggers the announcement.
        world.EditLevels(level =>
        {
            level.useFishkillcount = true;
            level.Specificfishkillcounter = [1, 0, 0];
        });
        // Play takes an index from zero, so 5 is the sixth level.
        world.Play(5);

        world.Click("OkButton");

        Assert.Equal("Tripple power is activated", world.Manager.noArrowPopupText!.Text);
    }

    [Fact]
    public void ABonusLevelAnnouncesItselfForASecond()
    {
        var world = new GameHarness();
        world.SkipSplash();
        world.Play(0, bonus: true);
        Assert.Contains("bonusLevelNotify", world.Shown);

        // The extra 0.05 s carries the clock past the end of the notice instead of stopping right
        // on it.
        world.StepSeconds(GameManager.BonusNoticeSeconds + 0.05f);

        Assert.DoesNotContain("bonusLevelNotify", world.Shown);
    }
}
