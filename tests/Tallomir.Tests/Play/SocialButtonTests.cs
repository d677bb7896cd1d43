/*
 * Clicks the share, rate and more-games buttons of the main menu and checks the notice, the stored
 * progress and the created panel. The harness is given a RecordingClipboard and a
 * RecordingLinkOpener, so a test can make the platform refuse and can read what the game sent to
 * it. Share and rate report through the same Notice object, whose label is read after the click.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Logging;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class SocialButtonTests
{
    /// <summary>
    /// Says which clipboard the harness gets: no clipboard at all, one that turns the text down, or
    /// one that keeps it.
    /// </summary>
    public enum Clipboard
    {
        None,
        Refusing,
        Working,
    }

    [Theory]
    [InlineData(Clipboard.Working, GameManager.SharedText)]
    [InlineData(Clipboard.Refusing, GameManager.ShareRefusedText)]
    [InlineData(Clipboard.None, GameManager.ShareUnavailableText)]
    public void SharePutsTheMessageWithTheStoreLinksOnTheClipboardAndSaysWhatHappened(Clipboard kind, string notice)
    {
        // None becomes a null clipboard, which must give the "unavailable" notice and not the
        // "refused" one.
        RecordingClipboard? clipboard = kind == Clipboard.None ? null : new RecordingClipboard(refuses: kind == Clipboard.Refusing);
        var world = new GameHarness(clipboard: clipboard);
        world.SkipSplash();

        world.Click("ShareButton");

        Assert.True(world.Scene.FindByName("Notice")!.ActiveInHierarchy);
        Assert.Equal(notice, world.LabelOf("NoticeText").Text);
        // The text is compared only here, because a refusing recorder keeps nothing and with None
        // there is no recorder to ask.
        if (kind == Clipboard.Working)
        {
            Assert.Equal(
                "I am enjoying the amazing \"Tallomir\" Game, \nDownload now and play with me! \n\nAndroid : "
                    + "https://play.google.com/store/apps/details?id=com.marvit.tallomir\nIOS :itms-apps://itunes.apple.com/app/tallomir",
                clipboard!.Text);
        }

        // The extra tenth of a second carries the clock past the end of the notice, which must
        // then hide by itself.
        world.StepSeconds(Notice.DefaultSeconds + 0.1f);
        Assert.False(world.Scene.FindByName("Notice")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheShareMessageIsBuiltOnTheFirstFrame()
    {
        var world = new GameHarness();
        // The message is still empty after construction, so code that reads it before the first
        // step gets an empty string.
        Assert.Equal("", world.Manager.shareMessage);

        world.Step();

        Assert.StartsWith("I am enjoying the amazing \"Tallomir\" Game", world.Manager.shareMessage);
    }

    /// <summary>
    /// The reward does not depend on the store page opening: both rows expect the same coins and
    /// the same stored flag.
    /// </summary>
    [Theory]
    [InlineData(null, GameManager.StoreOpenedText)]
    [InlineData("xdg-open could not be started", GameManager.StoreNotOpenedText)]
    public void RateOpensTheStorePageOrSaysItCouldNotAndLogsWhyAndPaysTenCoinsOnlyTheFirstTime(string? problem, string notice)
    {
        var links = new RecordingLinkOpener { Problem = problem };
        var world = new GameHarness(links: links);
        world.SkipSplash();
        // G_Coins is static, so it is set to a known amount before the clicks.
        Globals.G_Coins = 5;

        world.Click("RateButton");
        // The second press opens the page again but must not pay again, hence two links below and
        // a single RateReward.
        world.Click("RateButton");

        Assert.Equal(notice, world.LabelOf("NoticeText").Text);
        Assert.Equal(problem is null ? [StoreLinks.Android, StoreLinks.Android] : [], links.Opened);
        // Both sides are compared as booleans, so the warning must be there when opening failed
        // and absent when it worked.
        Assert.Equal(problem is not null, world.App.Log.Recent.Any(entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("xdg-open could not be started", StringComparison.Ordinal)));
        Assert.Equal(5 + GameManager.RateReward, Globals.G_Coins);
        Assert.Equal(GameManager.Rated, InGameData.GetRateUsBool());
        // The flag must also be in the saved progress text, or a restart would forget that the
        // reward was paid.
        Assert.Contains("\"isRateUs\":true", world.Installed.Store.GetString(MyLevelManager.ProgressKey, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void TheMoreGamesPanelIsMadeOnTheTopCanvasOnceAndDestroyedWhenClosed()
    {
        var world = new GameHarness();
        world.SkipSplash();

        world.Click("MoreGamesButton");
        var panel = world.Manager.moreGameScreen;
        Assert.NotNull(panel);
        // The canvas of the splash screen has to be the parent.
        Assert.Same(world.Manager.splashScreenCanvas, panel!.Parent);
        world.Step();
        Assert.Equal(GameScene.MoreGamesErrorCaption, world.LabelOf("MoreGamesError").Text);
        Assert.True(world.LabelOf("MoreGamesError").Owner.ActiveInHierarchy);

        world.Click("CloseButton");
        // Closing must both destroy the object and clear the manager's reference; the click after
        // it then makes a new panel.
        Assert.True(panel.IsDestroyed);
        Assert.Null(world.Manager.moreGameScreen);
        world.Click("MoreGamesButton");
        Assert.NotNull(world.Manager.moreGameScreen);
    }
}
