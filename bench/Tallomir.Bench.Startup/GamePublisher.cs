using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallomir.Bench.Startup;

/// <summary>
/// Runs the README's publish line: a project of the repository published for this machine's
/// platform, framework-dependent and precompiled (ReadyToRun), into a folder of its own. Shared by
/// the benchmarks that time the program a player is handed.
/// </summary>
internal static class GamePublisher
{
    /// <summary>The game's desktop program, published from <paramref name="repositoryRoot"/> into <paramref name="output"/>.</summary>
    public static string PublishGame(string repositoryRoot, string output) =>
        Path.Combine(Publish(repositoryRoot, Path.Combine("src", "Tallomir.Desktop"), output), "Tallomir.Desktop.dll");

    /// <summary>Publishes <paramref name="project"/> (a folder under <paramref name="repositoryRoot"/>) into <paramref name="output"/>.</summary>
    public static string Publish(string repositoryRoot, string project, string output)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = repositoryRoot, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in (string[])["publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output])
        {
            start.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"dotnet publish {project} did not start");
        string log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish {project} exited with {process.ExitCode}:\n{log}");
        }

        return output;
    }
}
