/*
 * Runs headless games on copies of one template store and compares their state dumps with that of
 * an unspoiled reference copy. Each test first calls WriteTemplate, which fills the store through
 * the game's static accessors; CopyOf then gives each run its own folder, RunSql or Damage spoils
 * the copy before a game opens it, and RunGame plays the script and parses the dump. One test
 * spoils single rows, with several games running at a time; the other spoils the database file or
 * what lies beside it.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tallomir.Game.Progress;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.EndToEnd;

/// <summary>
/// The real game started on a store of which one key was garbled by another program, or whose
/// file was damaged: it starts, shows the menu, keeps every good key and says what it repaired.
/// </summary>
[Collection(StoreFilesCollection.Name)]
public sealed class GarblingTests : IDisposable
{
    // Past the splash, with the main menu up.
    private const string Script = "6.5 quit\n";

    /// <summary>
    /// Each entry is SQL source for the two columns after the key, the kind and the value, so "9,
    /// 3" stores value 3 under kind 9. The printf repeats x 1048576 times inside SQLite, and
    /// 9007199254740993 is 2^53 + 1, too big for an int and not exact as a double.
    /// </summary>
    private static readonly Dictionary<string, string> BadValues = new()
    {
        ["text"] = "0, 'seven'",
        ["empty text"] = "0, ''",
        ["1 MB text"] = "0, printf('%.*c', 1048576, 'x')",
        ["64-bit number"] = "2, 9007199254740993",
        ["blob"] = "2, x'deadbeef'",
        ["unknown kind"] = "9, 3",
    };

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own root and can reuse
    /// folder names such as "reference".
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tallomir-garble-" + Guid.NewGuid().ToString("N"));

    public GarblingTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(ScriptFile, Script);
    }

    private string ScriptFile => Path.Combine(root, "garble.script");

    private string Template => Path.Combine(root, "template");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void EveryKeyGarbledWithEveryBadValueLeavesTheOtherKeysAndTheMenu()
    {
        string[] keys = WriteTemplate();
        JsonObject reference = RunGame(CopyOf("reference"), out string referenceErrors);
        // The unspoiled store must start without warnings; otherwise a warning in a garbled run
        // would prove nothing about the garbled key.
        Assert.DoesNotContain("warning", referenceErrors);
        var cases = keys.SelectMany(key => BadValues.Select(bad => (Key: key, Bad: bad.Key))).ToArray();
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();

        // Findings go into a concurrent bag so the remaining pairs still run; a failed assertion
        // in RunGame instead ends the loop with an exception.
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 8 }, garble =>
        {
            string folder = CopyOf($"{garble.Key}-{garble.Bad}".Replace(' ', '-'));
            // The bad value is spliced in because it is two SQL expressions, which one parameter
            // cannot carry; the key is bound as a parameter.
            RunSql(folder, $"INSERT OR REPLACE INTO settings VALUES ($key, {BadValues[garble.Bad]})", garble.Key);
            JsonObject dump = RunGame(folder, out string errors);
            if (Problem(dump, errors, reference, garble.Key) is { } problem)
            {
                problems.Add($"{garble.Key} garbled with {garble.Bad}: {problem}");
            }
        });

        Assert.Empty(problems);
        Console.WriteLine($"garbling test: {cases.Length} garbled values tried on {keys.Length} keys, every other key kept");
    }

    public static TheoryData<string, bool> Damages => new()
    {
        { "truncated", false },
        { "zeroed header", false },
        { "random bytes", false },
        { "directory named settings.db-wal", true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileStartsTheMenuAndOnlyAnUnreadableOneIsMovedAside(string damage, bool keepsKeys)
    {
        WriteTemplate();
        JsonObject reference = RunGame(CopyOf("reference"), out _);
        string folder = CopyOf("damaged");
        Damage(Path.Combine(folder, DataFolder.SettingsFileName), damage);

        JsonObject dump = RunGame(folder, out string errors);

        Assert.Contains("main", dump["screens"]!.AsArray().Select(screen => (string)screen!));
        Assert.Contains("warning: Settings file", errors);
        // A *.corrupt-* file must exist exactly when the keys are expected to be lost, so a
        // needless move fails the test as surely as a missing one.
        Assert.Equal(keepsKeys, Directory.GetFiles(folder, "*.corrupt-*").Length == 0);
        if (keepsKeys)
        {
            Assert.Equal(reference["store"]!.ToJsonString(), dump["store"]!.ToJsonString());
        }
    }

    /// <summary>
    /// Returns null for a good run, else the first failure found: menu, then warning, then logged
    /// errors, then the other keys.
    /// </summary>
    private static string? Problem(JsonObject dump, string errors, JsonObject reference, string garbled)
    {
        if (!dump["screens"]!.AsArray().Select(screen => (string)screen!).Contains("main"))
        {
            return "the menu is not shown";
        }

        if (!errors.Contains($"\"{garbled}\"", StringComparison.Ordinal))
        {
            return "no warning names the key: " + errors;
        }

        if ((int)dump["log"]!["counts"]!["exception"]! > 0 || (int)dump["log"]!["counts"]!["error"]! > 0)
        {
            return "errors were logged: " + errors;
        }

        JsonObject store = dump["store"]!.AsObject();
        foreach ((string key, JsonNode? value) in reference["store"]!.AsObject())
        {
            // Comparing JSON text tells the number 17 from the string "17", and a key missing from
            // the dump gives null, reported as absent.
            if (key != garbled && store[key]?.ToJsonString() != value?.ToJsonString())
            {
                return $"good key \"{key}\" became {store[key]?.ToJsonString() ?? "absent"}, was {value?.ToJsonString()}";
            }
        }

        return null;
    }

    // Every key the game's accessors name, each set to a value other than its fallback; returns the keys.
    private string[] WriteTemplate()
    {
        Directory.CreateDirectory(Template);
        lock (GameStatics.Lock)
        {
            return WriteTemplateKeys();
        }
    }

    private string[] WriteTemplateKeys()
    {
        using var store = SqliteSettingsStore.Open(Path.Combine(Template, DataFolder.SettingsFileName), _ => { });
        InGameData.Install(store, new Logger(), CipherSettings.Defaults);
        // Reflection picks up a new setter without a change here, provided it takes a single int,
        // float or string. The ordinal, case-sensitive match on "Set" passes over property
        // setters, whose names begin with "set_".
        foreach (MethodInfo setter in typeof(InGameData).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(method => method.Name.StartsWith("Set", StringComparison.Ordinal)))
        {
            Type type = setter.GetParameters()[0].ParameterType;
            setter.Invoke(null, [type == typeof(int) ? 17 : type == typeof(float) ? 1.5f : "kept"]);
        }

        TempInGameData.SetAllStarCount(12);
        SavedData.jsonDataString = "{}";
        store.SetString("OpenDate", "01/02/2025");
        store.SetInt("SpleshInterstitialShowCount", 2);
        store.SetInt("TotalScore", 900);
        store.SetString("Root1", "Tallomir");
        // The keys are copied into an array before the using closes the store, and they come from
        // the store itself, so the garbled cases follow what was really written.
        return [.. store.All().Select(stored => stored.Key)];
    }

    private JsonObject RunGame(string folder, out string errors)
    {
        string dump = Path.Combine(folder, "dump.json");
        (int exitCode, errors) = HeadlessGame.Run(folder, ScriptFile, "--dump-state", dump);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        return JsonNode.Parse(File.ReadAllText(dump))!.AsObject();
    }

    private static void Damage(string file, string damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 3)]);
                break;
            case "zeroed header":
                // An SQLite database file begins with a 100-byte header; the pages' contents after
                // it stay intact.
                Array.Clear(bytes, 0, 100);
                File.WriteAllBytes(file, bytes);
                break;
            case "random bytes":
                // The fixed seed writes the same bytes on each run, and the file keeps its length.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(file, bytes);
                break;
            default:
                // The directory takes the name SQLite uses for its write-ahead log. The database
                // file itself is untouched, which is why this case expects the keys to survive.
                Directory.CreateDirectory(file + "-wal");
                break;
        }
    }

    private static void RunSql(string folder, string sql, string key)
    {
        string file = Path.Combine(folder, DataFolder.SettingsFileName);
        // Without pooling, disposing the connection really closes the file, so this process no
        // longer holds it when the game starts.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Needs WriteTemplate to have run. File.Copy refuses to overwrite, so each name can be used
    /// only once per root.
    /// </summary>
    private string CopyOf(string name)
    {
        string copy = Path.Combine(root, name);
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(Template))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }
}
