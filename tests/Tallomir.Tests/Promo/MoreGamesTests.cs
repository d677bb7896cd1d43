/*
 * Checks the more-games panel from the player's click to the listed entries, with MoreGamesWorld
 * running the game against a local HTTP server. A test prepares the server's answer and the stored
 * date and reply, calls Open, and then waits. Replies arrive in real time, so Settle waits for
 * those, while StepSeconds advances the game's own delays. The stored date decides the path:
 * today's date lists the stored reply, another or none fetches a new one, and a failed fetch shows
 * the error text and leaves the store unchanged.
 */
using Tallomir.Game.Content.Play;
using Tallomir.Game.Progress;
using Tallomir.Game.Promo;
using Tallomir.Platform.Logging;
using Tallomir.Platform.UI;
using Tallomir.PromoService;
using Tallomir.Tests.Game;
using Tallomir.Tests.Play;

namespace Tallomir.Tests.Promo;

[Collection(GameStaticsCollection.Name)]
public sealed class MoreGamesTests
{
    /// <summary>
    /// A well-formed reply that differs from what the test server sends, so any overwrite of the
    /// stored text is noticed.
    /// </summary>
    private const string Kept = "{\"url\":\"http://kept.example/\",\"list\":[]}";
    /// <summary>
    /// A day other than today, which makes the panel ask the service.
    /// </summary>
    private const string KeptDay = "01/01/2001";

    [Fact]
    public void AStoredOpenDateOfTodayMakesNoRequestAndListsTheStoredReply()
    {
        using var world = new MoreGamesWorld();
        string stored = world.Reply("com.marvit.first", "com.marvit.second");
        // Date and reply must be in the store before Open, as the panel decides on them when it
        // opens.
        world.Store.SetString(MoreGames.OpenDateKey, MoreGamesWorld.Today);
        world.Store.SetString(SavedData.JsonDataString, stored);

        world.Open();
        // The list is built a fixed delay after the reply is at hand, so the test steps just past
        // it.
        world.Game.StepSeconds(MoreGames.ListDelay + 0.1f);

        Assert.Equal(0, world.Server.CountOf(MoreGamesWorld.ListPath));
        Assert.Equal(["Game com.marvit.first", "Game com.marvit.second"], world.Entries.Select(entry => entry.Transform.GetChild(1).Owner.Get<Label>()!.Text));

        // What the service sends is shown as it stands, never read as markup.
        Assert.All(world.Entries, entry => Assert.False(entry.Transform.GetChild(1).Owner.Get<Label>()!.RichText || entry.Transform.GetChild(2).Owner.Get<Label>()!.RichText));
        Assert.Contains(world.Game.App.Log.Recent, entry => entry.Message == "Load local");
        Assert.False(world.ErrorShown);
    }

    [Fact]
    public void AFreshDayFetchesOnceAndStoresTheReplyAndTheDate()
    {
        using var world = new MoreGamesWorld();
        string reply = world.Reply("com.marvit.reefrunner", "com.marvit.kelpgarden");
        world.Server.Serve(reply, IconArt.Png(0));
        world.Store.SetString(MoreGames.OpenDateKey, KeptDay);

        world.Open();
        // Waiting for the icons as well as the entries ensures that the downloads are finished
        // before the cache folder is examined.
        Assert.True(world.Settle(() => world.Entries.Count == 2 && world.Entries.All(HasIcon)));

        (string method, string path, string body) = Assert.Single(world.Server.Requests, request => request.Path == MoreGamesWorld.ListPath);
        // The request carries the game's own id as a form field. Assert.Single above also proves
        // that the list was fetched once.
        Assert.Equal(("POST", "appId=com.marvit.tallomir"), (method, body));
        Assert.Equal(reply, SavedData.jsonDataString);
        Assert.Equal(MoreGamesWorld.Today, world.Store.GetString(MoreGames.OpenDateKey));
        // Icons are cached under the file names given in the reply, which Reply numbers by
        // position.
        Assert.Equal(["0.png", "1.png"], Directory.GetFiles(world.CacheFolder).Select(Path.GetFileName).Order());
        Assert.False(world.ErrorShown);
        Assert.False(world.SpinnerShown);
        Assert.Contains(world.Game.App.Log.Recent, entry => entry.Message == "Load From server");
    }

