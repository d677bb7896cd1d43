using System.Diagnostics;

namespace Tallomir.Bench.Startup;

/// <summary>Starts programs as a player would, from a fresh process, and times them from start to exit.</summary>
internal static class Launches
{
    /// <summary>The folder of Tallomir.sln above this benchmark.</summary>
    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    /// <summary>The game's desktop program, built beside this benchmark in the same configuration.</summary>
    public static string GameProgram { get; } = Path.Combine(RepositoryRoot, "src", "Tallomir.Desktop", "bin", Configuration(), "net10.0", "Tallomir.Desktop.dll");

    /// <summary>This benchmark, to run one of its own child modes.</summary>
    public static string Self { get; } = typeof(Launches).Assembly.Location;

    /// <summary>The last line a child wrote to standard error, for the message when it fails.</summary>
    private static string LastError { get; set; } = "";

    /// <summary>Median milliseconds from start to exit of <paramref name="runs"/> launches of <paramref name="program"/>.</summary>
    public static double MedianMilliseconds(string program, IReadOnlyList<string> arguments, int runs)
    {
        var times = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            times.Add(Milliseconds(program, arguments));
        }

        return Median(times);
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>
    /// The median milliseconds from start to exit of each launch, run <paramref name="rounds"/> times
    /// in turn (one of each a round), so a change of the machine's load falls on all of them alike.
    /// </summary>
    public static double[] AlternatingMedians(IReadOnlyList<(string Program, string[] Arguments)> launches, int rounds)
    {
        var times = launches.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < rounds; round++)
        {
            for (int launch = 0; launch < launches.Count; launch++)
            {
                times[launch].Add(Milliseconds(launches[launch].Program, launches[launch].Arguments));
            }
        }

        return [.. times.Select(Median)];
    }

    /// <summary>Runs <paramref name="program"/> to its end; its standard output, when it succeeds.</summary>
    public static string Output(string program, IReadOnlyList<string> arguments)
    {
        using Process process = Start(program, arguments);
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Check(process, program);
        return output;
    }

    public static Process Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                LastError = text;
            }
        };
        process.BeginErrorReadLine();
        return process;
    }

    private static double Milliseconds(string program, IReadOnlyList<string> arguments)
    {
        long started = Stopwatch.GetTimestamp();
        using Process process = Start(program, arguments);
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Check(process, program);
        return elapsed;
    }

    private static void Check(Process process, string program)
    {
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}: {LastError}");
        }
    }

    private static string FindRepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tallomir.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("Tallomir.sln not found above the benchmark");
    }

    // The output folder is bin/CONFIGURATION/net10.0.
    private static string Configuration() => new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;
}
