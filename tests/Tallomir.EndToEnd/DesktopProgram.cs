using System.Diagnostics;
using System.Text;

namespace Tallomir.EndToEnd;

/// <summary>
/// Runs the desktop program, built beside these tests, as a child process in a given folder and
/// on a given X display. A child that has not ended within <see cref="Timeout"/> is killed with
/// its children and the test fails.
/// </summary>
internal static class DesktopProgram
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    // What the window library prints when the X display cannot be opened.
    private const string DisplayNotOpened = "Failed to open display";

    private static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);

    private static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "Tallomir.Desktop.dll");

    /// <summary>
    /// Runs the program on <paramref name="display"/> after <paramref name="prepare"/> set up its
    /// folder. A start whose window could not open the display (another test run on a shared
    /// machine starting or stopping X servers; never the game's doing) is tried once more, on a live
    /// display and a folder prepared afresh; any other failure is returned as it is.
    /// </summary>
    public static (int ExitCode, string Output) RunInWindow(string workingFolder, DisplayFixture display, Action prepare, params string[] args)
    {
        prepare();
        (int exitCode, string output) = Run(workingFolder, display.Name, args);
        if (exitCode == 0 || !output.Contains(DisplayNotOpened, StringComparison.Ordinal))
        {
            return (exitCode, output);
        }

        Thread.Sleep(RetryPause);
        prepare();
        return Run(workingFolder, display.Name, args);
    }

    public static (int ExitCode, string Output) Run(string workingFolder, string display, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Assembly);
        foreach (string argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("TALLOMIR_DATA_DIR");

        var output = new StringBuilder();
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        child.OutputDataReceived += (_, line) => Append(output, line.Data);
        child.ErrorDataReceived += (_, line) => Append(output, line.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(Timeout))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.Fail($"The desktop program was still running after {Timeout.TotalSeconds} s and was killed. Its output:\n{output}");
        }

        child.WaitForExit();
        return (child.ExitCode, output.ToString());
    }

    // The host running these tests, so the child gets the same .NET.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.Append(line).Append('\n');
        }
    }
}
