/*
 * Checks how RichText.Parse cuts markup into styled runs that point back into the source string.
 * Each case fills a fresh list of runs, and Describe flattens that list to one line, so text, run
 * boundaries and styles are compared in a single equality. Malformed, unknown or unmatched tags
 * are expected to stay in the text as written.
 */
using System.Text;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class RichTextTests
{
    // Expected runs are written "text{style}" joined by "|"; the style lists b (bold), the colour as
    // #RRGGBBAA and the size, and is left out for unstyled text.
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a <b>bold</b> c", "a |bold{b}| c")]
    [InlineData("<B>upper</B>", "upper{b}")]
    [InlineData("<color=#FF8000>warm</color>", "warm{#FF8000FF}")]
    [InlineData("<color=#00FF0080>half</color>", "half{#00FF0080}")]
    [InlineData("<color=yellow>Y</color>!", "Y{#FFEB04FF}|!")]
    [InlineData("<size=50>big</size> small", "big{50}| small")]
    [InlineData("<b>x<color=red>y</color></b>z", "x{b}|y{b,#FF0000FF}|z")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a{#FF0000FF}|b{#0000FFFF}|c{#FF0000FF}")]
    [InlineData("<b>open to the end", "open to the end{b}")]
    [InlineData("1 < 2 and <i>not a tag</i>", "1 < 2 and <i>not a tag</i>")]
    [InlineData("<color=nonsense>kept</color>", "<color=nonsense>kept</color>")]
    [InlineData("<size=0>x</size>", "<size=0>x</size>")]
    [InlineData("stray</b> close", "stray</b> close")]
    [InlineData("line one\n<b>line two</b>", "line one\n|line two{b}")]
    public void MarkupBecomesStyledRuns(string markup, string expected)
    {
        var runs = new List<TextRun>();

        RichText.Parse(markup, runs);

        Assert.Equal(expected, Describe(markup, runs));
    }

    /// <summary>
    /// Copies each run's text out of the source by Start and Length, so a wrong offset shows up as
    /// wrong text: in "a &lt;b&gt;bold&lt;/b&gt; c" the bold run starts at 5 and is 4 long.
    /// </summary>
    private static string Describe(string source, List<TextRun> runs)
    {
        var text = new StringBuilder();
        foreach (TextRun run in runs)
        {
            if (text.Length > 0)
            {
                text.Append('|');
            }

            text.Append(source, run.Start, run.Length);
            var style = new List<string>();
            if (run.Bold)
            {
                style.Add("b");
            }

            // Colour and size are written only when the run sets them, after "b", and alpha is
            // included even when opaque, hence FF8000FF for a six-digit tag.
            if (run.Color is { } color)
            {
                style.Add($"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}");
            }

            if (run.Size is { } size)
            {
                style.Add(size.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            if (style.Count > 0)
            {
                text.Append('{').Append(string.Join(',', style)).Append('}');
            }
        }

        return text.ToString();
    }
}
