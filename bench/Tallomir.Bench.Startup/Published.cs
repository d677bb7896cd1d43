using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallomir.Bench.Startup;

/// <summary>
/// The program a player is handed: the game published for this machine's platform, precompiled
/// (ReadyToRun) as the README's publish line makes it, and this benchmark published the same way, so
/// its scene build and its bare programs are held against the published game with the JIT out of
/// both.
/// </summary>
/// <param name="Game">The published game's program.</param>
/// <param name="Self">The published copy of this benchmark, for its child modes.</param>
internal sealed record Published(string Game, string Self)
{
    /// <summary>Publishes both into sub-folders of <paramref name="folder"/>.</summary>
    public static Published Make(string folder)
    {
        string game = Publish(Path.Combine("src", "Tallomir.Desktop"), Path.Combine(folder, "game"));
        string self = Publish(Path.Combine("bench", "Tallomir.Bench.Startup"), Path.Combine(folder, "bench"));
        return new Published(Path.Combine(game, "Tallomir.Desktop.dll"), Path.Combine(self, Path.GetFileName(Launches.Self)));
    }

    private static string Publish(string project, string output)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = Launches.RepositoryRoot, RedirectStandardOutput = true, UseShellExecute = false };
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
