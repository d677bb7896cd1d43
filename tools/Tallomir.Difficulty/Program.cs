using System.Diagnostics;
using System.Globalization;
using Tallomir.Difficulty;

// Runs every player over every level for many seeds, in worker processes (the game's statics are
// per process), and prints the table; "--suggest" adds the thresholds the bots' scores call for.
// "--worker COUNT NUMBER" is how the tool starts its workers.
var options = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: Tallomir.Difficulty [--seeds N] [--workers N] [--levels 1,2,B1,...] [--raw FILE] [--from-raw FILE] [--suggest]");
    return 2;
}

List<TrialJob> jobs = Options.Jobs(options);
if (options.Worker is { } worker)
{
    for (int i = worker.Number; i < jobs.Count; i += worker.Count)
    {
        Console.WriteLine(LevelTrial.Run(jobs[i], Players.Make(jobs[i].Player, jobs[i].Seed)).ToLine());
    }

    return 0;
}

var clock = Stopwatch.StartNew();
List<TrialResult> results = options.FromRaw is { } earlier
    ? [.. File.ReadLines(earlier).Select(TrialResult.FromLine).OfType<TrialResult>()]
    : Workers.Run(args, options.Workers);
clock.Stop();
if (options.FromRaw is null && results.Count != jobs.Count)
{
    Console.Error.WriteLine($"only {results.Count} of {jobs.Count} trials came back");
    return 1;
}

if (options.Raw is { } raw)
{
    File.WriteAllLines(raw, results.Select(result => result.ToLine()));
}

DifficultyTable.Print(results, Console.Out);
if (options.Suggest)
{
    Console.WriteLine();
    SuggestionTable.Print(results, Console.Out);
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{results.Count} trials on {options.Workers} workers in {clock.Elapsed.TotalSeconds:F0} s"));
return 0;
