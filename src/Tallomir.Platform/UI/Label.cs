using System.Globalization;

namespace Tallomir.Platform.UI;

/// <summary>
/// Text in the control's rectangle: <see cref="FontSize"/> in canvas units, wrapped at the
/// rectangle's width when <see cref="Wrap"/>, broken at every "\n", placed by
/// <see cref="Alignment"/>, with the rich-text tags of <see cref="UI.RichText"/> unless
/// <see cref="RichText"/> is off. Setting the text it already has costs nothing; markup is parsed
/// and lines laid out again only after something they depend on changed. Labels do not take the
/// pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> runs = [];
    private readonly TextLayout layout = new();
    private string text = "";
    private float fontSize = 36f;
    private bool bold;
    private bool wrap = true;
    private bool richText = true;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private int? shownNumber;
    private bool runsStale = true;
    private bool layoutStale = true;
    private float layoutWidth;
    private ITextMeasurer? layoutMeasurer;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal))
            {
                return;
            }

            text = value;
            shownNumber = null;
            runsStale = true;
            layoutStale = true;
        }
    }

    /// <summary>The font size in canvas units (reference pixels).</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutInput(ref fontSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetLayoutInput(ref bold, value);
    }

    /// <summary>Breaks lines at the rectangle's width; otherwise lines end only at "\n".</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetLayoutInput(ref wrap, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => SetLayoutInput(ref alignment, value);
    }

    /// <summary>Reads the text's markup; off, tags show as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                runsStale = true;
                layoutStale = true;
            }
        }
    }

    /// <summary>The text's styled runs (markup removed), parsed again only after the text changed.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsStale)
            {
                ParseRuns();
            }

            return runs;
        }
    }

    /// <summary>Shows <paramref name="number"/>; the text is formatted only when the number differs from the one shown.</summary>
    public void SetNumber(int number)
    {
        if (shownNumber == number)
        {
            return;
        }

        Text = number.ToString(CultureInfo.InvariantCulture);
        shownNumber = number;
    }

    /// <summary>The lines as laid out in a box <paramref name="width"/> canvas units wide, kept until the text, style, width or measurer changes.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer, float width)
    {
        if (layoutStale || runsStale || width != layoutWidth || !ReferenceEquals(measurer, layoutMeasurer))
        {
            layout.Build(text, Runs, fontSize, bold, width, wrap, alignment, measurer);
            layoutWidth = width;
            layoutMeasurer = measurer;
            layoutStale = false;
        }

        return layout;
    }

    /// <summary>The lines as laid out in this label's rectangle with the scene's measurer.</summary>
    public TextLayout GetLayout() => GetLayout(UserInterface.Of(Scene).TextMeasurer, Rect.CanvasRect.Width);

    private void ParseRuns()
    {
        if (richText)
        {
            UI.RichText.Parse(text, runs);
        }
        else
        {
            runs.Clear();
            runs.Add(new TextRun(0, text.Length));
        }

        runsStale = false;
    }

    private void SetLayoutInput<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layoutStale = true;
        }
    }
}
