using System.Collections.Concurrent;
using System.Text.Json;
using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.EndToEnd;

/// <summary>
/// The real game killed with SIGKILL at random moments while it earns the rating's coins and
/// quits: after every kill the store opens without repair, every key holds its value from before
/// the run, from a run that did not rate, or from after it, and the rated flag never stands without
/// its coins.
/// </summary>
[Collection(StoreFilesCollection.Name)]
public sealed class CrashTests : IDisposable
{
    private const int Kills = 60;
    private const int OldCoins = 123;
    private const int Seed = 20250611;

    // After the splash: rate (10 coins and the flag), open the quit dialog, and stay a while before
    // quitting. Headless frames run far faster than real time, but start-up takes most of a run:
    // the long stay gives the kills a wide window between the reward and the quit save.
    private const string Script = "6.5 click RateButton\n7.0 key Escape\n300 quit\n";

    // The same run without the rating: what the store holds between the start-up's progress save
    // and the rating's, which saves the progress document again.
    private const string UnratedScript = "7.0 key Escape\n300 quit\n";

    private readonly string root = Path.Combine(Path.GetTempPath(), "tallomir-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void EveryKillLeavesEachStoredValueOldOrNewAndNoRewardFlagWithoutItsCoins()
    {
        string script = Path.Combine(root, "crash.script");
        string template = Path.Combine(root, "template");
        Directory.CreateDirectory(template);
        File.WriteAllText(script, Script);
        string unratedScript = Path.Combine(root, "unrated.script");
        File.WriteAllText(unratedScript, UnratedScript);
        WriteTemplate(template);
        Dictionary<string, string> before = Snapshot(template);

        string whole = CopyOf(template, "whole");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(0, HeadlessGame.Run(whole, script).ExitCode);
        TimeSpan runTime = clock.Elapsed;
        Dictionary<string, string> after = Snapshot(whole);
        Assert.Equal(OldCoins + GameManager.RateReward, ReadCoins(whole));
        Assert.NotEqual(before, after);
        string unrated = CopyOf(template, "unrated");
        Assert.Equal(0, HeadlessGame.Run(unrated, unratedScript).ExitCode);
        Dictionary<string, string> between = Snapshot(unrated);

        var random = new Random(Seed);
        var problems = new ConcurrentBag<string>();
        int killed = 0;
        int attempts = 0;
        while (killed < Kills)
        {
            Assert.True(attempts < Kills * 3, $"only {killed} of {attempts} runs were killed before they ended");
            // Kills start once most of the start-up is over, when the game can have begun writing.
            TimeSpan[] delays = [.. Enumerable.Range(0, 8).Select(_ => runTime * (0.3 + (0.7 * random.NextDouble())))];
            int[] outcomes = new int[delays.Length];
            Parallel.For(0, delays.Length, i =>
            {
                string folder = CopyOf(template, $"kill-{attempts + i}");
                outcomes[i] = HeadlessGame.RunAndKill(folder, script, delays[i]) ? 1 : 0;
                if (Check(folder, before, between, after) is { } problem)
                {
                    problems.Add($"killed after {delays[i].TotalMilliseconds:F0} ms: {problem}");
                }
            });
            killed += outcomes.Sum();
            attempts += delays.Length;
        }

        Assert.Empty(problems);
        Console.WriteLine($"crash test: {killed} kills survived in {attempts} runs (seed {Seed}, run time {runTime.TotalMilliseconds:F0} ms)");
    }

    // Null when the folder's store is as it must be after any kill; else what is wrong.
    private static string? Check(string folder, Dictionary<string, string> before, Dictionary<string, string> between, Dictionary<string, string> after)
    {
        var repairs = new List<string>();
        Dictionary<string, string> now;
        using (SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), repairs.Add))
        {
            now = store.All().ToDictionary(stored => stored.Key, stored => Show(stored.Value), StringComparer.Ordinal);
        }

        if (repairs.Count > 0 || Directory.GetFiles(folder, "*.corrupt-*").Length > 0)
        {
            return "the store needed repair: " + string.Join(" | ", repairs);
        }

        foreach (string key in before.Keys.Union(after.Keys).Union(now.Keys))
        {
            string? value = now.GetValueOrDefault(key);
            if (value != before.GetValueOrDefault(key) && value != between.GetValueOrDefault(key) && value != after.GetValueOrDefault(key))
            {
                return $"\"{key}\" holds {value ?? "nothing"}, neither the old {before.GetValueOrDefault(key)}, the unrated {between.GetValueOrDefault(key)} nor the new {after.GetValueOrDefault(key)}";
            }
        }

        int coins = ReadCoins(folder);
        bool rated = ReadRated(folder);
        if (rated != (coins == OldCoins + GameManager.RateReward))
        {
            return $"rated flag {rated} with {coins} coins";
        }

        return ProgressDocumentProblem(now);
    }

    // Every stored text that looks like JSON must parse: a kill never leaves half a document.
    private static string? ProgressDocumentProblem(Dictionary<string, string> values)
    {
        foreach ((string key, string text) in values.Where(pair => pair.Value.StartsWith('{') || pair.Value.StartsWith('[')))
        {
            try
            {
                JsonDocument.Parse(text).Dispose();
            }
            catch (JsonException bad)
            {
                return $"\"{key}\" holds a document that does not parse: {bad.Message}";
            }
        }

        return null;
    }

    private static void WriteTemplate(string folder)
    {
        WithGameStore(folder, store =>
        {
            store.SetString("Root1", "Tallomir");
            InGameData.SetCoinss(OldCoins);
            InGameData.SetBowOneCount(2);
            InGameData.SetTrippleArrowCount(4);
        });
    }

    private static int ReadCoins(string folder)
    {
        int coins = 0;
        WithGameStore(folder, _ => coins = InGameData.GetCoins());
        return coins;
    }

    private static bool ReadRated(string folder)
    {
        bool rated = false;
        WithGameStore(folder, _ => rated = InGameData.GetRateUsBool() == GameManager.Rated);
        return rated;
    }

    // The game's accessors are static: one folder at a time goes through them.
    private static void WithGameStore(string folder, Action<ISettingsStore> use)
    {
        lock (GameStatics.Lock)
        {
            using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), _ => { });
            InGameData.Install(store, new Logger(), CipherSettings.Defaults);
            use(store);
        }
    }

    private static Dictionary<string, string> Snapshot(string folder)
    {
        using SqliteSettingsStore store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName), _ => { });
        return store.All().ToDictionary(stored => stored.Key, stored => Show(stored.Value), StringComparer.Ordinal);
    }

    private static string Show(object value) => value switch
    {
        float number => BitConverter.SingleToInt32Bits(number).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    private string CopyOf(string template, string name)
    {
        string copy = Path.Combine(root, name);
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(template))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }
}
