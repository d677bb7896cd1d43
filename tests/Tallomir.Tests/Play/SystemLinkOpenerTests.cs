/*
 * Checks which links SystemLinkOpener passes on and what it reports when the start fails. The
 * constructor takes the function that starts a process, so the tests record or throw there and no
 * program is run.
 */
using System.ComponentModel;
using System.Diagnostics;
using Tallomir.Game.Services;

namespace Tallomir.Tests.Play;

public sealed class SystemLinkOpenerTests
{
    /// <summary>
    /// Only http and https pass, in upper or lower case. Other schemes, a bare host name, an
    /// option-like string and an empty string are turned down before a process is started.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.marvit.tallomir", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("itms-apps://itunes.apple.com/app/tallomir", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebLinksAreHandedToTheOpenerAsItsOneArgumentWithoutAShell(string url, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemLinkOpener(info =>
        {
            started.Add(info);
            // An unstarted Process is enough as a result, since only the start information is
            // examined.
            return new Process();
        });

        bool opened = opener.TryOpen(url, out string? problem);

        Assert.Equal(opens, opened);
        Assert.Equal(opens, problem is null);
        if (!opens)
        {
            Assert.Empty(started);
            return;
        }

        ProcessStartInfo info = Assert.Single(started);
        Assert.Equal(SystemLinkOpener.Opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The argument is the normalised address, not the raw input: the space in "a b" becomes
        // %20 and an upper-case host becomes lower case.
        Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
    }

    /// <summary>
    /// The error number picks the wording: 2 is reported as not installed, while 13 gets the
    /// general text.
    /// </summary>
    [Theory]
    [InlineData(2, "is not installed")]
    [InlineData(13, "could not be started")]
    public void AnOpenerThatCannotBeStartedIsReportedInAShortLineNamingIt(int error, string reason)
    {
        var opener = new SystemLinkOpener(_ => throw new Win32Exception(error));

        Assert.False(opener.TryOpen("https://example.com", out string? problem));
        Assert.Equal($"{SystemLinkOpener.Opener} {reason}", problem);
    }
}
