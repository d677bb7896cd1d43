using System.Text.Json;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The game's levels: 80 regular levels and 15 bonus levels (bonus level b is played between regular
/// levels 5b + 4 and 5b + 5, counted from 0), read from the table file shipped inside the game and
/// validated as a whole before anything is played. A bad table is refused with a
/// <see cref="LevelTableException"/> whose message names the level and the field.
/// </summary>
public sealed class LevelTable
{
    public const string FileName = "levels.json";

    public const int RegularCount = 80;

    public const int BonusCount = 15;

    internal const string ResourceName = "Tallomir.Game.levels.json";

    private const string RegularList = "regular";

    private const string BonusList = "bonus";

    private static readonly string[] Lists = [RegularList, BonusList];

    // The shipped table never changes and its records are only read (every level record is made
    // fresh from them), so one parse serves every scene build of the process.
    private static readonly Lazy<LevelTable> Shipped = new(ReadShipped, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly LevelRecord[] regular;

    private readonly LevelRecord[] bonus;

    private LevelTable(LevelRecord[] regular, LevelRecord[] bonus)
    {
        this.regular = regular;
        this.bonus = bonus;
    }

    /// <summary>The table shipped inside the game, read and validated once per process; a bad table throws on every call.</summary>
    public static LevelTable LoadShipped() => Shipped.Value;

    /// <summary>
    /// Starts reading the shipped table on a worker thread, so its parse (and the JSON code's first
    /// compilation) overlaps the other start-up work; <see cref="LoadShipped"/> then waits for it.
    /// </summary>
    public static void BeginLoadingShipped() => ThreadPool.UnsafeQueueUserWorkItem(static _ => TryLoadShipped(), null);

    // A refusal here is seen again, with its message, by the LoadShipped call of the scene build.
    private static void TryLoadShipped()
    {
        try
        {
            _ = Shipped.Value;
        }
        catch (LevelTableException)
        {
        }
    }

    private static LevelTable ReadShipped()
    {
        using Stream stream = typeof(LevelTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw Refused("not among the game's resources");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads and validates a table from the text of a table file.</summary>
    public static LevelTable Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using JsonDocument document = ParseDocument(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Refused($"must be one object holding the lists {RegularList} and {BonusList}, not {JsonText.Describe(root)}");
        }

        CheckTopLevelFields(root);
        return new LevelTable(ReadList(root, RegularList, RegularCount), ReadList(root, BonusList, BonusCount));
    }

    /// <summary>
    /// Fresh records of the regular levels in play order, each fish kind turned into its template by
    /// <paramref name="templateOfKind"/>. Records are fresh on every call because the game writes into
    /// the records it plays.
    /// </summary>
    public List<LevelDetails> MakeRegularLevels(Func<int, Template> templateOfKind) => Make(regular, templateOfKind);

    /// <summary>Fresh records of the bonus levels, as <see cref="MakeRegularLevels"/> makes the regular ones.</summary>
    public List<LevelDetails> MakeBonusLevels(Func<int, Template> templateOfKind) => Make(bonus, templateOfKind);

    private static List<LevelDetails> Make(LevelRecord[] records, Func<int, Template> templateOfKind)
    {
        ArgumentNullException.ThrowIfNull(templateOfKind);
        return [.. records.Select(record => record.ToDetails(templateOfKind))];
    }

    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException malformed)
        {
            throw Refused($"not valid JSON: {malformed.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static void CheckTopLevelFields(JsonElement root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty field in root.EnumerateObject())
        {
            if (!Lists.Contains(field.Name, StringComparer.Ordinal))
            {
                throw Refused($"unknown field {field.Name} at the top level (only {RegularList} and {BonusList})");
            }

            if (!seen.Add(field.Name))
            {
                throw Refused($"the list {field.Name} appears twice");
            }
        }
    }

    private static LevelRecord[] ReadList(JsonElement root, string name, int count)
    {
        if (!root.TryGetProperty(name, out JsonElement list))
        {
            throw Refused($"missing the list {name}");
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Refused($"{name} must be a list of levels, not {JsonText.Describe(list)}");
        }

        int length = list.GetArrayLength();
        if (length != count)
        {
            throw Refused($"{name} holds {length} levels, not {count}");
        }

        bool isBonusList = name == BonusList;
        var levels = new LevelRecord[length];
        var values = new JsonElement[LevelRecord.Fields.Length];
        int index = 0;
        foreach (JsonElement level in list.EnumerateArray())
        {
            levels[index] = ReadLevel(level, values, $"{name} level {index + 1}", isBonusList);
            index++;
        }

        return levels;
    }

    private static LevelRecord ReadLevel(JsonElement element, JsonElement[] values, string place, bool inBonusList)
    {
        if (LevelShape.FirstProblem(element, values) is { } shapeProblem)
        {
            throw Refused($"{place}: {shapeProblem}");
        }

        LevelRecord level = LevelRecord.From(values);
        if (LevelRules.FirstProblem(level, inBonusList) is { } ruleProblem)
        {
            throw Refused($"{place}: {ruleProblem}");
        }

        return level;
    }

    private static LevelTableException Refused(string problem) => new($"{FileName}: {problem}");
}
