using System.Text;
using Tallomir.Desktop.Backend;
using Tallomir.Platform.UI;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Ui;

/// <summary>
/// Measures text in the game's fonts (<see cref="GameFonts"/>), as raylib will draw it. The text goes
/// to raylib as UTF-8 in a buffer kept between calls, so measuring allocates nothing once the
/// buffer is large enough. Valid while the backend is open.
/// </summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>Line height over font size: Inter's ascent and descent with a little air.</summary>
    public const float LineSpacing = 1.25f;

    private byte[] utf8 = new byte[256];

    public unsafe float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        int length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        fixed (byte* bytes = utf8)
        {
            return MeasureTextEx(bold ? GameFonts.Bold : GameFonts.Regular, (sbyte*)bytes, size, GameFonts.Spacing(size)).X;
        }
    }

    public float LineHeight(float size) => size * LineSpacing;
}
