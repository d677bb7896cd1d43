namespace Tallomir.Platform.UI;

/// <summary>
/// Text broken into lines and placed within a box: lines end at every "\n" and, when wrapping, before
/// a word that would cross the box's right edge (a word wider than the box gets a line to itself).
/// Spaces where a line wraps are dropped. Each line is aligned left, centred or right in the box;
/// pieces of different sizes on one line share its bottom. Built again only when asked; the lists are
/// reused, so a rebuild allocates only the segments' strings.
/// </summary>
public sealed class TextLayout
{
    private const float WrapTolerance = 0.01f;

    private readonly List<TextSegment> segments = [];
    private readonly List<TextLine> lines = [];
    private readonly List<Piece> line = [];
    private readonly List<Piece> pendingSpaces = [];
    private readonly List<Piece> pendingWord = [];
    private string text = "";
    private IReadOnlyList<TextRun> runs = [];
    private ITextMeasurer measurer = FixedAdvanceTextMeasurer.Instance;
    private float baseSize;
    private bool baseBold;
    private float boxWidth;
    private bool wrap;
    private TextAnchor alignment;
    private float lineWidth;
    private float spacesWidth;
    private float wordWidth;

    public IReadOnlyList<TextSegment> Segments => segments;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line's width.</summary>
    public float Width { get; private set; }

    /// <summary>All lines' heights added up.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// Lays out <paramref name="source"/> styled by <paramref name="styleRuns"/> (which must cover
    /// the text to be shown) at <paramref name="size"/>, in a box <paramref name="width"/> wide.
    /// </summary>
    public void Build(
        string source,
        IReadOnlyList<TextRun> styleRuns,
        float size,
        bool bold,
        float width,
        bool wrapLines,
        TextAnchor anchor,
        ITextMeasurer textMeasurer)
    {
        text = source;
        runs = styleRuns;
        baseSize = size;
        baseBold = bold;
        boxWidth = width;
        wrap = wrapLines;
        alignment = anchor;
        measurer = textMeasurer;
        segments.Clear();
        lines.Clear();
        Width = 0f;
        Height = 0f;
        ClearLine();
        if (text.Length == 0)
        {
            return;
        }

        for (int r = 0; r < runs.Count; r++)
        {
            ReadRun(r);
        }

        CommitWord();
        EndLine();
    }

    /// <summary>How far below the box's top the block's top is for a box <paramref name="height"/> tall (negative when the text is taller and not top-aligned).</summary>
    public float BlockTop(float height) => alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (height - Height) / 2f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => height - Height,
        _ => 0f,
    };

    private void ReadRun(int runIndex)
    {
        TextRun run = runs[runIndex];
        int end = run.Start + run.Length;
        int i = run.Start;
        while (i < end)
        {
            char c = text[i];
            if (c == '\n')
            {
                CommitWord();
                EndLine();
                pendingSpaces.Clear();
                spacesWidth = 0f;
                i++;
                continue;
            }

            bool space = c == ' ';
            int stop = i + 1;
            while (stop < end && text[stop] != '\n' && (text[stop] == ' ') == space)
            {
                stop++;
            }

            if (space)
            {
                CommitWord();
                spacesWidth += Add(pendingSpaces, runIndex, i, stop - i);
            }
            else
            {
                wordWidth += Add(pendingWord, runIndex, i, stop - i);
            }

            i = stop;
        }
    }

    private float Add(List<Piece> into, int runIndex, int start, int length)
    {
        (float size, bool bold) = StyleOf(runs[runIndex]);
        float width = measurer.Width(text.AsSpan(start, length), size, bold);
        into.Add(new Piece(runIndex, start, length, width));
        return width;
    }

    private (float Size, bool Bold) StyleOf(TextRun run) => (run.Size ?? baseSize, baseBold || run.Bold);

    private void CommitWord()
    {
        if (pendingWord.Count == 0)
        {
            return;
        }

        if (wrap && line.Count > 0 && lineWidth + spacesWidth + wordWidth > boxWidth + WrapTolerance)
        {
            EndLine();
            pendingSpaces.Clear();
            spacesWidth = 0f;
        }

        line.AddRange(pendingSpaces);
        line.AddRange(pendingWord);
        lineWidth += spacesWidth + wordWidth;
        pendingSpaces.Clear();
        pendingWord.Clear();
        spacesWidth = 0f;
        wordWidth = 0f;
    }

    private void EndLine()
    {
        float height = line.Count == 0 ? measurer.LineHeight(baseSize) : 0f;
        foreach (Piece piece in line)
        {
            height = Math.Max(height, measurer.LineHeight(StyleOf(runs[piece.Run]).Size));
        }

        float x = alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (boxWidth - lineWidth) / 2f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => boxWidth - lineWidth,
            _ => 0f,
        };
        int first = segments.Count;
        AddSegments(x, Height, height);
        lines.Add(new TextLine(first, segments.Count - first, x, Height, lineWidth, height));
        Width = Math.Max(Width, lineWidth);
        Height += height;
        line.Clear();
        lineWidth = 0f;
    }

    // Neighbouring pieces of one run become one segment.
    private void AddSegments(float x, float lineTop, float lineHeight)
    {
        int i = 0;
        while (i < line.Count)
        {
            Piece first = line[i];
            int length = first.Length;
            float width = first.Width;
            int next = i + 1;
            while (next < line.Count && line[next].Run == first.Run && line[next].Start == first.Start + length)
            {
                length += line[next].Length;
                width += line[next].Width;
                next++;
            }

            TextRun run = runs[first.Run];
            (float size, bool bold) = StyleOf(run);
            float top = lineTop + lineHeight - measurer.LineHeight(size);
            segments.Add(new TextSegment(text.Substring(first.Start, length), x, top, width, size, bold, run.Color));
            x += width;
            i = next;
        }
    }

    private void ClearLine()
    {
        line.Clear();
        pendingSpaces.Clear();
        pendingWord.Clear();
        lineWidth = 0f;
        spacesWidth = 0f;
        wordWidth = 0f;
    }

    private readonly record struct Piece(int Run, int Start, int Length, float Width);
}
