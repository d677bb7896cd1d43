using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.Gui;

/// <summary>
/// The immediate-mode GUI: controls are declared anew on every GUI pass and report what the user
/// did as return values. Rectangles are in screen pixels, origin top-left, y down. Calls are only
/// valid inside a pass (a behaviour's OnGui).
/// </summary>
/// <remarks>
/// Labels, text buttons, toggles, rows and scroll views belong inside a window's contents, laid out
/// top to bottom from the window's top-left below its title bar; each control keeps the width its
/// text needs (nothing stretches to fill a row). Only <see cref="Button(RectangleF, string)"/> lives
/// outside windows. Windows do not nest, rows hold controls only, and a window holds at most one
/// scroll view. Controls are told apart across passes by their window, kind and text (and their
/// order among equals), so a list that grows between passes does not steal a click. A call in the
/// wrong place throws <see cref="InvalidOperationException"/>; the rules are <see cref="GuiNesting"/>'s.
/// </remarks>
public interface IImmediateGui
{
    /// <summary>The game picture's size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// A movable window with identifier <paramref name="id"/> at <paramref name="rect"/>, titled
    /// <paramref name="title"/>; <paramref name="contents"/> declares what is inside. Returns the
    /// window's rectangle after this pass: moved if its title bar was dragged, else unchanged.
    /// The title bar is <see cref="GuiMetrics.TitleBarHeight"/> pixels high; an identifier appears
    /// at most once a pass.
    /// </summary>
    RectangleF Window(int id, RectangleF rect, string title, Action contents);

    /// <summary>
    /// Inside a window: lets the user drag the window by <paramref name="dragArea"/> (window-relative
    /// pixels, clipped to the window). Controls declared after it win a press over it.
    /// </summary>
    void DragWindow(RectangleF dragArea);

    /// <summary>
    /// Begins a scroll view at <paramref name="scrollPosition"/> (pixels scrolled from the top-left) and
    /// returns the position after this pass's scrolling: the mouse wheel over the view moves it, and it
    /// is kept within the contents. The view spans the window's width and the height left once the
    /// controls declared after <see cref="EndScrollView"/> are placed.
    /// </summary>
    Vector2 BeginScrollView(Vector2 scrollPosition);

    void EndScrollView();

    /// <summary>A line of text in <paramref name="color"/>.</summary>
    void Label(string text, Color color);

    /// <summary>A button; true in the pass it was clicked. <paramref name="tooltip"/> shows while hovered.</summary>
    bool Button(string text, string? tooltip = null);

    /// <summary>A button at a fixed place outside any window (screen pixels); true in the pass it was clicked.</summary>
    bool Button(RectangleF rect, string text);

    /// <summary>A switch showing <paramref name="value"/>; returns its state after this pass.</summary>
    bool Toggle(bool value, string text, string? tooltip = null);

    /// <summary>Lays the controls declared until <see cref="EndHorizontal"/> out in one row.</summary>
    void BeginHorizontal();

    void EndHorizontal();
}
