/*
 * Checks what a press of the back key does for each combination of open screens. Each row sets up
 * the shown screens, taps the key the given number of times and compares the resulting list of
 * names, order included.
 */
using Tallomir.Platform.Input;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class BackKeyTests
{
    private readonly GameHarness screen = new();

    /// <summary>
    /// Screen names are separated by spaces. Presses act on what the one before left: from "level"
    /// the first leads to "StageScreen" and the second to "main".
    /// </summary>
    [Theory]
    [InlineData("main", 1, "main AreYouSurePanel")]
    [InlineData("main StorePopUp", 1, "main")]
    [InlineData("main StorePopUp", 2, "main AreYouSurePanel")]
    [InlineData("main SettingController", 1, "main")]
    [InlineData("main moreGameScreen", 1, "main")]
    [InlineData("main moreGameScreen", 2, "main AreYouSurePanel")]
    [InlineData("level", 1, "StageScreen")]
    [InlineData("level", 2, "main")]
    [InlineData("StageScreen", 1, "main")]
    [InlineData("start", 1, "start AreYouSure")]
    [InlineData("start GameoverScreen", 1, "start GameoverScreen AreYouSure")]
    // The key acts as it goes down, with the splash up (asking nothing on the menu); its release
    // then skips the splash to the menu.
    [InlineData("splashScreen start", 1, "main start AreYouSure")]
    [InlineData("splashScreen main", 1, "main")]
    public void TheBackKeyClosesWhatIsOpenOrAsksToQuit(string shownBefore, int presses, string expectedShown)
    {
        string[] before = shownBefore.Split(' ');
        screen.ShowOnly(before);
        if (before.Contains("moreGameScreen"))
        {
            // The manager holds this panel in a field, so the row needs a real object there; the
            // last assertion then finds out whether closing the screen removed it from the scene.
            screen.Manager.moreGameScreen = screen.Scene.Create("MoreGamePanel(Clone)", screen.Manager.splashScreenCanvas);
        }

        for (int i = 0; i < presses; i++)
        {
            screen.TapKey(Key.Escape);
        }

        Assert.Equal(expectedShown.Split(' '), screen.Shown);
        Assert.Null(screen.Scene.FindByName("MoreGamePanel(Clone)"));
    }
}
