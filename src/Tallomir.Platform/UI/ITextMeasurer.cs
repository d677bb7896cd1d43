namespace Tallomir.Platform.UI;

/// <summary>
/// How wide text is in the game's font, for laying labels out. Sizes and results are in the same
/// units (a label passes canvas units); widths grow linearly with the size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> (one line) at font size <paramref name="size"/>.</summary>
    float Width(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>The distance from one line's top to the next line's top at font size <paramref name="size"/>.</summary>
    float LineHeight(float size);
}
