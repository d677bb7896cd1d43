/*
 * Turns the checked JSON of one level into a typed record, and the record into the details the
 * game plays. The Fields table ties each name in the file to a kind and to the property it fills,
 * and LevelShape walks the same table, so an index means the same field in both. A level passes
 * LevelShape.FirstProblem, then From, then LevelRules.FirstProblem; ToDetails can then run any
 * number of times. A new field needs an entry in Fields, a property here and a line in ToDetails.
 */
using System.Text.Json;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// One level as the table file writes it: the fields of <see cref="LevelDetails"/> under their field
/// names, except that <see cref="FishPrefabs"/> holds fish kind numbers (1 to 9) instead of templates.
/// </summary>
internal sealed class LevelRecord
{
    /// <summary>
    /// Every field of a level in the file, in the order a refusal reports missing fields and checks
    /// values; each is stored straight from the parsed document, so reading the table compiles
    /// nothing generic over the record's types at start.
    /// </summary>
    public static readonly LevelField[] Fields =
    [
        new("levelname", LevelFieldKind.Text, static (level, value) => level.Levelname = value.GetString()!),
        new("isbonuslevel", LevelFieldKind.Flag, static (level, value) => level.Isbonuslevel = value.GetBoolean()),
        new("istimerlevel", LevelFieldKind.Flag, static (level, value) => level.Istimerlevel = value.GetBoolean()),
        new("leveltime", LevelFieldKind.Number, static (level, value) => level.Leveltime = value.GetSingle()),
        new("Totalfishcount", LevelFieldKind.WholeNumber, static (level, value) => level.Totalfishcount = value.GetInt32()),
        new("ArrowShotCount", LevelFieldKind.WholeNumber, static (level, value) => level.ArrowShotCount = value.GetInt32()),
        new("isLevelBySpecificfish", LevelFieldKind.Flag, static (level, value) => level.IsLevelBySpecificfish = value.GetBoolean()),
        new("FishPrefabs", LevelFieldKind.WholeNumbers, static (level, value) => level.FishPrefabs = WholeNumbers(value)),
        new("minPointtoclearlevel", LevelFieldKind.WholeNumber, static (level, value) => level.MinPointtoclearlevel = value.GetInt32()),
        new("onestarmin", LevelFieldKind.WholeNumber, static (level, value) => level.Onestarmin = value.GetInt32()),
        new("twostarmin", LevelFieldKind.WholeNumber, static (level, value) => level.Twostarmin = value.GetInt32()),
        new("threestarmin", LevelFieldKind.WholeNumber, static (level, value) => level.Threestarmin = value.GetInt32()),
        new("Specificfishkillcounter", LevelFieldKind.WholeNumbers, static (level, value) => level.Specificfishkillcounter = WholeNumbers(value)),
        new("useFishkillcount", LevelFieldKind.Flag, static (level, value) => level.UseFishkillcount = value.GetBoolean()),
        new("wantspoilerfish", LevelFieldKind.Flag, static (level, value) => level.Wantspoilerfish = value.GetBoolean()),
        new("wantOctopus", LevelFieldKind.Flag, static (level, value) => level.WantOctopus = value.GetBoolean()),
        new("elementfish1", LevelFieldKind.FishTarget, static (level, value) => level.Elementfish1 = FishTarget(value)),
        new("elementfish2", LevelFieldKind.FishTarget, static (level, value) => level.Elementfish2 = FishTarget(value)),
        new("elementfish3", LevelFieldKind.FishTarget, static (level, value) => level.Elementfish3 = FishTarget(value)),
        new("spoilerspawntime", LevelFieldKind.Number, static (level, value) => level.Spoilerspawntime = value.GetSingle()),
        new("spoilerspawncount", LevelFieldKind.WholeNumber, static (level, value) => level.Spoilerspawncount = value.GetInt32()),
        new("Octopusspawntime", LevelFieldKind.Number, static (level, value) => level.Octopusspawntime = value.GetSingle()),
        new("Octopusspawncount", LevelFieldKind.WholeNumber, static (level, value) => level.Octopusspawncount = value.GetInt32()),
    ];

    public string Levelname { get; set; } = "";

    /// <summary>
    /// LevelRules demands that this match the list holding the level: true in the bonus list, false
    /// in the regular one.
    /// </summary>
    public bool Isbonuslevel { get; set; }

    /// <summary>
    /// Chooses the limit that LevelRules checks: Leveltime when true, ArrowShotCount when false.
    /// The other one may then be zero or negative.
    /// </summary>
    public bool Istimerlevel { get; set; }

    public float Leveltime { get; set; }

    public int Totalfishcount { get; set; }

    public int ArrowShotCount { get; set; }

    public bool IsLevelBySpecificfish { get; set; }

    /// <summary>
    /// At least one kind number is required. Repeats are accepted and kept, so [1, 1, 2] becomes
    /// three templates.
    /// </summary>
    public List<int> FishPrefabs { get; set; } = [];

