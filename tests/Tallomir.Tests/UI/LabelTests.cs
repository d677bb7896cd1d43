/*
 * Tests how a label turns its text into lines and segments, and that setting an unchanged text or
 * number costs no memory. A layout holds one shared list of segments, and a line refers to a range
 * of it, so LineText joins that range to get the line back. Expected positions follow from the
 * simple measuring rule noted below, which makes them easy to work out by hand.
 */
using System.Numerics;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class LabelTests
{
    // The headless measurer: a character advances half the size, a line is 1.2 sizes tall. At size 10
    // a 50-unit box holds 10 characters.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, "aaa bbb|ccc", 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, "aaa bbb|ccc", 7.5f, 18f)]
    [InlineData(TextAnchor.LowerRight, "aaa bbb|ccc", 15f, 36f)]
    public void WrappedTextBreaksBetweenWordsAndSitsWhereItIsAligned(TextAnchor anchor, string expectedLines, float firstLineX, float blockTop)
    {
        var world = new UiWorld();
        Label label = world.Control("Label", Vector2.Zero, new Vector2(50f, 60f)).Add(new Label { Text = "aaa bbb ccc", FontSize = 10f, Alignment = anchor });

        TextLayout layout = label.GetLayout();

        // The whole text has 11 characters and does not fit, so it breaks after "bbb", and the
        // space at the break belongs to neither line.
        Assert.Equal(expectedLines, string.Join('|', layout.Lines.Select(line => LineText(layout, line))));
        // "aaa bbb" is 35 wide in a box of 50, which leaves 15: half of it when centred, all of it
        // when right-aligned.
        Assert.Equal(firstLineX, layout.Lines[0].X, 3);
        // Two lines of 12 make 24, so 36 of the 60 units are left above a bottom-aligned block and
        // 18 above a centred one.
        Assert.Equal(blockTop, layout.BlockTop(60f), 3);
    }

    [Fact]
    public void LineBreaksAndRichTextSizesShapeTheLines()
    {
        var world = new UiWorld();
        Label label = world.Control("Label", Vector2.Zero, new Vector2(1000f, 200f))
            .Add(new Label { Text = "one\n\n<size=20>big</size> small", FontSize = 10f });

        TextLayout layout = label.GetLayout();

        Assert.Equal(["one", "", "big small"], layout.Lines.Select(line => LineText(layout, line)));
        // The tallest text sets the height of the line: 20 * 1.2 = 24.
        Assert.Equal(24f, layout.Lines[2].Height, 3);
        TextSegment small = layout.Segments[^1];
        Assert.Equal(" small", small.Text);
        // Three characters of size 20 advance 10 each, so the smaller text starts at 30.
        Assert.Equal(30f, small.X, 3);
        // Two lines of 12 come first, the empty one included. The small text then sits at the
        // bottom of the 24-high line.
        Assert.Equal(12f + 12f + 24f - 12f, small.Y, 3);
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksEndLines()
    {
        var world = new UiWorld();
        // The first line needs 55 units in a box of 20 and must still stay whole.
        Label label = world.Control("Label", Vector2.Zero, new Vector2(20f, 60f))
            .Add(new Label { Text = "a long line\nnext", FontSize = 10f, Wrap = false });

        Assert.Equal(["a long line", "next"], label.GetLayout().Lines.Select(line => LineText(label.GetLayout(), line)));
    }

    [Fact]
    public void SettingTheTextOrNumberAlreadyShownAllocatesNothing()
    {
        var world = new UiWorld();
        Label label = world.Control("Score", Vector2.Zero, new Vector2(400f, 60f)).Add(new Label { Text = "777" });
        // Built at run time, so it is equal to the label's text but a different string object. The
        // label has to compare contents, not references.
        string sameText = new('7', 3);
        // The first round builds the layout and settles one-off costs before the counter is read.
        // The number gets a round of its own below, because 42 replaces the text.
        SetTextRepeatedly(label, sameText, 100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        SetTextRepeatedly(label, sameText, 1000);
        long textBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        SetNumberRepeatedly(label, 42, 100);
        before = GC.GetAllocatedBytesForCurrentThread();
        SetNumberRepeatedly(label, 42, 1000);
        long numberBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (textBytes, numberBytes));
        Assert.Equal("42", label.Text);
    }

    private static void SetTextRepeatedly(Label label, string text, int times)
    {
        for (int i = 0; i < times; i++)
        {
            label.Text = text;
            label.GetLayout();
        }
    }

    private static void SetNumberRepeatedly(Label label, int number, int times)
    {
        for (int i = 0; i < times; i++)
        {
            label.SetNumber(number);
            label.GetLayout();
        }
    }

    private static string LineText(TextLayout layout, TextLine line)
    {
        var text = new System.Text.StringBuilder();
        for (int i = line.FirstSegment; i < line.FirstSegment + line.SegmentCount; i++)
        {
            text.Append(layout.Segments[i].Text);
        }

        return text.ToString();
    }
}
