/*
 * Checks the guards between promo data and what the game opens, fetches or writes: package ids
 * become store page links, icon paths are resolved under a base address, and folder and file names
 * become cache paths. Three tests are tables of accepted and refused input, where a refusal shows
 * as false or null, not as an exception. The last test writes real files to a temporary folder and
 * looks at which ones the cache keeps.
 */
using Tallomir.Game.Promo;

namespace Tallomir.Tests.Promo;

public sealed class PromoLinksTests
{
    /// <summary>
    /// Digits and underscores are accepted inside a segment, as in reef_runner2. A leading digit,
    /// URL punctuation, a space, a non-ASCII letter and the empty id are refused.
    /// </summary>
    [Theory]
    [InlineData("com.marvit.reefrunner", true)]
    [InlineData("com.marvit.reef_runner2", true)]
    [InlineData("", false)]
    [InlineData("1com.start", false)]
    [InlineData("com.marvit.reef&id=evil", false)]
    [InlineData("com.marvit/../x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("com.marvit.reef runner", false)]
    [InlineData("com.marvit.réef", false)]
    public void OnlyAPlainPackageIdBecomesAStorePage(string id, bool opened)
    {
        bool made = PromoLinks.TryStorePage(id, out string? link);

        Assert.Equal(opened, made);
        // A refusal must also leave the link null, so a caller that ignores the result has nothing
        // to open.
        Assert.Equal(opened ? PromoLinks.StorePagePrefix + id : null, link);
    }

    /// <summary>
    /// The base without a trailing slash is there because plain joining would run ".evil.example"
    /// straight on from the port digits. The last three rows fail because of the base, though their
    /// icon path is a good one.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/icons/", "0.png", "http://127.0.0.1:5080/icons/0.png")]
    [InlineData("https://cdn.example/promo/", "set-2/icon_1.png", "https://cdn.example/promo/set-2/icon_1.png")]
    [InlineData("http://127.0.0.1:5080/icons/", "../secret.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "a/../../x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "%2e%2e/x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "/etc/x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "//evil.example/x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "http://evil.example/x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "@evil.example/x.png", null)]
    [InlineData("http://127.0.0.1:5080", ".evil.example/x.png", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "0.png?x=1", null)]
    [InlineData("http://127.0.0.1:5080/icons/", "", null)]
    [InlineData("file:///home/user/", "0.png", null)]
    [InlineData("javascript:", "0.png", null)]
    [InlineData("not a link", "0.png", null)]
    public void AnIconPathThatLeavesTheBaseAddressIsRefused(string baseUrl, string iconPath, string? expected)
    {
        bool made = PromoLinks.TryIconAddress(baseUrl, iconPath, out Uri? address);

        Assert.Equal(expected is not null, made);
        Assert.Equal(expected, address?.AbsoluteUri);
    }

    [Theory]
    [InlineData("VeVadev", "3", true)]
    [InlineData("VeVadev", "..", false)]
    [InlineData("VeVadev", "../3", false)]
    [InlineData("..", "3", false)]
    [InlineData("/tmp", "3", false)]
    [InlineData("VeVadev", "", false)]
    public void ACacheFileStaysInsideItsFolder(string folder, string file, bool allowed)
    {
        var cache = new IconCache(Path.Combine(Path.GetTempPath(), "tallomir-cache-names"));

        string? path = cache.FileOf(folder, file);

        Assert.Equal(allowed, path is not null);
        Assert.True(path is null || path == Path.Combine(cache.Root, folder, file + ".png"));
    }

    [Fact]
    public void TheCacheKeepsAtMostTenFilesAFolderDroppingTheOldest()
    {
        string root = Directory.CreateTempSubdirectory("tallomir-cache-").FullName;
        try
        {
            var cache = new IconCache(root);
            for (int i = 0; i < 12; i++)
            {
                // FileOf returns null for a refused name; plain digits pass, hence the
                // null-forgiving mark.
                string file = cache.FileOf(IconCache.FolderName, i.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
                IconCache.Write(file, [1, 2, 3]);
                // Explicit times one minute apart make the age order independent of how fast the
                // loop runs. Twelve files against a limit of ten leave 0 and 1 as the two to drop.
                File.SetLastWriteTimeUtc(file, new DateTime(2024, 1, 1, 0, i, 0, DateTimeKind.Utc));
            }

            string[] kept = [.. Directory.GetFiles(Path.Combine(root, IconCache.FolderName)).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!];
            Assert.Equal(IconCache.MaxFilesPerFolder, kept.Length);
            Assert.DoesNotContain("0", kept);
            Assert.DoesNotContain("1", kept);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