    /// <summary>
    /// Must be positive and equal to Onestarmin. Twostarmin may not be below it, nor Threestarmin
    /// below Twostarmin, but equal scores pass.
    /// </summary>
    public int MinPointtoclearlevel { get; set; }

    public int Onestarmin { get; set; }

    public int Twostarmin { get; set; }

    public int Threestarmin { get; set; }

    /// <summary>
    /// Exactly three entries, none negative, matched by position to the three target slots: [0, 5,
    /// 0] asks for five kills of the kind in Elementfish2.
    /// </summary>
    public List<int> Specificfishkillcounter { get; set; } = [];

    /// <summary>
    /// Must agree with Specificfishkillcounter: true needs at least one entry above zero, false
    /// needs all of them to be zero.
    /// </summary>
    public bool UseFishkillcount { get; set; }

    /// <summary>
    /// When true, Spoilerspawntime must be above zero and Spoilerspawncount not negative, so a
    /// count of zero still passes. When false, neither is checked. WantOctopus governs its own pair
    /// in the same way.
    /// </summary>
    public bool Wantspoilerfish { get; set; }

    public bool WantOctopus { get; set; }

    /// <summary>
    /// With UseFishkillcount set, the kind of each slot must occur in FishPrefabs as the enum value
    /// plus one: FishType4 has the value 3 and needs a 4 there.
    /// </summary>
    public LevelDetails.FishTarget Elementfish1 { get; set; }

    public LevelDetails.FishTarget Elementfish2 { get; set; }

    public LevelDetails.FishTarget Elementfish3 { get; set; }

    public float Spoilerspawntime { get; set; }

    public int Spoilerspawncount { get; set; }

    public float Octopusspawntime { get; set; }

    public int Octopusspawncount { get; set; }

    /// <summary>A fresh <see cref="LevelDetails"/> with these values; <paramref name="templateOfKind"/> gives the template of each fish kind.</summary>
    public LevelDetails ToDetails(Func<int, Template> templateOfKind) => new()
    {
        levelname = Levelname,
        isbonuslevel = Isbonuslevel,
        istimerlevel = Istimerlevel,
        leveltime = Leveltime,
        Totalfishcount = Totalfishcount,
        ArrowShotCount = ArrowShotCount,
        isLevelBySpecificfish = IsLevelBySpecificfish,
        FishPrefabs = Templates(templateOfKind),
        minPointtoclearlevel = MinPointtoclearlevel,
        onestarmin = Onestarmin,
        twostarmin = Twostarmin,
        threestarmin = Threestarmin,
        Specificfishkillcounter = new List<int>(Specificfishkillcounter),
        useFishkillcount = UseFishkillcount,
        wantspoilerfish = Wantspoilerfish,
        wantOctopus = WantOctopus,
        elementfish1 = Elementfish1,
        elementfish2 = Elementfish2,
        elementfish3 = Elementfish3,
        spoilerspawntime = Spoilerspawntime,
        spoilerspawncount = Spoilerspawncount,
        Octopusspawntime = Octopusspawntime,
        Octopusspawncount = Octopusspawncount,
    };

    /// <summary>A record of the values of <see cref="Fields"/>, in their order, each already checked to be of its field's kind.</summary>
    public static LevelRecord From(JsonElement[] values)
    {
        // The defaults of the properties don't survive, because Fields has an entry for every one
        // of them.
        var level = new LevelRecord();
        for (int index = 0; index < Fields.Length; index++)
        {
            // The same index picks the setter and its value, so the array must follow the order of
            // Fields. Each setter copies plain data out of the element, which matters because
            // LevelTable reuses the array for the next level and disposes the document after
            // reading.
            Fields[index].Store(level, values[index]);
        }

        return level;
    }

    /// <summary>
    /// Looks up one template per entry, keeping order and repeats. The list is new on every call,
    /// so details made from the same record don't share it.
    /// </summary>
    private List<Template> Templates(Func<int, Template> templateOfKind)
    {
        var templates = new List<Template>(FishPrefabs.Count);
        foreach (int kind in FishPrefabs)
        {
            templates.Add(templateOfKind(kind));
        }

        return templates;
    }

    /// <summary>
    /// Copies the numbers in file order; an empty array gives an empty list. GetInt32 throws on an
    /// entry such as 2.5, which is why LevelShape has to check the entries first.
    /// </summary>
    private static List<int> WholeNumbers(JsonElement value)
    {
        var numbers = new List<int>(value.GetArrayLength());
        foreach (JsonElement item in value.EnumerateArray())
        {
            numbers.Add(item.GetInt32());
        }

        return numbers;
    }

    /// <summary>
    /// Enum.Parse also accepts numeric text, so "12" would become a value with no name. The
    /// exact-name check in LevelShape keeps such text from getting here.
    /// </summary>
    private static LevelDetails.FishTarget FishTarget(JsonElement value) =>
        (LevelDetails.FishTarget)Enum.Parse(typeof(LevelDetails.FishTarget), value.GetString()!);
}
