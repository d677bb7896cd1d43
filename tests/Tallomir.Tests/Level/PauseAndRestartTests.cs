using Tallomir.Game.Level;
using Tallomir.Platform.Rendering;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class PauseAndRestartTests
{
    private readonly GameHarness screen = new();

    public PauseAndRestartTests()
    {
        screen.ShowOnly("level");
        screen.Play(0);
        screen.Step();
    }

    private GameManager Manager => screen.Manager;

    private float TimeScale => screen.Scene.Time.TimeScale;

    [Fact]
    public void Pause_stops_the_game_time_behind_the_pause_panel_and_a_second_pause_resumes()
    {
        Manager.Pause();
        double stoppedAt = screen.Scene.Time.Now;
        screen.Step(10);

        Assert.Equal((0f, true), (TimeScale, Manager.isPause));
        Assert.Contains("pausepanels", screen.Shown);
        Assert.Equal(stoppedAt, screen.Scene.Time.Now);

        Manager.Pause();

        Assert.Equal((1f, false), (TimeScale, Manager.isPause));
        Assert.DoesNotContain("pausepanels", screen.Shown);
    }

    [Fact]
    public void Pause_is_refused_while_the_result_panel_is_shown()
    {
        Manager.GameOver();

        Manager.Pause();

        Assert.Equal((1f, false), (TimeScale, Manager.isPause));
        Assert.Equal(["start", "GameoverScreen"], screen.Shown);
    }

    [Fact]
    public void Close_from_pause_resumes_and_asks_to_quit_the_level()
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
    public void A_verdict_still_waiting_when_the_player_restarts_is_dropped()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));
        screen.Step(60);
        Assert.DoesNotContain("GameoverScreen", screen.Shown);

        Manager.Restart();
        screen.Step(3 * 60);

        Assert.DoesNotContain("GameoverScreen", screen.Shown);
        Assert.False(Globals.GameComplete);
        Assert.False(Globals.isgameover);
    }

    [Fact]
    public void An_arrow_level_gives_its_verdict_2_seconds_after_its_end()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));

        screen.Step(119);
        Assert.True(Globals.GameComplete);
        Assert.DoesNotContain("GameoverScreen", screen.Shown);

        screen.Step();
        Assert.Contains("GameoverScreen", screen.Shown);
    }

    [Fact]
    public void After_one_restart_every_later_level_keeps_the_backdrop_of_the_restarted_level()
    {
        Sprite? restarted = Manager.Background!.Sprite;

        Manager.Restart();
        List<Sprite?> later = [Manager.Background.Sprite];
        for (int index = 1; index <= 10; index++)
        {
            screen.Play(index);
            later.Add(Manager.Background.Sprite);
        }

        Assert.NotNull(restarted);
        Assert.All(later, sprite => Assert.Same(restarted, sprite));
    }

    [Fact]
    public void Without_a_restart_level_starts_pick_their_backdrops_anew()
    {
        HashSet<Sprite?> picked = [];
        for (int index = 1; index <= 10; index++)
        {
            screen.Play(index);
            picked.Add(Manager.Background!.Sprite);
        }

        Assert.True(picked.Count > 1);
    }

    [Fact]
    public void Back_to_the_level_chooser_stops_the_level_and_drops_a_waiting_verdict()
    {
        Manager.StartRoutine(nameof(GameManager.AfterLevelComplete));

        Manager.BackPressedPlayScreen();
        screen.Step(3 * 60);

        Assert.Equal(["level"], screen.Shown);
        Assert.False(Manager.isGameOn);
        Assert.False(Manager.bow!.ActiveSelf);
    }
}
