using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// A piece of one line of laid-out text in one style. <see cref="X"/> is from the box's left edge
/// and <see cref="Y"/> from the text block's top downwards to the top of this piece's own line box;
/// both, and <see cref="Size"/>, are in the layout's units (canvas units for labels). A null
/// colour is the label's own.
/// </summary>
public readonly record struct TextSegment(string Text, float X, float Y, float Width, float Size, bool Bold, Color? Color);
