/*
 * Checks where UiRect puts a control for given anchors, pivot, position and size, and that it
 * keeps its place as the picture changes size. The table holds a placing action and the expected
 * pixels for two picture shapes; the theory runs each entry through four sizes in one world. A
 * separate test covers the corner offsets in canvas units, where y runs upwards.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class UiRectTests
{
    // Each case places a control and says where it must be, in screen pixels (top-left corner, y
    // down), on a 1920×1080 picture and on a 1024×768 one (a canvas 1440 units wide, 0.711 px a unit).
    private static readonly Dictionary<string, (Action<UiRect> Place, RectangleF At1080p, RectangleF At768)> Cases = new()
    {
        ["centred fixed size"] = (
            rect => rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f)),
            new RectangleF(860f, 490f, 200f, 100f),
            new RectangleF(440.89f, 348.44f, 142.22f, 71.11f)),
        ["top-right corner, 20 in"] = (
            rect => rect.Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 50f)),
            new RectangleF(1800f, 20f, 100f, 50f),
            new RectangleF(938.67f, 14.22f, 71.11f, 35.56f)),
        ["bottom-left, pivot at its corner"] = (
            rect => rect.Place(Vector2.Zero, new Vector2(40f, 60f), new Vector2(300f, 80f)),
            new RectangleF(40f, 940f, 300f, 80f),
            new RectangleF(28.44f, 668.44f, 213.33f, 56.89f)),
        ["strip along the bottom"] = (
            rect =>
            {
                // Both anchors lie on the bottom edge but span its width, so a SizeDelta of 0 in x
                // means full width, while 120 in y is the height itself. The strip's top is then
                // at 1080 - 120 = 960.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(1f, 0f);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.SizeDelta = new Vector2(0f, 120f);
            },
            new RectangleF(0f, 960f, 1920f, 120f),
            new RectangleF(0f, 682.67f, 1024f, 85.33f)),
        ["stretched with a 20 inset"] = (
            rect => rect.StretchToFill(20f),
            new RectangleF(20f, 20f, 1880f, 1040f),
            new RectangleF(14.22f, 14.22f, 995.56f, 739.56f)),
        ["left half column"] = (
            rect =>
            {
                // The anchors span half the width and the full height; a zero SizeDelta adds
                // nothing to that span, so the column is 960 wide at 1920 and 512 at 1024.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.SizeDelta = Vector2.Zero;
            },
            new RectangleF(0f, 0f, 960f, 1080f),
            new RectangleF(0f, 0f, 512f, 768f)),
        ["top-right of a centred 800×600 panel, 10 in"] = (
            rect =>
            {
                // The panel must be created before the control moves under it, because the
                // control's parent is still the canvas here and the panel has to become its
                // sibling first.
                SceneObject panel = rect.Scene.Create("Panel", rect.Owner.Parent);
                panel.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 600f));
                // Placed only after the move, so the anchor refers to the panel: its right edge is
                // at 960 + 400 = 1360, and 10 in with a width of 100 gives x = 1250. Its top at
                // 240 gives y = 250.
                rect.Transform.SetParent(panel.Transform, keepWorldPlacement: false);
                rect.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 100f));
            },
            new RectangleF(1250f, 250f, 100f, 100f),
            new RectangleF(718.22f, 177.78f, 71.11f, 71.11f)),
    };

    /// <summary>
    /// Hands the theory only the names, so each case is reported under a readable one and its
    /// placing action is looked up in the table.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void AControlKeepsItsPlaceWhenTheWindowIsResized(string name)
    {
        (Action<UiRect> place, RectangleF at1080p, RectangleF at768) = Cases[name];
        var world = new UiWorld(1920, 1080);
        UiRect rect = world.Scene.Create("Control", world.Canvas.Owner).Add<UiRect>();
        place(rect);
        world.Step();
        AssertNear(at1080p, rect.ScreenRect);

        // No frame runs after a resize, so ScreenRect has to reflect the new size as soon as it is
        // read. This size and the next keep the 16:9 shape, so the 1080p pixels just scale: an
        // inset of 20 becomes 13.33.
        world.Scene.Screen.Resize(1280, 720);
        AssertNear(Scaled(at1080p, 2f / 3f), rect.ScreenRect);

        world.Scene.Screen.Resize(2560, 1440);
        AssertNear(Scaled(at1080p, 4f / 3f), rect.ScreenRect);

        // A 4:3 picture makes the canvas narrower in units, so edge-anchored and stretched
        // controls can't be derived by scaling the 1080p numbers and have their own expected
        // values.
        world.Scene.Screen.Resize(1024, 768);
        AssertNear(at768, rect.ScreenRect);
    }

    [Fact]
    public void OffsetsMoveTheCornersAndKeepTheAnchors()
    {
        var world = new UiWorld(1920, 1080);
        UiRect rect = world.Scene.Create("Control", world.Canvas.Owner).Add<UiRect>();
        rect.StretchToFill();

        // OffsetMin moves the lower-left corner and OffsetMax the upper-right one, both from their
        // anchors: the width is 1920 - 100 - 300 = 1520 and the height 1080 - 50 - 30 = 1000. The
        // expected y of 50 is counted from the bottom.
        rect.OffsetMin = new Vector2(100f, 50f);
        rect.OffsetMax = new Vector2(-300f, -30f);

        AssertNear(new RectangleF(100f, 50f, 1520f, 1000f), rect.CanvasRect);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    private static RectangleF Scaled(RectangleF rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    private static void AssertNear(RectangleF expected, RectangleF actual)
    {
        // Wide enough for expected values rounded to two decimals, yet far below a visible shift.
        const float Tolerance = 0.02f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
