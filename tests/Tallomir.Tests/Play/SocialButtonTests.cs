using Tallomir.Game.Content.Play;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

[Collection(GameStaticsCollection.Name)]
public sealed class SocialButtonTests
{
    public enum Clipboard
    {
        None,
        Refusing,
        Working,
    }

    [Theory]
    [InlineData(Clipboard.Working, ShareButton.CopiedText)]
    [InlineData(Clipboard.Refusing, ShareButton.RefusedText)]
    [InlineData(Clipboard.None, ShareButton.UnavailableText)]
    public void SharePutsTheMessageWithTheStoreLinksOnTheClipboardAndSaysWhatHappened(Clipboard kind, string notice)
    {
        RecordingClipboard? clipboard = kind == Clipboard.None ? null : new RecordingClipboard(refuses: kind == Clipboard.Refusing);
        var world = new GameHarness(clipboard: clipboard);
        world.SkipSplash();

        world.Click("ShareButton");

        Assert.True(world.Scene.FindByName("Notice")!.ActiveInHierarchy);
        Assert.Equal(notice, world.LabelOf("NoticeText").Text);
        if (kind == Clipboard.Working)
        {
            Assert.StartsWith("I am enjoying the amazing \"Tallomir\" Game", clipboard!.Text);
            Assert.Contains(StoreLinks.Android, clipboard.Text);
            Assert.Contains(StoreLinks.Ios, clipboard.Text);
        }

        world.StepSeconds(Notice.DefaultSeconds + 0.1f);
        Assert.False(world.Scene.FindByName("Notice")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(null, RateButton.OpenedText)]
    [InlineData("xdg-open could not be started", "The store page could not be opened: xdg-open could not be started")]
    public void RateOpensTheStorePageOrSaysWhyNotAndPaysTenCoinsOnlyTheFirstTime(string? problem, string notice)
    {
        var links = new RecordingLinkOpener { Problem = problem };
        var world = new GameHarness(links: links);
        world.SkipSplash();
        Globals.G_Coins = 5;

        world.Click("RateButton");
        world.Click("RateButton");

        Assert.Equal(notice, world.LabelOf("NoticeText").Text);
        Assert.Equal(problem is null ? [StoreLinks.Android, StoreLinks.Android] : [], links.Opened);
        Assert.Equal(5 + RateButton.Reward, Globals.G_Coins);
        Assert.Equal(RateButton.Rated, InGameData.GetRateUsBool());
    }

    [Fact]
    public void TheMoreGamesPanelIsMadeOnTheTopCanvasOnceAndDestroyedWhenClosed()
    {
        var world = new GameHarness();
        world.SkipSplash();

        world.Click("MoreGamesButton");
        var panel = world.Manager.moreGameScreen;
        Assert.NotNull(panel);
        Assert.Same(world.Manager.splashScreenCanvas, panel!.Parent);
        Assert.Equal("No other games to show right now.", world.LabelOf("MoreGamesText").Text);

        world.Click("CloseButton");
        Assert.True(panel.IsDestroyed);
        Assert.Null(world.Manager.moreGameScreen);
        world.Click("MoreGamesButton");
        Assert.NotNull(world.Manager.moreGameScreen);
    }
}
