/*
 * Splits the trials over child processes and merges their results. Each child gets the parent's
 * own arguments plus its share, and reports through standard output, which one task per child
 * reads to the end. The merged list runs worker by worker, not in job order: with three workers,
 * jobs 0, 3, 6 come before 1, 4, 7.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tallomir.Difficulty;

/// <summary>Starts the tool again as worker processes, one share of the trials each, and gathers the lines they print.</summary>
internal static class Workers
{
    public static List<TrialResult> Run(string[] args, int count)
    {
        var results = new List<TrialResult>();
        // The list starts each process once, here; a lazy sequence would start them again when
        // enumerated below.
        var processes = Enumerable.Range(0, count).Select(number => Start(args, count, number)).ToList();
        // Reading all outputs at once keeps a worker from stalling on a full pipe.
        var readers = processes.Select(process => Task.Run(() => Read(process))).ToArray();
        Task.WaitAll(readers);
        foreach (Task<List<TrialResult>> reader in readers)
        {
            results.AddRange(reader.Result);
        }

        foreach (Process process in processes)
        {
            process.WaitForExit();
            process.Dispose();
        }

        return results;
    }

    private static Process Start(string[] args, int count, int number)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            // Under the dotnet host the program to run must be named first, before its arguments.
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.ArgumentList.Add("--worker");
        start.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(number.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("could not start a worker");
    }

    private static List<TrialResult> Read(Process process)
    {
        var results = new List<TrialResult>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Lines that are not results are skipped, so they only show as a lower count.
            if (TrialResult.FromLine(line) is { } result)
            {
                results.Add(result);
            }
        }

        return results;
    }
}