    [Fact]
    public void AnEmptyListShowsTheErrorTextAfterFourTenthsOfASecond()
    {
        using var world = new MoreGamesWorld();
        // Without ids the reply is valid but its list is empty. That counts as a successful fetch:
        // the error text appears, yet today's date is stored.
        world.Server.Serve(world.Reply());

        world.Open();
        // The wait ends as soon as GenerateList is scheduled, so the delay is measured from there
        // and the time the network took does not blur it. The steps then reach 0.1 s before the
        // delay and 0.05 s after it.
        Assert.True(world.Settle(() => world.Panel.IsInvoking(nameof(MoreGames.GenerateList))));
        world.Game.StepSeconds(MoreGames.ListDelay - 0.1f);
        Assert.False(world.ErrorShown);
        Assert.True(world.SpinnerShown);

        world.Game.StepSeconds(0.15f);
        Assert.True(world.ErrorShown);
        Assert.False(world.SpinnerShown);
        Assert.Empty(world.Entries);
        Assert.Equal(MoreGamesWorld.Today, world.Store.GetString(MoreGames.OpenDateKey));
    }

    [Fact]
    public void AnIconAlreadyCachedIsShownWithoutADownload()
    {
        using var world = new MoreGamesWorld();
        world.Store.SetString(MoreGames.OpenDateKey, MoreGamesWorld.Today);
        world.Store.SetString(SavedData.JsonDataString, world.Reply("com.marvit.cached"));
        Directory.CreateDirectory(world.CacheFolder);
        // The name matches the "0.png" that Reply gives its first entry; under another name the
        // panel would have to download the icon.
        File.WriteAllBytes(Path.Combine(world.CacheFolder, "0.png"), IconArt.Png(2));

        world.Open();
        Assert.True(world.Settle(() => world.Entries.Count == 1 && HasIcon(world.Entries[0])));

        Assert.Empty(world.Server.Requests);
        // The width shows that the texture was decoded from the cached file and is not a
        // placeholder.
        Assert.Equal(IconArt.Side, world.Entries[0].Transform.GetChild(0).Owner.Get<RawImage>()!.Texture!.Width);
    }

    [Fact]
    public void AFailedIconIsAskedForAgainWhileTheNetworkIsReachableWithPausesBetween()
    {
        using var world = new MoreGamesWorld();
        // Only the list is served, without image bytes, so every request for the icon fails.
        world.Server.Serve(world.Reply("com.marvit.noicon"));
        const string Icon = "/icons/0.png";

        world.Open();
        Assert.True(world.Settle(() => world.Server.CountOf(Icon) >= 2));
        var handler = world.Entries[0].Get<GameDetailHandler>()!;

        // A second of frames, however fast they run, brings at most a couple more tries: the pause doubles.
        int before = world.Server.CountOf(Icon);
        // The sleep gives the server real time to answer between frames; without it the frames
        // could pass before a failed try comes back, and the count would prove little.
        for (int frame = 0; frame < 60; frame++)
        {
            world.Game.Step();
            Thread.Sleep(5);
        }

        Assert.InRange(world.Server.CountOf(Icon) - before, 0, 2);
        Assert.Contains(world.Game.App.Log.Recent, entry => entry is { Severity: LogSeverity.Error, Message: "Texture Is Null" });

        world.Network.IsReachable = false;
        // Waits until no retry is scheduled and the server has seen every request the handler
        // made. A request still under way would otherwise arrive after the baseline count and look
        // like a new try.
        Assert.True(world.Settle(() => !handler.IsInvoking() && world.Server.CountOf(Icon) == handler.IconRequests));
        int settled = world.Server.CountOf(Icon);
        // Twice the longest pause is enough for any retry still pending to come due.
        world.Game.StepSeconds(GameDetailHandler.LongestRetrySeconds * 2f);
        Assert.Equal(settled, world.Server.CountOf(Icon));
        Assert.Equal(settled, handler.IconRequests);
    }

