namespace Tallomir.Platform.UI;

/// <summary>
/// The measurer used without a window: every character advances <see cref="Advance"/> of the size
/// (bold ones <see cref="BoldAdvance"/>), and lines are <see cref="LineSpacing"/> sizes apart.
/// Close enough to a real font for layout to wrap and align plausibly in tests.
/// </summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public const float Advance = 0.5f;
    public const float BoldAdvance = 0.55f;
    public const float LineSpacing = 1.2f;

    public static readonly FixedAdvanceTextMeasurer Instance = new();

    public float Width(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size * (bold ? BoldAdvance : Advance);

    public float LineHeight(float size) => size * LineSpacing;
}
