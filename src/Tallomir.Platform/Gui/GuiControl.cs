using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.Gui;

/// <summary>
/// One control as a GUI pass declared it. <see cref="Text"/> is a window's title or a label's,
/// button's or toggle's text, empty for drag areas and scroll views. <see cref="Rect"/> is where it
/// was placed, screen pixels (a scroll view's is its visible area; controls inside a scroll view
/// sit where the scroll position moved them, and only their part inside the view takes the pointer).
/// <see cref="Color"/> is a label's colour, white for the rest. <see cref="WindowId"/> is the window
/// it belongs to (a window's own identifier for a window), null outside windows. <see cref="IsOn"/>
/// is a toggle's state after the pass.
/// </summary>
public readonly record struct GuiControl(
    GuiControlKind Kind,
    string Text,
    RectangleF Rect,
    Color Color,
    int? WindowId,
    bool IsOn = false,
    string? Tooltip = null);
