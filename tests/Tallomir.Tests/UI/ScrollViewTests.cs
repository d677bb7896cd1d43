/*
 * Drives a ScrollView through its normalized position, pointer drags and the wheel, and checks how
 * far the content has moved. MakeList builds a 400-unit viewport over rows of 100 units, and
 * UiWorld runs a frame for each pointer action. Offset then measures the result from the two
 * rectangles, independently of the position the view reports.
 */
using System.Numerics;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class ScrollViewTests
{
    private const float ViewportHeight = 400f;
    private const float RowHeight = 100f;

    /// <summary>
    /// Position 1 is the top and 0 the bottom. Ten rows make 1000 units of content, 600 more than
    /// the viewport, so the offset is (1 - position) × 600: 0.5 gives 300. Positions outside 0..1
    /// are clamped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 300f)]
    [InlineData(0f, 600f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 600f)]
    public void TheNormalizedPositionSetsHowFarTheContentHasMovedUp(float position, float expectedOffset)
    {
        (UiWorld _, ScrollView view, List<Button> _) = MakeList(rows: 10);

        view.VerticalNormalizedPosition = position;

        Assert.Equal(expectedOffset, Offset(view), 3);
        Assert.Equal(Math.Clamp(position, 0f, 1f), view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void ContentShorterThanTheViewportDoesNotScroll()
    {
        (UiWorld world, ScrollView view, List<Button> rows) = MakeList(rows: 3);

        // Tries to move 300 units of content in a 400-unit viewport in three ways: by position, by
        // drag and by wheel. The position must still read 1 afterwards, although 0 was set.
        view.VerticalNormalizedPosition = 0f;
        world.Press(UiWorld.CentreOf(rows[1].Owner));
        world.MoveTo(UiWorld.CentreOf(rows[1].Owner) - new Vector2(0f, 120f));
        world.Release(UiWorld.CentreOf(rows[1].Owner) - new Vector2(0f, 120f));
        world.Wheel(UiWorld.CentreOf(rows[1].Owner), -3f);

        Assert.False(view.IsScrollable);
        Assert.Equal(0f, Offset(view));
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void DraggingARowScrollsTheListWithThePointerAndClicksNothing()
    {
        (UiWorld world, ScrollView view, List<Button> rows) = MakeList(rows: 10);
        var clicks = new List<string>();
        rows[2].AddClickAction(() => clicks.Add("Row2"));
        // Taken once, before the press, because the row moves with the drag and its centre would
        // no longer be the starting point.
        Vector2 start = UiWorld.CentreOf(rows[2].Owner);
        // The pointer works in screen pixels and Offset in canvas units, so the drag is scaled to
        // make 150 units of travel come out as an offset of 150.
        float pixelsPerUnit = world.Canvas.ScaleFactor;

        world.Press(start);
        world.MoveTo(start - new Vector2(0f, 150f * pixelsPerUnit));
        world.Release(start - new Vector2(0f, 150f * pixelsPerUnit));

        Assert.Equal(150f, Offset(view), 2);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TheWheelOverTheListScrollsItAndStopsAtTheEnds()
    {
        (UiWorld world, ScrollView view, List<Button> rows) = MakeList(rows: 10);
        view.VerticalNormalizedPosition = 0f;

        // With the list at the bottom the last row fills units 300 to 400 of the viewport, so the
        // pointer is over the list. A positive notch scrolls back towards the top.
        world.Wheel(UiWorld.CentreOf(rows[^1].Owner), 1f);
        Assert.Equal(600f - view.WheelStep, Offset(view), 2);

        // 100 notches is meant to go far beyond the distance left, so the offset must stop at 0.
        world.Wheel(UiWorld.CentreOf(view.Owner), 100f);
        Assert.Equal(0f, Offset(view), 2);
    }

    // How far the content's top is above the viewport's top, canvas units.
    private static float Offset(ScrollView view) => view.Content!.CanvasRect.YMax - view.Viewport!.CanvasRect.YMax;

    /// <summary>
    /// Nests List, Viewport, Content and the rows. Content is anchored and pivoted at the
    /// viewport's top edge and takes its width, so it starts at offset 0 and its extra height hangs
    /// below.
    /// </summary>
    private static (UiWorld World, ScrollView View, List<Button> Rows) MakeList(int rows)
    {
        var world = new UiWorld();
        SceneObject list = world.Control("List", Vector2.Zero, new Vector2(600f, ViewportHeight));
        list.Add<Image>();
        ScrollView view = list.Add<ScrollView>();
        SceneObject viewport = world.Scene.Create("Viewport", list);
        viewport.Add<UiRect>().StretchToFill();
        SceneObject content = world.Scene.Create("Content", viewport);
        UiRect contentRect = content.Add<UiRect>();
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, rows * RowHeight);
        view.Viewport = viewport.Get<UiRect>();
        view.Content = contentRect;
        var buttons = new List<Button>();
        for (int i = 0; i < rows; i++)
        {
            SceneObject row = world.Scene.Create($"Row{i}", content);
            // The top of row i lies i × 100 units below the content's top, so the rows touch
            // without gaps and fill the content exactly.
            row.Add<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -i * RowHeight), new Vector2(600f, RowHeight));
            row.Add<Image>();
            buttons.Add(row.Add<Button>());
        }

        world.Step();
        return (world, view, buttons);
    }
}
