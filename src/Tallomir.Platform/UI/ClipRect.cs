namespace Tallomir.Platform.UI;

/// <summary>
/// Clips everything below its object to its object's rectangle, for drawing and for the pointer: a
/// part of a child outside the rectangle is neither drawn nor hit. Clips nest by intersection.
/// The object's own graphics are not clipped. A scroll view's viewport carries one.
/// </summary>
public sealed class ClipRect : Scenes.Component
{
}
