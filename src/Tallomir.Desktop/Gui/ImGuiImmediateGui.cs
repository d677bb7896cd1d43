/*
 * Runs one GUI pass at a time, turning calls made in window callbacks into ImGui calls. BeginPass
 * opens the pass, each Window call runs its contents between ImGui's Begin and End, and EndPass
 * closes it before ImGui renders. The nesting object is consulted first by the controls and holds
 * the current window, row and scroll view. State kept by window id carries over to the next pass:
 * what ImGui last reported, the height needed below a scroll view, and which window is being
 * dragged. Callers should store the rectangles, scroll positions and toggle values returned here
 * and pass them in again next time.
 */
using System.Numerics;
using ImGuiNET;
using Tallomir.Platform.Gui;
using Color = Tallomir.Platform.Rendering.Color;
using RectangleF = Tallomir.Platform.Rendering.RectangleF;

namespace Tallomir.Desktop.Gui;

/// <summary>
/// <see cref="IImmediateGui"/> over ImGui, in picture pixels. A window is told the caller's
/// rectangle only when it differs from what ImGui reported last, and a scroll view its position
/// likewise, so ImGui's own scrolling is not overwritten; what comes back is what ImGui reports.
/// Windows move only by their drag areas (ImGui's own moving is off). A scroll view's height is
/// the window's room less what the controls after it took in the previous pass. The wheel scrolls
/// ImGui's step: five lines a notch, at most two thirds of the view.
/// </summary>
internal sealed class ImGuiImmediateGui : IImmediateGui
{
    /// <summary>
    /// The window itself has no scrolling, so the wheel and scroll bars act on the child that
    /// BeginScrollView opens inside it.
    /// </summary>
    private const ImGuiWindowFlags WindowFlags =
        ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoSavedSettings
        | ImGuiWindowFlags.NoScrollbar | ImGuiWindowFlags.NoScrollWithMouse | ImGuiWindowFlags.NoDocking;

    /// <summary>
    /// With neither decoration nor background, the window that carries a fixed-place button shows
    /// nothing but the button.
    /// </summary>
    private const ImGuiWindowFlags FixedButtonFlags =
        ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoBackground | ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoSavedSettings
        | ImGuiWindowFlags.NoScrollWithMouse | ImGuiWindowFlags.NoDocking;

    // Rectangles and scroll positions within this many pixels of each other count as the same.
    private const float SamePlace = 0.5f;

    private readonly GuiNesting nesting = new();
    private readonly Dictionary<int, RectangleF> reportedWindows = [];
    private readonly Dictionary<int, Vector2> reportedScrolls = [];
    /// <summary>
    /// Measured at the end of one pass and used in the next, because the scroll view is sized
    /// before the controls below it are submitted.
    /// </summary>
    private readonly Dictionary<int, float> heightsAfterScrollView = [];
    private readonly Dictionary<int, (string Title, string Name)> windowNames = [];
    private readonly Dictionary<(string Text, int Occurrence), string> fixedButtonNames = [];
    /// <summary>
    /// Position and size of the window being built, read just after its Begin; DragWindow and
    /// DropShadow work from them.
    /// </summary>
    private Vector2 windowPosition;
    private Vector2 windowSize;
    /// <summary>
    /// Null until a scroll view has been ended in the current window.
    /// </summary>
    private float? cursorAfterScrollView;
    private bool rowHasControl;
    /// <summary>
    /// Id of the window that follows the mouse, or null when there is no drag.
    /// </summary>
    private int? draggedWindow;

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Starts a pass; call between ImGui's NewFrame and Render.</summary>
    public void BeginPass(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        nesting.BeginPass();
    }

    public void EndPass() => nesting.EndPass();

