/*
 * Decides whether the JSON of one level can be stored into a LevelRecord, and describes the first
 * problem as text instead of throwing. FirstProblem sorts the properties into places by name, then
 * looks for unknown names, missing names and wrong values, in that order. Only after a null result
 * may the filled array go to LevelRecord.From. Ranges and relations between fields are left to
 * LevelRules.
 */
using System.Text.Json;

namespace Tallomir.Game.Level;

/// <summary>
/// Checks that one level of the table file has every field of <see cref="LevelRecord.Fields"/>
/// exactly once, no other field, and a value of each field's kind.
/// </summary>
internal static class LevelShape
{
    /// <summary>
    /// Ordered by enum value, so the first and last names give the range that Expected prints:
    /// FishType1 to FishType9.
    /// </summary>
    private static readonly string[] FishTargetNames = Enum.GetNames(typeof(LevelDetails.FishTarget));

    /// <summary>
    /// The first thing wrong with the fields of <paramref name="level"/>, or null when its shape is
    /// right; then <paramref name="values"/> (one place per field of <see cref="LevelRecord.Fields"/>)
    /// holds each field's value in that order.
    /// </summary>
    public static string? FirstProblem(JsonElement level, JsonElement[] values)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            return $"must be an object, not {JsonText.Describe(level)}";
        }

        LevelField[] fields = LevelRecord.Fields;
        // Presence is tracked apart from the values because the caller reuses that array, and a
        // place may still hold the previous level's element.
        bool[] present = new bool[fields.Length];
        var unknown = new List<string>();
        foreach (JsonProperty field in level.EnumerateObject())
        {
            int index = IndexOf(fields, field.Name);
            if (index < 0)
            {
                // Collected rather than returned at once, so one message can name them all. A
                // field that appears twice is still reported ahead of them.
                unknown.Add(field.Name);
            }
            else if (present[index])
            {
                return $"field {field.Name} appears twice";
            }
            else
            {
                present[index] = true;
                values[index] = field.Value;
            }
        }

        // Values come last because a missing field leaves a stale or default element in its place,
        // which must not be judged.
        return Listed("unknown field", unknown)
            ?? Listed("missing field", Missing(fields, present))
            ?? FirstValueProblem(fields, values);
    }

    /// <summary>
    /// Case matters: "LevelName" doesn't match "levelname" and counts as unknown.
    /// </summary>
    private static int IndexOf(LevelField[] fields, string name)
    {
        for (int index = 0; index < fields.Length; index++)
        {
            if (string.Equals(fields[index].Name, name, StringComparison.Ordinal))
            {
                return index;
            }
        }

        return -1;
    }

    private static List<string> Missing(LevelField[] fields, bool[] present)
    {
        var missing = new List<string>();
        for (int index = 0; index < fields.Length; index++)
        {
            if (!present[index])
            {
                missing.Add(fields[index].Name);
            }
        }

        return missing;
    }

    /// <summary>
    /// Null for an empty list lets the ?? chain in FirstProblem move on to the next check. Two
    /// names give, for example, "missing fields leveltime, onestarmin".
    /// </summary>
    private static string? Listed(string what, List<string> names) => names.Count switch
    {
        0 => null,
        1 => $"{what} {names[0]}",
        _ => $"{what}s {string.Join(", ", names)}",
    };

    private static string? FirstValueProblem(LevelField[] fields, JsonElement[] values)
    {
        for (int index = 0; index < fields.Length; index++)
        {
            if (ValueProblem(fields[index], values[index]) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    private static string? ValueProblem(LevelField field, JsonElement value)
    {
        // Lists have their own check so that the message can point at the bad entry; Fits has no
        // case for them and would throw.
        if (field.Kind == LevelFieldKind.WholeNumbers)
        {
            return WholeNumbersProblem(field.Name, value);
        }

        return Fits(field, value) ? null : $"{field.Name} must be {Expected(field.Kind)}, not {JsonText.Describe(value)}";
    }

    /// <summary>
    /// The ValueKind tests come first because the TryGet methods throw on an element that isn't a
    /// number. The IsFinite test refuses a number too large for a float, such as 1e39, which can be
    /// read as infinity.
    /// </summary>
    private static bool Fits(LevelField field, JsonElement value) => field.Kind switch
    {
        LevelFieldKind.WholeNumber => IsWholeNumber(value),
        LevelFieldKind.Number => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number),
        LevelFieldKind.Flag => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        LevelFieldKind.Text => value.ValueKind == JsonValueKind.String,
        LevelFieldKind.FishTarget => value.ValueKind == JsonValueKind.String && Array.IndexOf(FishTargetNames, value.GetString()) >= 0,
        _ => throw new InvalidOperationException($"No check for level field {field.Name} of kind {field.Kind}"),
    };

    /// <summary>
    /// The last arm is worded for FishTarget, so a new kind needs its own arm here as well as in
    /// Fits.
    /// </summary>
    private static string Expected(LevelFieldKind kind) => kind switch
    {
        LevelFieldKind.WholeNumber => "a whole number",
        LevelFieldKind.Number => "a number",
        LevelFieldKind.Flag => "true or false",
        LevelFieldKind.Text => "a string",
        _ => $"one of {FishTargetNames[0]} to {FishTargetNames[^1]}",
    };

    private static string? WholeNumbersProblem(string name, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return $"{name} must be a list of whole numbers, not {JsonText.Describe(value)}";
        }

        // Counted from 1 for the message: [1, 2.5, 3] is refused at entry 2. An empty list passes
        // here.
        int entry = 0;
        foreach (JsonElement item in value.EnumerateArray())
        {
            entry++;
            if (!IsWholeNumber(item))
            {
                return $"{name} entry {entry} must be a whole number, not {JsonText.Describe(item)}";
            }
        }

        return null;
    }

    /// <summary>
    /// Fractions such as 2.5 and numbers outside the int range, such as 3000000000, both fail.
    /// </summary>
    private static bool IsWholeNumber(JsonElement value) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _);
}