    /// <summary>
    /// Each row pairs a label, reported when the wait fails, with a reply body. In "name a number"
    /// the first entry is valid, which shows that one bad entry rejects the whole reply. The padded
    /// body exceeds the limit because the padding alone is MaxReplyBytes long.
    /// </summary>
    public static TheoryData<string, string> HostileReplies => new()
    {
        { "not JSON", "<html>Service down</html>" },
        { "an array", "[1,2,3]" },
        { "url a number", "{\"url\":5,\"list\":[]}" },
        { "no list", "{\"url\":\"http://127.0.0.1/\"}" },
        { "list a string", "{\"url\":\"http://127.0.0.1/\",\"list\":\"games\"}" },
        { "name a number", "{\"url\":\"http://127.0.0.1/\",\"list\":[{\"nm\":\"Good\",\"ds\":\"d\",\"ic\":\"0.png\",\"id\":\"a.b\"},{\"nm\":7,\"ds\":\"d\",\"ic\":\"1.png\",\"id\":\"a.c\"}]}" },
        { "an entry not an object", "{\"url\":\"http://127.0.0.1/\",\"list\":[null]}" },
        { "thousands of entries", "{\"url\":\"http://127.0.0.1/\",\"list\":[" + string.Join(',', Enumerable.Repeat("{\"nm\":\"n\",\"ds\":\"d\",\"ic\":\"0.png\",\"id\":\"a.b\"}", 5000)) + "]}" },
        { "a body over the size limit", "{\"url\":\"http://127.0.0.1/\",\"list\":[],\"pad\":\"" + new string('x', HttpPromoClient.MaxReplyBytes) + "\"}" },
        { "deeply nested", new string('[', 5000) + new string(']', 5000) },
    };

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public void AHostileReplyShowsTheErrorTextAndLeavesTheStoreAsItWas(string kind, string reply)
    {
        // The store is seeded before the game starts, with an old date so that the panel does
        // fetch and with a reply that must survive.
        using var world = new MoreGamesWorld(store =>
        {
            store.SetString(MoreGames.OpenDateKey, KeptDay);
            store.SetString(SavedData.JsonDataString, Kept);
        });
        world.Server.Serve(reply);

        world.Open();
        Assert.True(world.Settle(() => world.ErrorShown), kind);
        // Steps past the list delay to show that no entries are built late, after the error text
        // is already up.
        world.Game.StepSeconds(MoreGames.ListDelay + 0.1f);

        Assert.Empty(world.Entries);
        Assert.False(world.SpinnerShown);
        Assert.Equal(KeptDay, world.Store.GetString(MoreGames.OpenDateKey));
        Assert.Equal(Kept, SavedData.jsonDataString);
        // A bad reply is handled as an ordinary failure, so no exception may reach the log, and
        // the panel must still close.
        Assert.Equal(0, world.Game.App.Log.Count(LogSeverity.Exception));
        world.Game.Click("CloseButton");
        Assert.Null(world.Game.Manager.moreGameScreen);
    }

