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

    private static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "Tallomir.Desktop.dll");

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
