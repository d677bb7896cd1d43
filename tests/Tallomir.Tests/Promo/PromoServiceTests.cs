/*
 * Runs the promo server in this process and reads it through the game's own HTTP client, catalogue
 * reader and icon decoder, so the two ends are checked against each other.
 */
using Tallomir.Game.Promo;
using Tallomir.PromoService;

namespace Tallomir.Tests.Promo;

public sealed class PromoServiceTests
{
    [Fact]
    public async Task TheLocalServiceListsTheOtherGamesInTheGamesOwnFormWithIconsItDraws()
    {
        using var server = new PromoServer(PromoTestServer.FreePort());
        server.Start();
        Task serving = server.ServeAsync();
        Uri endpoint = MoreGamesConnection.EndpointOn(server.Host)!;

        // Posting the id of entry 1 must leave out that entry and keep the others in their order.
        string reply = await HttpPromoClient.Instance.PostFormAsync(endpoint, [new("appId", ListedGame.All[1].Id)], CancellationToken.None);
        Assert.True(PromoCatalogue.TryRead(reply, out PromoCatalogue? catalogue, out string? problem), problem);
        Assert.Equal(ListedGame.All.Where((_, i) => i != 1).Select(game => game.Id), catalogue.Games.Select(game => game.Id));
        Assert.All(catalogue.Games, game => Assert.True(PromoLinks.IsPlainPackageId(game.Id)));

        Assert.True(PromoLinks.TryIconAddress(catalogue.Url, catalogue.Games[^1].Icon, out Uri? icon));
        byte[] png = await HttpPromoClient.Instance.GetBytesAsync(icon, IconLoader.Timeout, CancellationToken.None);
        Assert.True(PngIcon.TryDecode(png, "icon", out var texture));
        Assert.Equal((IconArt.Side, IconArt.Side), (texture.Width, texture.Height));
        // A pixel near the left edge must differ from the centre, so a flat one-colour icon fails.
        Assert.NotEqual(texture.GetPixel(2, IconArt.Side / 2), texture.GetPixel(IconArt.Side / 2, IconArt.Side / 2));

        await Assert.ThrowsAsync<HttpRequestException>(() => HttpPromoClient.Instance.GetBytesAsync(new Uri(server.Host + "/icons/99.png"), IconLoader.Timeout, CancellationToken.None));
        // Disposing comes before the await because it is what ends the serving task, and awaiting
        // then surfaces any exception from it.
        server.Dispose();
        await serving;
    }
}
