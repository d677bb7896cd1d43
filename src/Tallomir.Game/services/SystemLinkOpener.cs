using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Tallomir.Game.Services;

/// <summary>
/// Opens web links with the system's own opener (<c>xdg-open</c> on Linux, <c>open</c> on macOS,
/// <c>explorer.exe</c> on Windows), started directly with the link as its one argument: no shell
/// ever reads the link, so nothing in it can run as a command. Only absolute http and https links
/// with a host are accepted. The opener runs on its own; the game does not wait for the browser.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    // The error a start reports when the program is not there (ENOENT, ERROR_FILE_NOT_FOUND).
    private const int FileNotFound = 2;

    private readonly Func<ProcessStartInfo, Process?> start;

    public SystemLinkOpener()
        : this(Process.Start)
    {
    }

    /// <summary>Starts the opener through <paramref name="start"/> (tests watch what would be started).</summary>
    internal SystemLinkOpener(Func<ProcessStartInfo, Process?> start) => this.start = start;

    /// <summary>The program that opens links on this system.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    public bool TryOpen(string url, [NotNullWhen(false)] out string? problem)
    {
        if (!TryReadWebLink(url, out Uri? link))
        {
            problem = "only web links (http or https) can be opened";
            return false;
        }

        var info = new ProcessStartInfo(Opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using Process? started = start(info);
            problem = started is null ? $"{Opener} did not start" : null;
        }
        catch (Win32Exception failure) when (failure.NativeErrorCode == FileNotFound)
        {
            problem = $"{Opener} is not installed";
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            problem = $"{Opener} could not be started";
        }

        return problem is null;
    }

    /// <summary>True when <paramref name="url"/> is an absolute http or https link with a host.</summary>
    public static bool TryReadWebLink(string? url, [NotNullWhen(true)] out Uri? link)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            link = parsed;
            return true;
        }

        link = null;
        return false;
    }
}
