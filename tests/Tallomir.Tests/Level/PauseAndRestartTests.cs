/*
 * Tests how pausing, restarting and leaving a level act on game time, the visible panels and a
 * verdict that is still waiting. Each test begins in a running first level, set up by the
 * constructor, calls the manager's methods directly and steps frames to let time pass. The verdict
 * comes from the AfterLevelComplete routine, which the tests start by name and then either wait
 * for or interrupt.
 */
using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class PauseAndRestartTests
{
    private readonly GameHarness screen = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this runs before each one. One
    /// frame is stepped so that the level has already been running when the test begins.
    /// </summary>
    public PauseAndRestartTests()
    {
        screen.ShowOnly("level");
        screen.Play(0);
        screen.Step();
    }

    private GameManager Manager => screen.Manager;

    private float TimeScale => screen.Scene.Time.TimeScale;

    [Fact]
    public void PauseStopsTheGameTimeBehindThePausePanelAndASecondPauseResumes()
    {
        Manager.Pause();
        double stoppedAt = screen.Scene.Time.Now;
        // Frames go on running during a pause, and only the game time must stand still, so ten
        // frames have to leave Now unchanged.
        screen.Step(10);

        Assert.Equal((0f, true), (TimeScale, Manager.isPause));
        Assert.Contains("pausepanels", screen.Shown);
        Assert.Equal(stoppedAt, screen.Scene.Time.Now);

        Manager.Pause();

        Assert.Equal((1f, false), (TimeScale, Manager.isPause));
        Assert.DoesNotContain("pausepanels", screen.Shown);
    }

    [Fact]
    public void PauseIsRefusedWhileTheResultPanelIsShown()
    {
        Manager.GameOver();

        Manager.Pause();

        Assert.Equal((1f, false), (TimeScale, Manager.isPause));
        Assert.Equal(["start", "GameoverScreen"], screen.Shown);
    }

    [Fact]
    public void CloseFromPauseResumesAndAsksToQuitTheLevel()
    {
        Manager.Pause();

        Manager.CloseFromPause();

        Assert.Equal(1f, TimeScale);
        Assert.Equal(["start", "AreYouSure"], screen.Shown);
    }

    [Fact]
    public void RestartFromAPausedGameRunsTheTimeAgainUnpausedWithThePausePanelHidden()
    {
        Manager.Pause();

        Manager.Restart();
        // Read after the restart, so that the comparison below measures only the frame stepped
        // next.
        double restartedAt = screen.Scene.Time.Now;
        screen.Step();

        Assert.Equal(1f, TimeScale);
        Assert.True(screen.Scene.Time.Now > restartedAt);
        Assert.False(Manager.isPause);
        Assert.DoesNotContain("pausepanels", screen.Shown);
        Assert.True(Manager.isGameOn);
        Assert.Equal(GameManager.RestartClick, Manager.clickString);
    }

    [Fact]
    public void AVerdictStillWaitingWhenThePlayerRestartsIsDropped()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));
        // 60 frames are half of the 120 the verdict waits, so the restart falls in the middle of
        // the wait. The 180 frames after it would be more than enough for a surviving routine to
        // finish.
        screen.Step(60);
        Assert.DoesNotContain("GameoverScreen", screen.Shown);

        Manager.Restart();
        screen.Step(3 * 60);

        Assert.DoesNotContain("GameoverScreen", screen.Shown);
        Assert.False(Globals.GameComplete);
        Assert.False(Globals.isgameover);
    }

    [Fact]
    public void AnArrowLevelGivesItsVerdict2SecondsAfterItsEnd()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));

        // The boundary is checked to the frame: after 119 the level counts as complete but shows
        // no panel, and the 120th brings it up.
        screen.Step(119);
        Assert.True(Globals.GameComplete);
        Assert.DoesNotContain("GameoverScreen", screen.Shown);

        screen.Step();
        Assert.Contains("GameoverScreen", screen.Shown);
    }

    [Fact]
    public void AfterOneRestartEveryLaterLevelKeepsTheBackdropOfTheRestartedLevel()
    {
        Sprite? restarted = Manager.Background!.Sprite;

        Manager.Restart();
        List<Sprite?> later = [Manager.Background.Sprite];
        for (int index = 1; index <= 10; index++)
        {
            screen.Play(index);
            later.Add(Manager.Background.Sprite);
        }

        // Without this check the test would also pass if no backdrop were ever set, as null is the
        // same as null.
        Assert.NotNull(restarted);
        Assert.All(later, sprite => Assert.Same(restarted, sprite));
    }

    [Fact]
    public void WithoutARestartLevelStartsPickTheirBackdropsAnew()
    {
        HashSet<Sprite?> picked = [];
        for (int index = 1; index <= 10; index++)
        {
            screen.Play(index);
            picked.Add(Manager.Background!.Sprite);
        }

        // One backdrop is allowed to come up repeatedly; only the same one for all ten starts
        // fails.
        Assert.True(picked.Count > 1);
    }

    [Fact]
    public void BackToTheLevelChooserStopsTheLevelAndDropsAWaitingVerdict()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));

        Manager.BackPressedPlayScreen();
        screen.Step(3 * 60);

        Assert.Equal(["level"], screen.Shown);
        Assert.False(Manager.isGameOn);
        Assert.False(Manager.bow!.ActiveSelf);
    }
}
