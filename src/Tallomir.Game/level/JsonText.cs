using System.Text.Json;

namespace Tallomir.Game.Level;

/// <summary>Short one-line descriptions of JSON values for error messages.</summary>
internal static class JsonText
{
    /// <summary>Longer strings are cut so that a message stays one readable line.</summary>
    private const int LongestQuote = 24;

    /// <summary>The value as a message shows it: numbers, true, false and null as written, strings quoted, lists and objects by kind.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => Quote(value.GetString()!),
        _ => value.GetRawText(),
    };

    private static string Quote(string text)
    {
        string shown = text.Length <= LongestQuote ? text : text[..LongestQuote] + "...";
        return "\"" + JsonEncodedText.Encode(shown) + "\"";
    }
}
