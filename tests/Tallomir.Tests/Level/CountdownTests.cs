/*
 * Checks the countdown of timer levels, from the first shown number to the verdict when time is
 * up. The constructor turns level 0 into a 60 s timer level before any test starts it. The clock
 * stands still for the first 32 frames and then loses 1/32 s a frame, so it reaches 0 at frame 32
 * + 1920 = 1952. The tests step to just before such a frame, check, and then step over it.
 */
using Tallomir.Game.Level;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class CountdownTests
{
    // Frames of 1/32 s add up exactly, so "the first frame at or below 0" is a known frame.
    private const int FramesPerSecond = 32;

    private readonly GameHarness screen = new(frameSeconds: 1f / FramesPerSecond);

    public CountdownTests()
    {
        screen.ShowOnly("level");
        LevelDetails level = screen.Manager.makelevel[0];
        level.istimerlevel = true;
        level.leveltime = 60f;
    }

    private GameManager Manager => screen.Manager;

    private string Shown => Manager.TimerText!.Text;

    /// <summary>
    /// Both the text and its frame must be active together with their parents, so a hidden parent
    /// counts as not shown.
    /// </summary>
    private bool CountdownShown => Manager.TimerText!.Owner.ActiveInHierarchy && Manager.TimerTextFrame!.ActiveInHierarchy;

    [Fact]
    public void ATimerLevelShowsItsTimeAndCountsDownInWholeSecondsFrom1SecondAfterTheStart()
    {
        screen.Play(0);

        Assert.Equal("60", Shown);
        Assert.True(CountdownShown);
        Assert.False(Manager.arrowremain!.Owner.ActiveInHierarchy);
        // One arrow is already on the string, hence one less than the full number.
        Assert.Equal(GameManager.TimerLevelArrows - 1, Manager.arrowcount);
        Assert.Equal(1f, Manager.timerFillImg!.FillAmount);

        screen.Step(FramesPerSecond);
        Assert.Equal("60", Shown);
        Assert.Equal(60f, Manager.levelTime);

        // The first counted frame leaves 59.97 s, and the text rounds down, so 59 appears at once.
        screen.Step();
        Assert.Equal("59", Shown);

        // After 961 counted frames 29.97 s are left: the text shows 29 and the fill is 0.4995,
        // which is why the check below has a tolerance.
        screen.Step(30 * FramesPerSecond);
        Assert.Equal("29", Shown);
        Assert.Equal(0.5f, Manager.timerFillImg.FillAmount, 0.001f);
    }

    [Fact]
    public void TimeUpStartsTheEndOfTheLevelInTheFirstFrameAt0WithTheBoxShowing0AndOneVerdictFollows02SecondsLater()
    {
        screen.Play(0);
        // This stops at frame 1951 with 1/32 s left: the text already rounds down to 0, but the
        // level must not have ended.
        screen.Step(FramesPerSecond + (60 * FramesPerSecond) - 1);

        Assert.Equal("0", Shown);
        Assert.True(CountdownShown);
        Assert.False(Globals.GameComplete);

        screen.Step();
        Assert.Equal(0f, Manager.levelTime);
        Assert.True(CountdownShown);
        Assert.Equal("0", Shown);
        Assert.Equal(0f, Manager.timerFillImg!.FillAmount);
        Assert.True(Globals.GameComplete);
        Assert.True(Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete)));

        // 0.2 s is 6.4 frames: the verdict comes in the seventh.
        screen.Step(6);
        Assert.DoesNotContain("GameoverScreen", screen.Shown);
        Assert.True(Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete)));

        // Set just before the verdict frame, so 42 on the panel shows that the points were not
        // taken when time ran out.
        Globals.currentpoints = 42;
        screen.Step();
        Assert.Contains("GameoverScreen", screen.Shown);
        Assert.True(Globals.isgameover);
        Assert.False(Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete)));
        screen.Step(FramesPerSecond);
        Assert.Equal("42", Manager.levelscoretext!.Text);

        // The requests of the frames in between were dropped with the verdict: none gives another.
        Globals.currentpoints = 43;
        screen.Step(FramesPerSecond);
        // A second verdict would have put 43 here.
        Assert.Equal("42", Manager.levelscoretext.Text);
        Assert.False(Manager.IsRoutineRunning(nameof(GameManager.AfterLevelComplete)));
    }

    [Fact]
    public void AnArrowLevelStartedWithin1SecondOfATimerLevelNeverCountsDown()
    {
        screen.Play(0);
        // Half a second is inside the 1 s wait, so the countdown has not begun when the arrow
        // level starts. The 2 s that follow go past the moment at which it would have.
        screen.Step(FramesPerSecond / 2);

        screen.Play(1);
        screen.Step(2 * FramesPerSecond);

        Assert.False(Manager.isTimerLevel);
        Assert.False(CountdownShown);
        Assert.False(Globals.GameComplete);
    }
}
