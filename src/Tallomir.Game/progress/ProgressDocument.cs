using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tallomir.Game.Progress;

/// <summary>The progress document's text form: compact JSON, members by exact name in declared order.</summary>
public static class ProgressDocument
{
    /// <summary>The compact JSON text of <paramref name="document"/>.</summary>
    public static string ToJson(AllLevel document) => JsonSerializer.Serialize(document, ProgressJsonContext.Default.AllLevel);

    /// <summary>
    /// Reads <paramref name="text"/> as a progress document. A member that is missing keeps its
    /// default and a null list reads as empty; anything that is not a JSON object of this shape
    /// (or holds a null level entry) is refused.
    /// </summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out AllLevel? document)
    {
        document = null;
        try
        {
            document = JsonSerializer.Deserialize(text, ProgressJsonContext.Default.AllLevel);
        }
        catch (JsonException)
        {
            return false;
        }

        if (document is null)
        {
            return false;
        }

        document.alllevel ??= [];
        document.Bonusevel ??= [];
        return !document.alllevel.Contains(null!) && !document.Bonusevel.Contains(null!);
    }
}
