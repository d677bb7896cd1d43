namespace Tallomir.Bench.Play;

/// <summary>
/// Whole-game benchmarks, run by hand (never by the tests):
/// <c>dotnet run -c Release --project bench/Tallomir.Bench.Play [play|alloc|fish|process]...</c>;
/// without arguments every one runs. Each prints its figure, the bare library's from the same run
/// where there is one, their ratio, and PASS or MISS against its target.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        ["play"] = PlayBench.Run,
        ["alloc"] = AllocationBench.Run,
        ["fish"] = () => FishBench.Run([10, 100, 1000]),
        ["process"] = ProcessBench.Run,
    };

    private static int Main(string[] args)
    {
        IEnumerable<string> chosen = args.Length > 0 ? args : Benchmarks.Keys;
        foreach (string name in chosen)
        {
            if (!Benchmarks.TryGetValue(name, out Action? run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; choose from {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }

            run();
        }

        return 0;
    }
}
