using System.Numerics;
using Raylib_cs;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.UI;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Ui;

/// <summary>
/// Draws a label's laid-out segments in the game's fonts. The layout is in canvas units and kept by
/// the label between frames; here it is scaled to screen pixels and snapped to whole pixels so the
/// glyphs stay crisp. A segment's own colour keeps the alpha the label's colour and its canvas
/// groups give it.
/// </summary>
internal static class LabelPainter
{
    public static void Draw(in UiDrawItem item, Label label, ITextMeasurer measurer)
    {
        if (label.Text.Length == 0)
        {
            return;
        }

        float scale = item.Canvas.ScaleFactor;
        TextLayout layout = label.GetLayout(measurer, item.ScreenRect.Width / scale);
        float blockTop = layout.BlockTop(item.ScreenRect.Height / scale);
        IReadOnlyList<TextSegment> segments = layout.Segments;
        for (int i = 0; i < segments.Count; i++)
        {
            TextSegment segment = segments[i];
            float size = segment.Size * scale;
            // The glyphs are `size` tall; they sit in the middle of their line box.
            float glyphTop = blockTop + segment.Y + (measurer.LineHeight(segment.Size) - segment.Size) / 2f;
            var at = new Vector2(
                MathF.Round(item.ScreenRect.X + segment.X * scale),
                MathF.Round(item.ScreenRect.Y + glyphTop * scale));
            Font font = segment.Bold ? GameFonts.Bold : GameFonts.Regular;
            DrawTextEx(font, segment.Text, at, size, GameFonts.Spacing(size), ColorOf(segment, item.Color));
        }
    }

    private static Raylib_cs.Color ColorOf(in TextSegment segment, Platform.Rendering.Color labelColor)
    {
        if (segment.Color is not { } own)
        {
            return labelColor.ToRaylib();
        }

        return (own with { A = (byte)(own.A * labelColor.A / 255) }).ToRaylib();
    }
}
