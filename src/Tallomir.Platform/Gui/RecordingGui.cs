using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.Gui;

/// <summary>
/// The headless twin of the desktop GUI: a deterministic layout that draws nothing. Each pass
/// records every control it declared (<see cref="Controls"/>), and the frame's pointer acts on what
/// the previous pass recorded: a press and a release on the same button or toggle make it report a
/// click in this pass; a press on a window's drag area drags the window by the pointer's movement
/// (the window returned from <see cref="Window"/> is moved by this frame's part of the drag); the
/// wheel over a scroll view scrolls it <see cref="WheelStep"/> pixels a notch, positive notches up.
/// As a pointer layer it takes the presses that land on its windows and controls.
/// </summary>
/// <remarks>
/// Layout, in screen pixels: a window's contents start <see cref="Padding"/> inside its edges and
/// below its <see cref="GuiMetrics.TitleBarHeight"/> title bar, in rows <see cref="RowHeight"/> high
/// with <see cref="Spacing"/> between rows and between the controls of a row; a control declared
/// outside a row has a row of its own. Every character is <see cref="CharWidth"/> wide: a label is
/// as wide as its text, a button its text plus <see cref="ButtonPadding"/> each side, a toggle a
/// square box <see cref="RowHeight"/> wide, a spacing and its text. The scroll view spans the
/// contents' width and the height the other rows leave; its rows start at its top-left less the
/// scroll position, and the position is kept within the contents measured in the previous pass.
/// </remarks>
public sealed partial class RecordingGui : IImmediateGui, IPointerLayer
{
    public const float Padding = 4f;
    public const float RowHeight = 20f;
    public const float Spacing = 4f;
    public const float CharWidth = 8f;
    public const float ButtonPadding = 6f;
    public const float WheelStep = 40f;

    private readonly GuiNesting nesting = new();
    private readonly List<GuiControl> controls = [];
    private List<Slot> slots = [];
    private List<Slot> previousSlots = [];
    private WindowLayout? window;

    /// <summary>The game picture's size in pixels, as of the last pass.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Every control the last pass declared, in declaration order.</summary>
    public IReadOnlyList<GuiControl> Controls => controls;

    /// <summary>The tooltip the last pass showed (that of the control under the pointer), or null.</summary>
    public string? Tooltip { get; private set; }

    /// <summary>
    /// Runs one pass: applies <paramref name="input"/> (this frame's pointer) to what the previous
    /// pass recorded, then lets <paramref name="declare"/> declare the controls, and records them.
    /// </summary>
    public void RunPass(InputState input, Vector2 screenSize, Action<IImmediateGui> declare)
    {
        ScreenSize = screenSize;
        ReadPointer(input);
        slots.Clear();
        Tooltip = null;
        nesting.BeginPass();
        try
        {
            declare(this);
        }
        finally
        {
            nesting.EndPass();
            clickedKey = null;
            (previousSlots, slots) = (slots, previousSlots);
            (scrollExtents, nextScrollExtents) = (nextScrollExtents, scrollExtents);
            nextScrollExtents.Clear();
            controls.Clear();
            foreach (Slot slot in previousSlots)
            {
                controls.Add(slot.Control);
            }
        }
    }

    public RectangleF Window(int id, RectangleF rect, string title, Action contents)
    {
        nesting.EnterWindow(id);
        RectangleF placed = DraggedThisFrame(id, rect);
        Add(new GuiControl(GuiControlKind.Window, title, placed, Color.White, id), new ControlKey(id, GuiControlKind.Window, "", 0), placed);
        window = new WindowLayout(placed);
        bool balanced;
        try
        {
            contents();
        }
        finally
        {
            Place(window);
            window = null;
            balanced = nesting.ExitWindow();
        }

        return balanced ? placed : throw GuiNesting.Unbalanced(id);
    }

    public void DragWindow(RectangleF dragArea)
    {
        nesting.RequireInWindow("A drag area");
        RectangleF windowRect = window!.Rect;
        RectangleF area = Intersect(dragArea with { X = windowRect.X + dragArea.X, Y = windowRect.Y + dragArea.Y }, windowRect);
        area = area with { Width = Math.Max(0f, area.Width), Height = Math.Max(0f, area.Height) };
        Add(new GuiControl(GuiControlKind.DragArea, "", area, Color.White, nesting.WindowId), KeyOf(GuiControlKind.DragArea, ""), windowRect);
    }

    public Vector2 BeginScrollView(Vector2 scrollPosition)
    {
        nesting.EnterScrollView();
        ControlKey key = KeyOf(GuiControlKind.ScrollView, "");
        Vector2 scrolled = Scroll(key, scrollPosition);
        int slot = Add(new GuiControl(GuiControlKind.ScrollView, "", default, Color.White, nesting.WindowId), key, window!.Rect);
        window.BeginScrollView(slot, key, scrolled);
        return scrolled;
    }

    public void EndScrollView()
    {
        nesting.ExitScrollView();
        window!.EndScrollView();
    }

    public void Label(string text, Color color)
    {
        nesting.RequireInWindow("A label");
        AddToWindow(new GuiControl(GuiControlKind.Label, text, default, color, nesting.WindowId), KeyOf(GuiControlKind.Label, text));
    }

    public bool Button(string text, string? tooltip = null)
    {
        nesting.RequireInWindow("A button");
        ControlKey key = KeyOf(GuiControlKind.Button, text);
        ShowTooltipIfHovered(key, tooltip);
        AddToWindow(new GuiControl(GuiControlKind.Button, text, default, Color.White, nesting.WindowId, Tooltip: tooltip), key);
        return key == clickedKey;
    }

    public bool Button(RectangleF rect, string text)
    {
        nesting.RequireOutsideWindow("A fixed-place button");
        ControlKey key = KeyOf(GuiControlKind.Button, text);
        Add(new GuiControl(GuiControlKind.Button, text, rect, Color.White, null), key, rect);
        return key == clickedKey;
    }

    public bool Toggle(bool value, string text, string? tooltip = null)
    {
        nesting.RequireInWindow("A toggle");
        ControlKey key = KeyOf(GuiControlKind.Toggle, text);
        ShowTooltipIfHovered(key, tooltip);
        bool isOn = key == clickedKey ? !value : value;
        AddToWindow(new GuiControl(GuiControlKind.Toggle, text, default, Color.White, nesting.WindowId, isOn, tooltip), key);
        return isOn;
    }

    public void BeginHorizontal()
    {
        nesting.EnterRow();
        window!.BeginRow();
    }

    public void EndHorizontal()
    {
        nesting.ExitRow();
        window!.EndRow();
    }

    private ControlKey KeyOf(GuiControlKind kind, string text) =>
        new(nesting.WindowId, kind, text, nesting.NextOccurrence(kind, text));

    private int Add(GuiControl control, ControlKey key, RectangleF clip)
    {
        slots.Add(new Slot(control, key, clip));
        return slots.Count - 1;
    }

    private void AddToWindow(GuiControl control, ControlKey key) => window!.Add(Add(control, key, window.Rect));

    private void ShowTooltipIfHovered(ControlKey key, string? tooltip)
    {
        if (tooltip is not null && key == hoveredKey)
        {
            Tooltip = tooltip;
        }
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b) =>
        RectangleF.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    /// <summary>Who a control is across passes: its window, kind, text and order among equals.</summary>
    private readonly record struct ControlKey(int? WindowId, GuiControlKind Kind, string Text, int Occurrence);

    /// <summary>A recorded control with its identity and the rectangle that cuts it (its window or scroll view).</summary>
    private readonly record struct Slot(GuiControl Control, ControlKey Key, RectangleF Clip);
}
