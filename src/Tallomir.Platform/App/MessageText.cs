using System.Globalization;
using System.Text;

namespace Tallomir.Platform.App;

/// <summary>
/// Quotes what a user typed back into a one-line message: control characters are escaped (a
/// terminal must never receive a raw escape sequence from a script or an argument) and a long text
/// is cut to its first <see cref="MaxQuotedLength"/> characters, marked with "...".
/// </summary>
public static class MessageText
{
    /// <summary>The most characters of the user's text a message quotes.</summary>
    public const int MaxQuotedLength = 40;

    /// <summary><paramref name="text"/> between single quotes, escaped and cut to a short prefix.</summary>
    public static string Quote(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var quoted = new StringBuilder(MaxQuotedLength + 8).Append('\'');
        int shown = Math.Min(text.Length, MaxQuotedLength);
        if (shown < text.Length && char.IsHighSurrogate(text[shown - 1]))
        {
            shown--;
        }

        for (int i = 0; i < shown; i++)
        {
            AppendEscaped(quoted, text[i]);
        }

        if (text.Length > shown)
        {
            quoted.Append("...");
        }

        return quoted.Append('\'').ToString();
    }

    private static void AppendEscaped(StringBuilder quoted, char character)
    {
        switch (character)
        {
            case '\n':
                quoted.Append("\\n");
                break;
            case '\r':
                quoted.Append("\\r");
                break;
            case '\t':
                quoted.Append("\\t");
                break;
            default:
                if (char.IsControl(character) || character is '\u2028' or '\u2029')
                {
                    quoted.Append("\\u").Append(((int)character).ToString("X4", CultureInfo.InvariantCulture));
                }
                else
                {
                    quoted.Append(character);
                }

                break;
        }
    }
}
