/*
 * Leaves a level by a named route, or takes the window focus away, and checks the pause state
 * afterwards. The exit test takes its routes from Exits, lets Leave click through them and then
 * confirms that a level really runs. The focus tests compare the state before and after the loss,
 * once in a running level and once where no level is running. A pause shows in the time scale, the
 * manager's flag and the visible panel, which AssertRunning checks together.
 */
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;

using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>Every way off the play screen leaves the game running and unpaused, so the next level starts as any other.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LeavingPlayTests
{
    /// <summary>
    /// Pairs a route with the panel it must end on. "level" is the level list, where a level still
    /// has to be picked; "start" means a level is already being played. The route text is also the
    /// key that Leave switches on, so a new row needs a case there.
    /// </summary>
    public static TheoryData<string, string> Exits => new()
    {
        { "back key while paused, then Yes", "level" },
        { "pause panel's Menu, then Yes", "level" },
        { "pause panel's Restart", "start" },
        { "result panel's Menu", "level" },
        { "result panel's Next", "start" },
        { "result panel's Restart", "start" },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void AnExitLeavesTheGameUnpausedWithThePausePanelHiddenAndTheNextLevelStarts(string exit, string landsOn)
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel();
        Leave(world, exit);

        Assert.Contains(landsOn, world.Shown);
        AssertRunning(world);
        // After this branch both kinds of route stand at the same point, so the checks below serve
        // them alike.
        if (landsOn == "level")
        {
            world.Click("Level2");
        }

        Assert.Equal(["start"], world.Shown);
        Assert.True(world.Manager.isGameOn);
        // The clock itself is checked too: if time were still frozen, a step would not move it on,
        // whatever the flags say.
        double before = world.Scene.Time.Now;
        world.Step();
        Assert.True(world.Scene.Time.Now > before);
    }

    [Fact]
    public void LosingTheFocusDuringALevelPausesItAndRegainingItStaysPausedUntilThePlayerResumes()
    {
        var world = new GameHarness(storeBefore: GameHarness.EveryLevelOpen);
        world.StartLevel("Level3");
        world.StepSeconds(2f);

        world.SetFocus(false);
        Assert.Equal(["start", "pausepanels"], world.Shown);
        Assert.True(world.Manager.isPause);
        // Taken after the pause has begun. The exact comparison below holds only if the countdown
        // does not move at all during the 3 seconds without focus and the 1 second after it
        // returns.
        float left = world.Manager.levelTime;
        world.StepSeconds(3f);
        world.SetFocus(true);
        world.StepSeconds(1f);
        Assert.Equal(left, world.Manager.levelTime);
        Assert.Equal(["start", "pausepanels"], world.Shown);

        // Only this click lets the countdown go on; the returned focus alone did not.
        world.Click("ResumeButton");
        AssertRunning(world);
        world.StepSeconds(1f);
        Assert.True(world.Manager.levelTime < left);
    }

    /// <summary>
    /// "menu" stops at the main menu, while the other two enter Level1 first and then pause it or
    /// end it.
    /// </summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("paused")]
    [InlineData("result")]
    public void LosingTheFocusOutsideARunningLevelChangesNothing(string where)
    {
        var world = new GameHarness();
        world.SkipSplash();
        if (where != "menu")
        {
            world.Click("PlayButton");
            world.Click(GameHarness.FirstStage);
            world.Click("Level1");
        }

        if (where == "paused")
        {
            world.Click("pauseButton");
        }

        if (where == "result")
        {
            world.Manager.GameOver();
        }

        // Both values are recorded instead of written out, since the shown panels differ from case
        // to case and only a change matters.
        List<string> shown = world.Shown;
        float scale = world.Scene.Time.TimeScale;
        world.SetFocus(false);
        world.SetFocus(true);

        Assert.Equal(shown, world.Shown);
        Assert.Equal(scale, world.Scene.Time.TimeScale);
    }

    private static void Leave(GameHarness world, string exit)
    {
        // Routes starting with "result" need a finished level, the others a paused one, so the
        // first word of a route decides how the panel is reached.
        if (exit.StartsWith("result", StringComparison.Ordinal))
        {
            world.ClearLevel();
        }
        else
        {
            world.Click("pauseButton");
        }

        switch (exit)
        {
            case "back key while paused, then Yes":
                world.TapKey(Key.Escape);
                world.Click("YesButton");
                break;
            case "pause panel's Menu, then Yes":
                world.Click("MenuButton");
                world.Click("YesButton");
                break;
            // Both panels name their button RestartButton, so one case serves the two routes.
            case "pause panel's Restart" or "result panel's Restart":
                world.Click("RestartButton");
                break;
            case "result panel's Menu":
                world.Click("MenuButton");
                break;
            case "result panel's Next":
                world.Click("Nextbtn");
                break;
        }
    }

    private static void AssertRunning(GameHarness world)
    {
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(world.Manager.isPause);
        Assert.DoesNotContain("pausepanels", world.Shown);
    }
}