    [Fact]
    public void AServerErrorShowsTheErrorTextAndStoresNothing()
    {
        using var world = new MoreGamesWorld();
        world.Server.Answer = _ => (500, "text/plain", "broken"u8.ToArray());

        world.Open();
        Assert.True(world.Settle(() => world.ErrorShown));

        // No date is stored after a failure, unlike after an empty list, so opening the panel
        // again on the same day asks the service again.
        Assert.Equal("", world.Store.GetString(MoreGames.OpenDateKey, ""));
        Assert.Equal("", SavedData.jsonDataString);
        Assert.Contains(world.Game.App.Log.Recent, entry => entry.Message.StartsWith("The more-games list could not be fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void AServerThatNeverAnswersLeavesThePanelClosable()
    {
        using var world = new MoreGamesWorld();
        // A null answer leaves the request open without a reply.
        world.Server.Answer = _ => null;

        world.Open();
        // Waiting for the request to arrive makes sure the panel is closed while it is still under
        // way.
        Assert.True(world.Settle(() => world.Server.CountOf(MoreGamesWorld.ListPath) == 1));
        world.Game.StepSeconds(1f);
        Assert.True(world.SpinnerShown);

        world.Game.Click("CloseButton");
        // One more frame lets the destruction of the panel take effect. MoreGames.inst is read
        // directly afterwards because world.Panel throws when no panel is open.
        world.Game.Step();
        Assert.Null(world.Game.Manager.moreGameScreen);
        Assert.Null(MoreGames.inst);
        Assert.Equal(0, world.Game.App.Log.Count(LogSeverity.Exception));
    }

    /// <summary>
    /// Each row takes away one of the two needs: first the network with a service set, then the
    /// service with the network up.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutAServiceOrANetworkTheErrorTextShowsAtOnceAndNothingIsAsked(bool withService, bool reachable)
    {
        using var world = new MoreGamesWorld(reachable: reachable, withService: withService);

        world.Open();
        // A single frame is enough here, since nothing is sent and there is no reply to wait for.
        world.Game.Step();

        Assert.True(world.ErrorShown);
        Assert.False(world.SpinnerShown);
        Assert.Equal(GameScene.MoreGamesErrorCaption, world.Game.LabelOf("MoreGamesError").Text);
        Assert.Empty(world.Server.Requests);
        // The reason given for the missing service is logged only in the case without one; a
        // missing network does not produce it.
        Assert.Equal(!withService, world.Game.App.Log.Recent.Any(entry => entry.Message.Contains("no service in this test", StringComparison.Ordinal)));
    }

    /// <summary>
    /// True starts from a server error after one request, false from an unreachable network with
    /// none. In both cases the retry must add exactly one request.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TryAgainAsksTheServiceOnceMoreAndListsWhatItSends(bool serverFailedFirst)
    {
        using var world = new MoreGamesWorld(reachable: serverFailedFirst);
        world.Server.Answer = _ => (500, "text/plain", "broken"u8.ToArray());
        world.Open();
        Assert.True(world.Settle(() => world.ErrorShown));
        int asked = world.Server.CountOf(MoreGamesWorld.ListPath);
        Assert.Equal(serverFailedFirst ? 1 : 0, asked);

        world.Network.IsReachable = true;
        world.Server.Serve(world.Reply("com.marvit.second-try"));
        world.Game.Click("RetryButton");
        // Checked one frame after the click: the error text gives way to the spinner before the
        // new reply is listed.
        world.Game.Step();
        Assert.False(world.ErrorShown);
        Assert.True(world.SpinnerShown);

        // An entry fills its name on its own first frame.
        Assert.True(world.Settle(() => world.Entries.Count == 1 && world.Entries[0].Transform.GetChild(1).Owner.Get<Label>()!.Text == "Game com.marvit.second-try"));
        Assert.Equal(asked + 1, world.Server.CountOf(MoreGamesWorld.ListPath));
        Assert.False(world.ErrorShown);
        Assert.Equal(MoreGamesWorld.Today, world.Store.GetString(MoreGames.OpenDateKey));
    }

    [Fact]
    public void TryAgainWithoutAServiceShowsTheEmptyStateAgainAndAsksNothing()
    {
        // The missing service is fixed when the world is built, so the retry must end in the same
        // state without sending anything.
        using var world = new MoreGamesWorld(withService: false);
        world.Open();
        world.Game.Step();

        world.Game.Click("RetryButton");
        world.Game.Step();

        Assert.True(world.ErrorShown);
        Assert.False(world.SpinnerShown);
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void TheInstallButtonOpensTheStorePageOfAPlainIdOnly()
    {
        using var world = new MoreGamesWorld();
        world.Store.SetString(MoreGames.OpenDateKey, MoreGamesWorld.Today);
        // The first id has just letters, digits, dots and an underscore and is accepted. The
        // second contains a colon and parentheses, so its button must open nothing.
        world.Store.SetString(SavedData.JsonDataString, world.Reply("com.marvit.reef_runner2", "javascript:alert(1)"));
        world.Open();
        world.Game.StepSeconds(MoreGames.ListDelay + 0.1f);

        world.Entries[0].Get<Button>()!.Click();
        world.Entries[1].Get<Button>()!.Click();

        // Comparing the whole list of opened links proves both that the first click opened its
        // page and that the second added no link.
        Assert.Equal([PromoLinks.StorePagePrefix + "com.marvit.reef_runner2"], ((RecordingLinkOpener)world.Game.Links).Opened);
    }

    /// <summary>
    /// True once a loaded icon is shown. With no texture yet, the null-conditional chain yields
    /// null, and the comparison with true turns that into false.
    /// </summary>
    private static bool HasIcon(Tallomir.Platform.Scenes.SceneObject entry) => entry.Transform.GetChild(0).Owner.Get<RawImage>()!.Texture?.Name.StartsWith("PromoIcon", StringComparison.Ordinal) == true;
}
