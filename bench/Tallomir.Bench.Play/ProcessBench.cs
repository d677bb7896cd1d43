using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tallomir.Game.Content.Play;

namespace Tallomir.Bench.Play;

/// <summary>
/// The whole program, started as a player's shell starts it: <c>--headless</c> with a script that
/// waits out the splash, opens the first level and shoots every 0.5 s for 60 s of game time, then
/// quits. Measures launch to exit of the Release build (compiled by the JIT) and of the published
/// program a player is handed (ReadyToRun), against a bare <c>dotnet</c> process that prints its
/// version (the runtime's own start-up, the floor), in alternating runs.
/// </summary>
internal static class ProcessBench
{
    private const double TargetSeconds = 0.3;
    private const int Runs = 5;

    public static void Run()
    {
        (string root, string built) = FindProgram();
        string folder = Directory.CreateTempSubdirectory("tallomir-bench-").FullName;
        try
        {
            string published = Startup.GamePublisher.PublishGame(root, Path.Combine(folder, "published"));
            string script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, Script());
            string data = Path.Combine(folder, "data");
            string[] arguments = ["--headless", "--mute", "--seed", "1", "--data-dir", data, "--script", script];
            string[] startOnly = ["--headless", "--mute", "--seed", "1", "--data-dir", data, "--frames", "1"];
            (string Program, string[] Arguments)[] launches =
                [(built, arguments), (built, startOnly), (published, arguments), (published, startOnly), ("--version", [])];
            List<double>[] runs = [.. launches.Select(_ => new List<double>())];
            for (int run = 0; run < Runs; run++)
            {
                for (int launch = 0; launch < launches.Length; launch++)
                {
                    runs[launch].Add(Launch([launches[launch].Program, .. launches[launch].Arguments]));
                }
            }

            double bare = Math.Round(Figures.Median(runs[^1]), 3);
            Figures.Line($"whole process, headless, 60 s of play after the splash, shots every 0.5 s ({Runs} runs each, alternating, medians)");
            Row("built (JIT)", runs[0], runs[1], bare);
            Row("published (ReadyToRun)", runs[2], runs[3], bare);
            Console.WriteLine();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One kind's row, with the same program's start alone (<c>--frames 1</c>) beside it to tell start-up from play.</summary>
    private static void Row(string kind, List<double> runs, List<double> startOnly, double bare)
    {
        // The verdict is taken on the figure as printed, so the row can never read PASS beside a figure above the target.
        double whole = Math.Round(Figures.Median(runs), 3);
        double start = Math.Round(Figures.Median(startOnly), 3);
        bool met = whole < TargetSeconds;
        Figures.Line($"game process, {kind,-22} {whole,7:F3} s (start alone {start:F3} s)   bare dotnet --version {bare,7:F3} s   ratio {whole / bare,5:F2}   target game < {TargetSeconds:F3} s   {Figures.Verdict(met)}");
    }

    private static string Script()
    {
        var script = new StringBuilder("6.5 click PlayButton\n6.8 click 0\n7.1 click Level1\n");
        float[] heights = [0f, 0.3f, -0.3f, 0.6f, -0.6f];
        int shot = 0;
        System.Numerics.Vector2 bow = GameScene.BowPosition;
        for (float at = 8f; at < 68f; at += 0.5f, shot++)
        {
            string to = string.Create(CultureInfo.InvariantCulture, $"{bow.X + 1.2f} {bow.Y + heights[shot % heights.Length]}");
            script.Append(CultureInfo.InvariantCulture, $"{at:0.00} press-world {bow.X} {bow.Y}\n")
                .Append(CultureInfo.InvariantCulture, $"{at + 0.1f:0.00} move-world {to}\n")
                .Append(CultureInfo.InvariantCulture, $"{at + 0.2f:0.00} release-world {to}\n");
        }

        return script.Append("68.5 quit\n").ToString();
    }

    private static double Launch(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        long began = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors}");
        }

        return seconds;
    }

    /// <summary>The repository above this benchmark, and the program built beside it in the same configuration.</summary>
    private static (string Root, string Program) FindProgram()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tallomir.sln")))
        {
            folder = folder.Parent;
        }

        if (folder is null)
        {
            throw new InvalidOperationException("The benchmark does not sit inside the repository.");
        }

        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        string program = Path.Combine(folder.FullName, "src", "Tallomir.Desktop", "bin", configuration, "net10.0", "Tallomir.Desktop.dll");
        return File.Exists(program) ? (folder.FullName, program) : throw new InvalidOperationException($"The program is not built: {program}");
    }
}
