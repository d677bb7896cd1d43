using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tallomir.Game.Level;

/// <summary>
/// Checks that one level of the table file has every field of <see cref="LevelRecord"/> exactly once,
/// no other field, and a value of each field's type. The field list and types come from the
/// record's serialization metadata, so the record is the only place that names them.
/// </summary>
internal static class LevelShape
{
    private static readonly IList<JsonPropertyInfo> Fields = LevelJsonContext.Default.LevelRecord.Properties;

    private static readonly string[] FishTargetNames = Enum.GetNames<LevelDetails.FishTarget>();

    private static readonly Dictionary<Type, (string Expected, Func<JsonElement, bool> Fits)> Scalars = new()
    {
        [typeof(int)] = ("a whole number", IsWholeNumber),
        [typeof(float)] = ("a number", value => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)),
        [typeof(bool)] = ("true or false", value => value.ValueKind is JsonValueKind.True or JsonValueKind.False),
        [typeof(string)] = ("a string", value => value.ValueKind == JsonValueKind.String),
        [typeof(LevelDetails.FishTarget)] = ($"one of {FishTargetNames[0]} to {FishTargetNames[^1]}", IsFishTarget),
    };

    /// <summary>The first thing wrong with the fields of <paramref name="level"/>, or null when its shape is right.</summary>
    public static string? FirstProblem(JsonElement level)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            return $"must be an object, not {JsonText.Describe(level)}";
        }

        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var unknown = new List<string>();
        foreach (JsonProperty field in level.EnumerateObject())
        {
            if (!Fields.Any(known => known.Name == field.Name))
            {
                unknown.Add(field.Name);
            }
            else if (!values.TryAdd(field.Name, field.Value))
            {
                return $"field {field.Name} appears twice";
            }
        }

        List<string> missing = [.. Fields.Select(field => field.Name).Where(name => !values.ContainsKey(name))];
        return Listed("unknown field", unknown)
            ?? Listed("missing field", missing)
            ?? Fields.Select(field => ValueProblem(field.Name, values[field.Name], field.PropertyType)).FirstOrDefault(problem => problem is not null);
    }

    private static string? Listed(string what, List<string> names) => names.Count switch
    {
        0 => null,
        1 => $"{what} {names[0]}",
        _ => $"{what}s {string.Join(", ", names)}",
    };

    private static string? ValueProblem(string name, JsonElement value, Type type)
    {
        if (type == typeof(List<int>))
        {
            return WholeNumbersProblem(name, value);
        }

        if (!Scalars.TryGetValue(type, out var scalar))
        {
            throw new InvalidOperationException($"No check for level field {name} of type {type.Name}");
        }

        return scalar.Fits(value) ? null : $"{name} must be {scalar.Expected}, not {JsonText.Describe(value)}";
    }

    private static string? WholeNumbersProblem(string name, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            return $"{name} must be a list of whole numbers, not {JsonText.Describe(value)}";
        }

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

    private static bool IsWholeNumber(JsonElement value) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _);

    private static bool IsFishTarget(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && FishTargetNames.Contains(value.GetString(), StringComparer.Ordinal);
}
