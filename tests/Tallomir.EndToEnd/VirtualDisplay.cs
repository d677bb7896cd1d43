using System.Diagnostics;

namespace Tallomir.EndToEnd;

/// <summary>
/// The X display the window tests open their window on: the one in <c>DISPLAY</c> when set, else
/// an Xvfb server of our own (1280×720, 24-bit) on the first free display number, stopped on
/// dispose. <see cref="SkipReason"/> says why there can be none.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process? server;

    public VirtualDisplay()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }

        string xvfb = FindXvfb() ?? throw new InvalidOperationException(SkipReason);
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd makes Xvfb pick a free display itself and print its number once it listens.
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display within {StartTimeout.TotalSeconds} s.");
        }

        Name = ":" + number.Result.Trim();
    }

    /// <summary>Null when a window can be opened; else why the window tests are skipped.</summary>
    public static string? SkipReason =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null
            ? null
            : "no display: DISPLAY is unset and Xvfb is not on PATH (install the xvfb package)";

    /// <summary>False once a server of ours has exited; a display from <c>DISPLAY</c> counts as running.</summary>
    public bool IsRunning => server is null || !server.HasExited;

    /// <summary>The value for the child's <c>DISPLAY</c>, such as ":99".</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }

    private static string? FindXvfb()
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
    }
}
