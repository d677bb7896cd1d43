/*
 * Collects what a window's contents declare and turns it into screen rectangles. While the
 * contents run, WindowLayout files slot indices into rows, either in the window's own column or in
 * the open scroll view. Place must run after that, since the view's height depends on the rows
 * declared after it; it walks the column downwards and writes rectangles and clips back into the
 * shared slots list. PlaceScrollView also records the view's measured size, the kind of figure
 * Scroll uses to limit a position.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.Gui;

// A window's controls are placed when its contents end, once it is known how many rows follow the
// scroll view and so how tall the view can be.
public sealed partial class RecordingGui
{
    /// <summary>
    /// Scroll reads its limits here, while placement writes only to nextScrollExtents, so measuring
    /// a view leaves these limits untouched.
    /// </summary>
    private Dictionary<ControlKey, ScrollExtent> scrollExtents = [];
    private Dictionary<ControlKey, ScrollExtent> nextScrollExtents = [];

    private void Place(WindowLayout layout)
    {
        RectangleF window = layout.Rect;
        var contents = new RectangleF(
            window.X + Padding,
            window.Y + GuiMetrics.TitleBarHeight + Padding,
            window.Width - 2f * Padding,
            window.Height - GuiMetrics.TitleBarHeight - 2f * Padding);
        int rows = layout.Column.Count(node => node is RowNode);
        // The view gets what the fixed-height rows and the gaps leave. With two rows and a view
        // there are three nodes, so two RowHeights and two Spacings come off. When the rows alone
        // overfill the window the height is 0, not negative.
        float scrollViewHeight = Math.Max(0f, contents.Height - rows * RowHeight - Math.Max(0, layout.Column.Count - 1) * Spacing);
        float y = contents.Y;
        foreach (LayoutNode node in layout.Column)
        {
            if (node is RowNode row)
            {
                PlaceRow(row, new Vector2(contents.X, y), window);
                y += RowHeight + Spacing;
            }
            else if (node is ScrollViewNode view)
            {
                PlaceScrollView(view, new RectangleF(contents.X, y, contents.Width, scrollViewHeight), window);
                y += scrollViewHeight + Spacing;
            }
        }
    }

    private void PlaceScrollView(ScrollViewNode view, RectangleF viewport, RectangleF window)
    {
        slots[view.Slot] = slots[view.Slot] with { Control = slots[view.Slot].Control with { Rect = viewport } };
        // Cutting the viewport by the window keeps rows scrolled out of sight from taking the
        // pointer, because hit tests use this clip.
        RectangleF clip = Intersect(viewport, window);
        // Scrolling moves the contents the opposite way: a position of (0, 30) puts the first row
        // 30 pixels above the viewport's top.
        Vector2 origin = viewport.Min - view.Position;
        float widest = 0f;
        for (int i = 0; i < view.Rows.Count; i++)
        {
            widest = Math.Max(widest, PlaceRow(view.Rows[i], origin + new Vector2(0f, i * (RowHeight + Spacing)), clip));
        }

        // Gaps lie only between rows, so three rows have two gaps and an empty view measures 0.
        float height = view.Rows.Count * RowHeight + Math.Max(0, view.Rows.Count - 1) * Spacing;
        nextScrollExtents[view.Key] = new ScrollExtent(viewport.Size, new Vector2(widest, height));
    }

    // Returns the row's width.
    private float PlaceRow(RowNode row, Vector2 at, RectangleF clip)
    {
        float x = at.X;
        foreach (int index in row.Slots)
        {
            GuiControl control = slots[index].Control;
            float width = WidthOf(control);
            slots[index] = new Slot(control with { Rect = new RectangleF(x, at.Y, width, RowHeight) }, slots[index].Key, clip);
            x += width + Spacing;
        }

        // The loop leaves one Spacing too many after the last control. Widths 40 and 60 give 100
        // plus one Spacing; an empty row gives 0 instead of a negative width.
        return row.Slots.Count == 0 ? 0f : x - Spacing - at.X;
    }

    private static float WidthOf(GuiControl control)
    {
        // Width is estimated from the character count at a fixed CharWidth; no font is measured.
        float text = control.Text.Length * CharWidth;
        return control.Kind switch
        {
            GuiControlKind.Button => text + 2f * ButtonPadding,
            GuiControlKind.Toggle => RowHeight + Spacing + text,
            _ => text,
        };
    }

    /// <summary>A scroll view's visible size and its contents' size, pixels, as measured in a pass.</summary>
    private readonly record struct ScrollExtent(Vector2 Viewport, Vector2 Content);

    private abstract class LayoutNode;

    /// <summary>Controls laid side by side; a control outside a row is a row of one.</summary>
    private sealed class RowNode : LayoutNode
    {
        public List<int> Slots { get; } = [];
    }

    private sealed class ScrollViewNode(int slot, ControlKey key, Vector2 position) : LayoutNode
    {
        public int Slot { get; } = slot;

        public ControlKey Key { get; } = key;

        public Vector2 Position { get; } = position;

        public List<RowNode> Rows { get; } = [];
    }

    /// <summary>What a window's contents declared, in order: rows, and at most one scroll view with rows of its own.</summary>
    private sealed class WindowLayout(RectangleF rect)
    {
        /// <summary>
        /// Null means the next control gets a row of its own.
        /// </summary>
        private RowNode? openRow;
        private ScrollViewNode? openScrollView;

        public RectangleF Rect { get; } = rect;

        /// <summary>The window's own column: <see cref="RowNode"/>s and a <see cref="ScrollViewNode"/>.</summary>
        public List<LayoutNode> Column { get; } = [];

        public void Add(int slot)
        {
            if (openRow is null)
            {
                AddRow().Slots.Add(slot);
            }
            else
            {
                openRow.Slots.Add(slot);
            }
        }

        /// <summary>
        /// The row joins the layout at once, so it takes up RowHeight even if nothing is added to
        /// it.
        /// </summary>
        public void BeginRow() => openRow = AddRow();

        public void EndRow() => openRow = null;

        public void BeginScrollView(int slot, ControlKey key, Vector2 position)
        {
            openScrollView = new ScrollViewNode(slot, key, position);
            Column.Add(openScrollView);
        }

        /// <summary>
        /// Rows begun after this go back to the window's column, where Place counts them against
        /// the view's height.
        /// </summary>
        public void EndScrollView() => openScrollView = null;

        private RowNode AddRow()
        {
            var row = new RowNode();
            if (openScrollView is null)
            {
                Column.Add(row);
            }
            else
            {
                openScrollView.Rows.Add(row);
            }

            return row;
        }
    }
}
