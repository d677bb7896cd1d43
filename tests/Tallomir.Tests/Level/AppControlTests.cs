/*
 * Checks which requests the game manager sends for quitting and for scene loading, by handing the
 * harness a recorder that keeps them as text in a list.
 */
using Tallomir.Game.Level;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

/// <summary>
/// The tests change static game state; xUnit does not run classes of one collection in parallel
/// with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AppControlTests
{
    private readonly RecordingAppControl appControl = new();
    private readonly GameHarness screen;

    public AppControlTests() => screen = new GameHarness(appControl: appControl);

    [Fact]
    public void ExitLogsQuitAndQuitsTheApp()
    {
        screen.Manager.ExitGame();

        Assert.Equal(["Quit"], screen.Problems);
        Assert.Equal(["quit"], appControl.Requests);
    }

    [Fact]
    public void ScenesLoadByIndexAndTheActiveOneReloads()
    {
        appControl.CurrentSceneIndex = 3;
        // Set beforehand, so the last assertion shows that the calls below clear it.
        Globals.restart = true;

        screen.Manager.LoadSceneByIndex(1);
        screen.Manager.LoadCurrent();
        screen.Manager.Restartno();

        Assert.Equal(["load 1", "load 3", "load 3"], appControl.Requests);
        Assert.False(Globals.restart);
    }
}
