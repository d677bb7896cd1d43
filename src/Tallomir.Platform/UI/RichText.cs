using System.Globalization;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// Reads a label's rich-text markup into styled runs. Known tags: <c>&lt;b&gt;..&lt;/b&gt;</c>,
/// <c>&lt;color=V&gt;..&lt;/color&gt;</c> with V as #RRGGBB, #RRGGBBAA or a name from
/// <see cref="NamedColors"/>, and <c>&lt;size=N&gt;..&lt;/size&gt;</c> with N in canvas units. Tags
/// nest; a closing tag ends the innermost open tag of its kind; tags left open run to the end. Any
/// other text in angle brackets, a bad value, or a closing tag with nothing open is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>The colour names a color tag accepts, in any letter case.</summary>
    public static readonly IReadOnlyDictionary<string, Color> NamedColors = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 128, 0),
        ["blue"] = new Color(0, 0, 255),
        ["yellow"] = new Color(255, 235, 4),
        ["orange"] = new Color(255, 165, 0),
        ["cyan"] = new Color(0, 255, 255),
        ["magenta"] = new Color(255, 0, 255),
        ["grey"] = new Color(128, 128, 128),
        ["gray"] = new Color(128, 128, 128),
    };

    private enum TagKind
    {
        Bold,
        Color,
        Size,
    }

    /// <summary>Replaces <paramref name="runs"/> with the runs of <paramref name="text"/>: one for each stretch of text between tags.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        var style = new StyleStack();
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0 || !TryReadTag(text.AsSpan(i + 1, close - i - 1), style, out Tag tag))
            {
                i++;
                continue;
            }

            Add(runs, runStart, i - runStart, style.Current);
            style.Apply(tag);
            i = close + 1;
            runStart = i;
        }

        Add(runs, runStart, text.Length - runStart, style.Current);
    }

    private static void Add(List<TextRun> runs, int start, int length, TextRun style)
    {
        if (length > 0)
        {
            runs.Add(style with { Start = start, Length = length });
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, StyleStack style, out Tag tag)
    {
        tag = default;
        bool closing = body.StartsWith("/");
        if (closing)
        {
            ReadOnlySpan<char> name = body[1..];
            TagKind? kind = name.Equals("b", StringComparison.OrdinalIgnoreCase) ? TagKind.Bold
                : name.Equals("color", StringComparison.OrdinalIgnoreCase) ? TagKind.Color
                : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? TagKind.Size
                : null;
            if (kind is not { } closed || !style.IsOpen(closed))
            {
                return false;
            }

            tag = new Tag(closed, Closing: true, default, 0f);
            return true;
        }

        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(TagKind.Bold, Closing: false, default, 0f);
            return true;
        }

        int equals = body.IndexOf('=');
        if (equals < 0)
        {
            return false;
        }

        ReadOnlySpan<char> key = body[..equals];
        ReadOnlySpan<char> value = body[(equals + 1)..].Trim().Trim('"');
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase) && TryReadColor(value, out Color color))
        {
            tag = new Tag(TagKind.Color, Closing: false, color, 0f);
            return true;
        }

        if (key.Equals("size", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f)
        {
            tag = new Tag(TagKind.Size, Closing: false, default, size);
            return true;
        }

        return false;
    }

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is 7 or 9 && value[0] == '#')
        {
            ReadOnlySpan<char> digits = value[1..];
            foreach (char digit in digits)
            {
                if (!char.IsAsciiHexDigit(digit))
                {
                    return false;
                }
            }

            color = Color.FromHex(value.ToString());
            return true;
        }

        foreach ((string name, Color named) in NamedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }

        return false;
    }

    private readonly record struct Tag(TagKind Kind, bool Closing, Color Color, float Size);

    // The open tags, innermost last; the parse's only allocations, made on the first tag of a kind.
    private sealed class StyleStack
    {
        private int boldDepth;
        private List<Color>? colors;
        private List<float>? sizes;

        public TextRun Current => new(
            0,
            0,
            boldDepth > 0,
            colors is { Count: > 0 } ? colors[^1] : null,
            sizes is { Count: > 0 } ? sizes[^1] : null);

        public bool IsOpen(TagKind kind) => kind switch
        {
            TagKind.Bold => boldDepth > 0,
            TagKind.Color => colors is { Count: > 0 },
            _ => sizes is { Count: > 0 },
        };

        public void Apply(Tag tag)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    boldDepth += tag.Closing ? -1 : 1;
                    break;
                case TagKind.Color when tag.Closing:
                    colors!.RemoveAt(colors.Count - 1);
                    break;
                case TagKind.Color:
                    (colors ??= []).Add(tag.Color);
                    break;
                case TagKind.Size when tag.Closing:
                    sizes!.RemoveAt(sizes.Count - 1);
                    break;
                default:
                    (sizes ??= []).Add(tag.Size);
                    break;
            }
        }
    }
}