    public RectangleF Window(int id, RectangleF rect, string title, Action contents)
    {
        nesting.EnterWindow(id);
        RectangleF wanted = DraggedThisFrame(id, rect);
        // Placement has to be set before Begin, as ImGui applies it to the next window begun.
        if (!reportedWindows.TryGetValue(id, out RectangleF reported) || !Same(reported, wanted))
        {
            ImGui.SetNextWindowPos(wanted.Min);
            ImGui.SetNextWindowSize(wanted.Size);
        }

        ImGui.Begin(WindowName(id, title), WindowFlags);
        windowPosition = ImGui.GetWindowPos();
        windowSize = ImGui.GetWindowSize();
        DropShadow();
        cursorAfterScrollView = null;
        RectangleF shown;
        bool balanced;
        try
        {
            contents();
        }
        finally
        {
            // Contents that threw or forgot EndScrollView leave the child open, and ImGui needs it
            // ended before the window's own End.
            if (nesting.InScrollView)
            {
                ImGui.EndChild();
            }

            // Reads the cursor of the current window, so it must come after the child is closed
            // and before End.
            MeasureAfterScrollView(id);
            shown = new RectangleF(windowPosition.X, windowPosition.Y, windowSize.X, windowSize.Y);
            ImGui.End();
            balanced = nesting.ExitWindow();
        }

        reportedWindows[id] = shown;
        // Thrown only after ImGui's window is closed and its place recorded. An exception from the
        // contents skips this line and reaches the caller itself.
        return balanced ? shown : throw GuiNesting.Unbalanced(id);
    }

    public void DragWindow(RectangleF dragArea)
    {
        nesting.RequireInWindow("A drag area");
        // The area is relative to the window's top-left corner and is clipped to the window.
        Vector2 min = Vector2.Max(windowPosition + dragArea.Min, windowPosition);
        Vector2 max = Vector2.Min(windowPosition + dragArea.Max, windowPosition + windowSize);
        // A press on a button or toggle must not start a drag. The window first moves in the next
        // pass, since its place for this one is already settled.
        if (ImGui.IsMouseClicked(ImGuiMouseButton.Left)
            && ImGui.IsWindowHovered(ImGuiHoveredFlags.RootAndChildWindows)
            && !ImGui.IsAnyItemHovered()
            && ImGui.IsMouseHoveringRect(min, max, false))
        {
            draggedWindow = nesting.WindowId;
        }
    }

    public Vector2 BeginScrollView(Vector2 scrollPosition)
    {
        nesting.EnterScrollView();
        int id = nesting.WindowId!.Value;
        // A caller that hands back the last reported position leaves ImGui's wheel scrolling
        // alone; a different value counts as a request to move.
        if (!reportedScrolls.TryGetValue(id, out Vector2 reported) || !Same(reported, scrollPosition))
        {
            ImGui.SetNextWindowScroll(scrollPosition);
        }

        // A window without a measurement reserves one row of controls. The negative height passed
        // to BeginChild means "up to this far from the bottom".
        float below = heightsAfterScrollView.TryGetValue(id, out float measured) ? measured : ImGui.GetFrameHeightWithSpacing();
        ImGui.BeginChild("scroll", new Vector2(0f, -below), false, ImGuiWindowFlags.HorizontalScrollbar);
        var scrolled = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
        reportedScrolls[id] = scrolled;
        return scrolled;
    }

    public void EndScrollView()
    {
        nesting.ExitScrollView();
        ImGui.EndChild();
        cursorAfterScrollView = ImGui.GetCursorPosY();
    }

    public void Label(string text, Color color)
    {
        nesting.RequireInWindow("A label");
        KeepInRow();
        // Channels run from 0 to 255 and ImGui wants 0 to 1, so 255, 128, 0 becomes 1, about 0.5,
        // 0.
        ImGui.PushStyleColor(ImGuiCol.Text, new Vector4(color.R, color.G, color.B, color.A) / 255f);
        ImGui.PushFont(ImGuiFontAtlas.Lines);
        // Draws the text as it stands, so a percent sign is not taken for a format.
        ImGui.TextUnformatted(text);
        ImGui.PopFont();
        ImGui.PopStyleColor();
    }

    public bool Button(string text, string? tooltip = null)
    {
        nesting.RequireInWindow("A button");
        KeepInRow();
        // ImGui derives a control's identity from its text; the occurrence number keeps two
        // buttons with the same text apart.
        ImGui.PushID(nesting.NextOccurrence(GuiControlKind.Button, text));
        bool clicked = ImGui.Button(text);
        ShowTooltipIfHovered(tooltip);
        ImGui.PopID();
        return clicked;
    }

