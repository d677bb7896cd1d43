using System.Diagnostics;
using System.Text;

namespace Tallomir.EndToEnd;

/// <summary>
/// The desktop program, built beside these tests, run headless on a data folder with a script: to
/// its end, or killed with SIGKILL after a given time, as a crash or a power cut would stop it.
/// </summary>
internal static class HeadlessGame
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "Tallomir.Desktop.dll");

    /// <summary>Runs to the end; the exit code and everything written to standard error.</summary>
    public static (int ExitCode, string Errors) Run(string dataFolder, string script, params string[] more)
    {
        using Process child = Start(dataFolder, script, more, out StringBuilder errors);
        if (!child.WaitForExit(Timeout))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail($"The headless game was still running after {Timeout.TotalSeconds} s. Its output:\n{errors}");
        }

        child.WaitForExit();
        return (child.ExitCode, errors.ToString());
    }

    /// <summary>Kills the game with SIGKILL after <paramref name="delay"/>; false when it had ended by itself before.</summary>
    public static bool RunAndKill(string dataFolder, string script, TimeSpan delay)
    {
        using Process child = Start(dataFolder, script, [], out _);
        if (child.WaitForExit(delay))
        {
            return false;
        }

        // Process.Kill sends SIGKILL on Unix: no handler, finaliser or flush runs.
        child.Kill();
        child.WaitForExit();
        return true;
    }

    private static Process Start(string dataFolder, string script, string[] more, out StringBuilder errors)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in (string[])["exec", Assembly, "--headless", "--seed", "1", "--data-dir", dataFolder, "--script", script, .. more])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment.Remove("TALLOMIR_DATA_DIR");
        var output = new StringBuilder();
        Process child = Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                lock (output)
                {
                    output.Append(line.Data).Append('\n');
                }
            }
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        errors = output;
        return child;
    }

    // The host running these tests, so the child gets the same .NET.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
