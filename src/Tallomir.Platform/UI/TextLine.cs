namespace Tallomir.Platform.UI;

/// <summary>One laid-out line: its segments' range in <see cref="TextLayout.Segments"/>, its width without trailing spaces, and its height.</summary>
public readonly record struct TextLine(int FirstSegment, int SegmentCount, float X, float Y, float Width, float Height);
