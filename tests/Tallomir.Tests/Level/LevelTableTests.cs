/*
 * Checks the level table from three sides: the shipped JSON loads into complete records, the
 * records handed out are independent of each other, and broken JSON is refused with an exact
 * one-line message. The refusal tests share one path: take the shipped text, change one thing
 * through ShippedLevels.Edited or a plain string edit, pass the result to LevelTable.Parse and
 * compare the message of the LevelTableException. The cases of wrong types and the field
 * comparison come from reflection over the public instance fields of LevelDetails, so a field
 * added there is drawn into both.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;

namespace Tallomir.Tests.Level;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelTableTests : GameStaticsTest
{
    [Fact]
    public void TheShippedTableLoadsWhole()
    {
        LevelTable table = LevelTable.LoadShipped();

        Assert.Equal(LevelTable.RegularCount, table.MakeRegularLevels(ShippedLevels.StandIn).Count);
        Assert.Equal(LevelTable.BonusCount, table.MakeBonusLevels(ShippedLevels.StandIn).Count);
    }

    [Fact]
    public void EveryFieldOfEveryShippedLevelReachesItsRecordUnderItsFieldName()
    {
        JsonObject file = JsonNode.Parse(ShippedLevels.Json)!.AsObject();
        // Reflection promises no field order and the JSON may list its keys in another, so both
        // sides are sorted by name before they are compared.
        string[] detailFields = [.. typeof(LevelDetails).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name).Order()];

        foreach ((string list, List<LevelDetails> levels) in new[] { ("regular", ShippedLevels.Regular), ("bonus", ShippedLevels.Bonus) })
        {
            JsonArray written = file[list]!.AsArray();
            // The loop runs over the records, so a file with fewer levels fails on the index
            // below, while surplus levels in the file are not looked at here.
            for (int index = 0; index < levels.Count; index++)
            {
                JsonObject authored = written[index]!.AsObject();
                // Comparing the names first makes a missing or extra key show up as a difference
                // between two name lists, before the values are compared as a whole.
                Assert.Equal(detailFields, authored.Select(field => field.Key).Order());
                Assert.True(JsonNode.DeepEquals(authored, AsWritten(levels[index])), $"{list} level {index + 1} differs from its record");
            }
        }
    }

    [Fact]
    public void EachCallMakesFreshRecordsSoAPlayedLevelDoesNotLeakIntoTheNext()
    {
        LevelTable table = LevelTable.LoadShipped();
        LevelDetails played = table.MakeBonusLevels(ShippedLevels.StandIn)[0];
        // The authored values are read before the record is changed, because they are what the
        // second record is held against.
        bool authoredOctopus = played.wantOctopus;
        int authoredFish = played.FishPrefabs.Count;
        played.isbonuslevel = false;
        // Flipping the flag, rather than setting a fixed value, makes a leak visible whichever way
        // the level was authored.
        played.wantOctopus = !authoredOctopus;
        // This and the next line change the insides of the lists, not the record's own fields, so
        // a new record that still shared its lists with the old one would fail below. Parse
        // refuses a level without fish, so the authored count is at least 1 and an emptied list
        // cannot pass for it.
        played.FishPrefabs.Clear();
        played.Specificfishkillcounter[0] = 99;

        LevelDetails fresh = table.MakeBonusLevels(ShippedLevels.StandIn)[0];

        Assert.True(fresh.isbonuslevel);
        Assert.Equal(authoredOctopus, fresh.wantOctopus);
        Assert.Equal(authoredFish, fresh.FishPrefabs.Count);
        Assert.NotEqual(99, fresh.Specificfishkillcounter[0]);
    }

    // Each patch is a JSON merge patch on one level of the shipped table: null removes a field.
    [Theory]
    [InlineData("regular", 12, """{"minPointtoclearlevel": 400, "onestarmin": 400, "twostarmin": 300, "threestarmin": 500}""", "twostarmin (300) must not be below minPointtoclearlevel (400)")]
    [InlineData("regular", 1, """{"minPointtoclearlevel": 10, "onestarmin": 10, "twostarmin": 30, "threestarmin": 20}""", "threestarmin (20) must not be below twostarmin (30)")]
    [InlineData("regular", 2, """{"minPointtoclearlevel": 0, "onestarmin": 0}""", "minPointtoclearlevel (0) must be positive")]
    [InlineData("regular", 3, """{"minPointtoclearlevel": 20, "onestarmin": 15, "twostarmin": 30, "threestarmin": 40}""", "onestarmin (15) must equal minPointtoclearlevel (20): clearing the level earns the first star")]
    [InlineData("bonus", 2, """{"FishPrefabs": []}""", "FishPrefabs must list at least one fish kind")]
    [InlineData("bonus", 15, """{"FishPrefabs": [1, 10]}""", "FishPrefabs entry 2 (10) must be a fish kind from 1 to 9")]
    [InlineData("regular", 80, """{"FishPrefabs": [0, 1, 2, 4, 5, 6, 7, 8, 9]}""", "FishPrefabs entry 1 (0) must be a fish kind from 1 to 9")]
    [InlineData("regular", 1, """{"istimerlevel": false, "ArrowShotCount": 0}""", "ArrowShotCount (0) must be positive on an arrow level")]
    [InlineData("regular", 3, """{"istimerlevel": true, "leveltime": -1.5}""", "leveltime (-1.5) must be positive on a timer level")]
    [InlineData("regular", 40, """{"Specificfishkillcounter": [3, 0]}""", "Specificfishkillcounter must hold 3 entries, not 2")]
    [InlineData("regular", 40, """{"Specificfishkillcounter": [3, -1, 0]}""", "Specificfishkillcounter entry 2 (-1) must not be negative")]
    [InlineData("regular", 4, """{"useFishkillcount": true, "Specificfishkillcounter": [0, 0, 0]}""", "useFishkillcount is set but no Specificfishkillcounter entry asks for kills")]
    [InlineData("regular", 1, """{"useFishkillcount": false, "Specificfishkillcounter": [2, 0, 0]}""", "Specificfishkillcounter asks for kills but useFishkillcount is false")]
    [InlineData("regular", 9, """{"useFishkillcount": true, "Specificfishkillcounter": [0, 3, 0], "FishPrefabs": [1, 2], "elementfish1": "FishType1", "elementfish2": "FishType7", "elementfish3": "FishType2"}""", "elementfish2 (FishType7) must be one of FishPrefabs")]
    [InlineData("regular", 9, """{"useFishkillcount": true, "Specificfishkillcounter": [2, 0, 0], "FishPrefabs": [1, 2], "elementfish1": "FishType1", "elementfish2": "FishType2", "elementfish3": "FishType3"}""", "elementfish3 (FishType3) must be one of FishPrefabs")]
    [InlineData("regular", 9, """{"useFishkillcount": true, "Specificfishkillcounter": [0, 3, 0], "FishPrefabs": [1, 2], "elementfish1": "FishType2", "elementfish2": "FishType2", "elementfish3": "FishType1"}""", "elementfish2 (FishType2) repeats elementfish1, which takes all of its kills")]
    [InlineData("regular", 50, """{"wantspoilerfish": true, "spoilerspawntime": 0, "spoilerspawncount": 2}""", "spoilerspawntime (0) must be positive when wantspoilerfish is set")]
    [InlineData("regular", 50, """{"wantspoilerfish": true, "spoilerspawntime": 20, "spoilerspawncount": -1}""", "spoilerspawncount (-1) must not be negative when wantspoilerfish is set")]
    [InlineData("bonus", 11, """{"wantOctopus": true, "Octopusspawntime": -5, "Octopusspawncount": 1}""", "Octopusspawntime (-5) must be positive when wantOctopus is set")]
    [InlineData("regular", 21, """{"wantOctopus": true, "Octopusspawntime": 10, "Octopusspawncount": -2}""", "Octopusspawncount (-2) must not be negative when wantOctopus is set")]
    [InlineData("regular", 7, """{"isbonuslevel": true}""", "isbonuslevel (true) must be false in the regular list")]
    [InlineData("bonus", 7, """{"isbonuslevel": false}""", "isbonuslevel (false) must be true in the bonus list")]
    [InlineData("regular", 12, """{"twostar": 30}""", "unknown field twostar")]
    [InlineData("regular", 12, """{"LevelName": "x", "Arrows": 3}""", "unknown fields LevelName, Arrows")]
    [InlineData("regular", 5, """{"leveltime": null}""", "missing field leveltime")]
    [InlineData("regular", 5, """{"spoilerspawntime": null, "Octopusspawncount": null}""", "missing fields spoilerspawntime, Octopusspawncount")]
    [InlineData("regular", 6, """{"ArrowShotCount": "12"}""", "ArrowShotCount must be a whole number, not \"12\"")]
    [InlineData("regular", 6, """{"ArrowShotCount": 12.5}""", "ArrowShotCount must be a whole number, not 12.5")]
    [InlineData("regular", 6, """{"FishPrefabs": [1, "2"]}""", "FishPrefabs entry 2 must be a whole number, not \"2\"")]
    [InlineData("regular", 6, """{"elementfish1": "FishType10"}""", "elementfish1 must be one of FishType1 to FishType9, not \"FishType10\"")]
    [InlineData("bonus", 3, """{"istimerlevel": 1}""", "istimerlevel must be true or false, not 1")]
    [InlineData("bonus", 3, """{"levelname": ["B3"]}""", "levelname must be a string, not a list")]
    public void ABrokenLevelIsRefusedWithOneLineNamingTheLevelAndTheField(string list, int number, string patch, string problem)
    {
        // Level numbers in the cases count from 1 and the JSON lists from 0, so regular 12 patches
        // index 11. Cases that test a relation between fields set the fields on both sides of it,
        // so the outcome does not hang on the shipped values.
        string json = ShippedLevels.Edited(root => MergePatch(root[list]![number - 1]!.AsObject(), JsonNode.Parse(patch)!.AsObject()));

        LevelTableException refused = Assert.Throws<LevelTableException>(() => LevelTable.Parse(json));

        // The whole message is compared, so a second problem reported for the same level would
        // fail the case too. For example, the patch that sets leveltime to null on regular level 5
        // removes the field and must give "levels.json: regular level 5: missing field leveltime".
        Assert.Equal($"levels.json: {list} level {number}: {problem}", refused.Message);
    }

    [Fact]
    public void AFieldWrittenTwiceIsRefused()
    {
        // The duplicate has to be made in the text, because a JsonObject holds one value per name.
        // The search takes the first match, which must lie in regular level 1 for the expected
        // message to fit, and it needs the colon directly after the quoted name: without a match
        // the index is -1 and Insert throws.
        int first = ShippedLevels.Json.IndexOf("\"threestarmin\":", StringComparison.Ordinal);
        string json = ShippedLevels.Json.Insert(first, "\"threestarmin\": 3, ");

        LevelTableException refused = Assert.Throws<LevelTableException>(() => LevelTable.Parse(json));

        Assert.Equal("levels.json: regular level 1: field threestarmin appears twice", refused.Message);
    }

    /// <summary>
    /// Pairs each public field of LevelDetails with JSON texts that do not fit its type. An int
    /// field, for instance, gives four cases: 1.5, "3", null and [3]. It must stay public and
    /// static for MemberData to find it.
    /// </summary>
    public static TheoryData<string, string> WrongTypes()
    {
        var cases = new TheoryData<string, string>();
        foreach (FieldInfo field in typeof(LevelDetails).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            foreach (string value in WrongValuesFor(field.FieldType))
            {
                cases.Add(field.Name, value);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void AValueOfTheWrongTypeIsNamedNotThrownThrough(string field, string value)
    {
        // Index 2 is the level the message calls bonus level 3. Parsing the text null yields a
        // null node, and assigning that writes an explicit JSON null, so the field stays present
        // here, whereas a null in MergePatch removes it.
        string json = ShippedLevels.Edited(root => root["bonus"]![2]![field] = JsonNode.Parse(value));

        LevelTableException refused = Assert.Throws<LevelTableException>(() => LevelTable.Parse(json));

        // Only the start is compared, since the rest of the message depends on the type. The space
        // after the field name makes sure the whole name was given and not a longer one that
        // begins the same way.
        Assert.StartsWith($"levels.json: bonus level 3: {field} ", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Theory]
    [InlineData("regular one short", "levels.json: regular holds 79 levels, not 80")]
    [InlineData("bonus one long", "levels.json: bonus holds 16 levels, not 15")]
    [InlineData("bonus missing", "levels.json: missing the list bonus")]
    [InlineData("regular an object", "levels.json: regular must be a list of levels, not an object")]
    [InlineData("a level a number", "levels.json: regular level 5: must be an object, not 5")]
    [InlineData("an extra list", "levels.json: unknown field shark at the top level (only regular and bonus)")]
    [InlineData("a list of lists", "levels.json: must be one object holding the lists regular and bonus, not a list")]
    public void ABrokenFileIsRefusedWithOneLine(string edit, string message)
    {
        // Each description from the case list selects one edit. RemoveAt(79) drops the last of 80
        // regular levels and leaves 79. The added bonus level is a deep clone because a JsonNode
        // can have only one parent, and adding one that already sits in a tree throws. Wrapping
        // the list around the file is done on the text, since it changes the root itself.
        string json = edit switch
        {
            "regular one short" => ShippedLevels.Edited(root => root["regular"]!.AsArray().RemoveAt(79)),
            "bonus one long" => ShippedLevels.Edited(root => root["bonus"]!.AsArray().Add(root["bonus"]![0]!.DeepClone())),
            "bonus missing" => ShippedLevels.Edited(root => root.Remove("bonus")),
            "regular an object" => ShippedLevels.Edited(root => root["regular"] = new JsonObject()),
            "a level a number" => ShippedLevels.Edited(root => root["regular"]![4] = 5),
            "an extra list" => ShippedLevels.Edited(root => root["shark"] = new JsonArray()),
            "a list of lists" => "[" + ShippedLevels.Json + "]",
            _ => throw new ArgumentOutOfRangeException(nameof(edit), edit, "no such edit"),
        };

        LevelTableException refused = Assert.Throws<LevelTableException>(() => LevelTable.Parse(json));

        Assert.Equal(message, refused.Message);
    }

    [Fact]
    public void TextThatIsNotJsonIsRefusedWithOneLineGivingThePlace()
    {
        // The file is a single object that closes only at its end, so its first half is incomplete
        // JSON wherever the cut falls.
        string cut = ShippedLevels.Json[..(ShippedLevels.Json.Length / 2)];

        LevelTableException refused = Assert.Throws<LevelTableException>(() => LevelTable.Parse(cut));

        Assert.StartsWith("levels.json: not valid JSON: ", refused.Message, StringComparison.Ordinal);
        // LineNumber is wording from the message of System.Text.Json's own exception, so finding
        // it here shows that the position of the error is passed on to the reader.
        Assert.Contains("LineNumber", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
    }

    /// <summary>
    /// Gives JSON texts that must be refused for a field of the given type. 1.5 is listed for int
    /// but not for float, where it would be valid. The quoted "3" for a FishTarget matters because
    /// Enum.Parse accepts numbers in text form, and "fishtype1" checks that case counts. The last
    /// arm takes the remaining types, the lists, and tries both a wrong container and wrong
    /// entries.
    /// </summary>
    private static IEnumerable<string> WrongValuesFor(Type type) => type switch
    {
        _ when type == typeof(string) => ["5", "null", "{}"],
        _ when type == typeof(bool) => ["1", "\"true\"", "null"],
        _ when type == typeof(int) => ["1.5", "\"3\"", "null", "[3]"],
        _ when type == typeof(float) => ["\"3\"", "null", "true"],
        _ when type == typeof(LevelDetails.FishTarget) => ["3", "\"FishType0\"", "\"fishtype1\"", "\"3\"", "null"],
        _ => ["{}", "3", "[\"1\"]", "[1.5]", "[null]"],
    };

    /// <summary>
    /// Applies the patch to the target in place, one level deep: a nested object or list replaces
    /// the old value whole instead of being merged into it. A name the target lacks is added, which
    /// is how the unknown field cases arise, and removing an absent name does nothing.
    /// </summary>
    private static void MergePatch(JsonObject target, JsonObject patch)
    {
        foreach ((string name, JsonNode? value) in patch)
        {
            if (value is null)
            {
                target.Remove(name);
            }
            else
            {
                // The value still belongs to the patch, and a node with a parent cannot be put
                // into a second tree, so a clone is stored.
                target[name] = value.DeepClone();
            }
        }
    }

    /// <summary>A record as the table file writes it: fish templates back to kind numbers, slot kinds by name.</summary>
    private static JsonObject AsWritten(LevelDetails level)
    {
        var written = new JsonObject();
        foreach (FieldInfo field in typeof(LevelDetails).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The arm is chosen by the runtime type of the value. Fish templates cannot be written
            // directly, so their kind numbers are looked up from the level through
            // ShippedLevels.Kinds. A null value or a type without an arm falls to the last one and
            // throws with the field's name, so a new kind of field needs an arm here.
            written[field.Name] = field.GetValue(level) switch
            {
                List<Template> => new JsonArray([.. ShippedLevels.Kinds(level).Select(kind => (JsonNode)kind)]),
                List<int> counts => new JsonArray([.. counts.Select(count => (JsonNode)count)]),
                LevelDetails.FishTarget kind => kind.ToString(),
                string text => text,
                bool flag => flag,
                int number => number,
                float number => number,
                var other => throw new InvalidOperationException($"No written form for {field.Name} ({other?.GetType().Name})"),
            };
        }

        return written;
    }
}
