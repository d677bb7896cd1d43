using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Level;

/// <summary>
/// The table shipped with the game, its text for editing into broken variants, and its levels made
/// with stand-in templates named like the fish templates of each kind ("NewFishTarget4").
/// </summary>
internal static class ShippedLevels
{
    private static readonly Dictionary<int, Template> StandIns = Enumerable
        .Range(NamePrefixes.FirstKind, NamePrefixes.LastKind - NamePrefixes.FirstKind + 1)
        .ToDictionary(kind => kind, kind => new Template(NamePrefixes.ForKind(kind), scene => scene.Create(NamePrefixes.ForKind(kind))));

    private static readonly LevelTable Table = LevelTable.LoadShipped();

    public static string Json { get; } = ReadShippedText();

    public static List<LevelDetails> Regular { get; } = Table.MakeRegularLevels(StandIn);

    public static List<LevelDetails> Bonus { get; } = Table.MakeBonusLevels(StandIn);

    /// <summary>Every level as (list, number from 1, level) in the order a player meets them: each bonus level after every fifth regular level.</summary>
    public static IEnumerable<(string List, int Number, LevelDetails Level)> InPlayOrder()
    {
        for (int index = 0; index < Regular.Count; index++)
        {
            yield return ("regular", index + 1, Regular[index]);
            if ((index + 1) % 5 == 0 && (index + 1) / 5 <= Bonus.Count)
            {
                yield return ("bonus", (index + 1) / 5, Bonus[((index + 1) / 5) - 1]);
            }
        }
    }

    public static LevelDetails Level(string list, int number) => (list == "bonus" ? Bonus : Regular)[number - 1];

    public static Template StandIn(int kind) => StandIns[kind];

    public static IEnumerable<int> Kinds(LevelDetails level) => level.FishPrefabs.Select(template => NamePrefixes.KindOf(template.Name)!.Value);

    /// <summary>The shipped text after <paramref name="edit"/> has changed its parsed form.</summary>
    public static string Edited(Action<JsonObject> edit)
    {
        JsonObject root = JsonNode.Parse(Json)!.AsObject();
        edit(root);
        return root.ToJsonString();
    }

    private static string ReadShippedText()
    {
        using Stream stream = typeof(LevelTable).Assembly.GetManifestResourceStream(LevelTable.ResourceName)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