    public bool Button(RectangleF rect, string text)
    {
        nesting.RequireOutsideWindow("A fixed-place button");
        string name = FixedButtonName(text, nesting.NextOccurrence(GuiControlKind.Button, text));
        ImGui.SetNextWindowPos(rect.Min);
        ImGui.SetNextWindowSize(rect.Size);
        // Begin reads these three, so they are popped straight after it. Without them padding
        // would shift the button, and ImGui's default minimum of 32 by 32 would enlarge a smaller
        // rectangle.
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowMinSize, Vector2.One);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, 0f);
        ImGui.Begin(name, FixedButtonFlags);
        ImGui.PopStyleVar(3);
        bool clicked = ImGui.Button(text, rect.Size);
        ImGui.End();
        return clicked;
    }

    public bool Toggle(bool value, string text, string? tooltip = null)
    {
        nesting.RequireInWindow("A toggle");
        KeepInRow();
        ImGui.PushID(nesting.NextOccurrence(GuiControlKind.Toggle, text));
        // Checkbox flips the local copy on a click, so the caller sees the change only in the
        // return value.
        ImGui.Checkbox(text, ref value);
        ShowTooltipIfHovered(tooltip);
        ImGui.PopID();
        return value;
    }

    public void BeginHorizontal()
    {
        nesting.EnterRow();
        rowHasControl = false;
    }

    /// <summary>
    /// Needs no ImGui call: outside a row KeepInRow skips SameLine, and the next control starts a
    /// new line.
    /// </summary>
    public void EndHorizontal() => nesting.ExitRow();

    private static bool Same(RectangleF a, RectangleF b) =>
        Same(a.Min, b.Min) && Same(a.Size, b.Size);

    /// <summary>
    /// Compares each axis by itself, limit included: 100 and 100.5 are the same place, 100 and
    /// 100.6 are not.
    /// </summary>
    private static bool Same(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= SamePlace && MathF.Abs(a.Y - b.Y) <= SamePlace;

    // Behind every window: a dark rounded copy of it, dropped down and right, so it stands off the game.
    private void DropShadow() =>
        ImGui.GetBackgroundDrawList().AddRectFilled(
            windowPosition + GuiStyle.ShadowDrop, windowPosition + windowSize + GuiStyle.ShadowDrop, GuiStyle.ShadowColor, ImGui.GetStyle().WindowRounding);

    private static void ShowTooltipIfHovered(string? tooltip)
    {
        // ImGui answers for the item submitted last, so this must directly follow its control.
        if (tooltip is not null && ImGui.IsItemHovered())
        {
            ImGui.BeginTooltip();
            ImGui.TextUnformatted(tooltip);
            ImGui.EndTooltip();
        }
    }

    // A drag started on an earlier frame follows the mouse, release frame included.
    private RectangleF DraggedThisFrame(int id, RectangleF rect)
    {
        if (draggedWindow != id)
        {
            return rect;
        }

        // Only the mark is cleared on release; the last movement is still added below. With a
        // delta of 5, a window at 100 goes to 105.
        if (!ImGui.IsMouseDown(ImGuiMouseButton.Left))
        {
            draggedWindow = null;
        }

        Vector2 delta = ImGui.GetIO().MouseDelta;
        return rect with { X = rect.X + delta.X, Y = rect.Y + delta.Y };
    }

    // The controls after the scroll view keep, next pass, the height they take now.
    private void MeasureAfterScrollView(int id)
    {
        // If the cursor stood at 300 after the view and is at 326 now, the next pass reserves 26.
        // A window that ended no scroll view loses its old measurement.
        if (cursorAfterScrollView is { } after)
        {
            heightsAfterScrollView[id] = ImGui.GetCursorPosY() - after;
        }
        else
        {
            heightsAfterScrollView.Remove(id);
        }
    }

    /// <summary>
    /// Called before each control in a window: the first in a row starts the line, later ones join
    /// it through SameLine.
    /// </summary>
    private void KeepInRow()
    {
        if (!nesting.InRow)
        {
            return;
        }

        if (rowHasControl)
        {
            ImGui.SameLine();
        }

        rowHasControl = true;
    }

    private string WindowName(int id, string title)
    {
        if (!windowNames.TryGetValue(id, out (string Title, string Name) known) || known.Title != title)
        {
            // ImGui takes the identity from "###" onwards, so "Log###7" can change its title and
            // stay the same window.
            known = (title, $"{title}###{id}");
            windowNames[id] = known;
        }

        return known.Name;
    }

    private string FixedButtonName(string text, int occurrence)
    {
        if (!fixedButtonNames.TryGetValue((text, occurrence), out string? name))
        {
            // ImGui treats windows of one name as one window, so the occurrence keeps equal texts
            // apart, as in "##fixed 1 OK".
            name = $"##fixed {occurrence} {text}";
            fixedButtonNames[(text, occurrence)] = name;
        }

        return name;
    }
}
