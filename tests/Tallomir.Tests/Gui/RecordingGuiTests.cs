/*
 * Drives the recording GUI through a console panel and checks window dragging, clicks, tooltips,
 * scrolling, layout, press blocking and misplaced calls. Every test builds its own GuiWorld, sends
 * pointer input through it, and then reads the values the panel keeps, the controls the GUI
 * recorded, or the log. Positions are looked up from the recorded controls or taken relative to
 * the panel's start rect. In GUI space y grows downward, so a larger Y is lower on the screen.
 */
using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Tests.Gui;

public class RecordingGuiTests
{
    /// <summary>
    /// A point 40 right of and 10 below the window's top-left corner, which falls on the title bar;
    /// the same offset with 60 below lands in the contents.
    /// </summary>
    private static readonly Vector2 TitleGrip = ConsolePanel.StartRect.Min + new Vector2(40f, 10f);

    /// <summary>
    /// The pointer takes a detour before its final place. The window must end at the last offset
    /// from the press, (55, 80), and not at the sum of both offsets, (85, 65).
    /// </summary>
    [Fact]
    public void DraggingTheTitleBarMovesTheWindowAndItsContentsByTheDrag()
    {
        var world = new GuiWorld();
        Vector2 clearBefore = world.CentreOf(GuiControlKind.Button, "Clear");
        var drag = new Vector2(55f, 80f);

        world.Press(TitleGrip);
        world.MoveTo(TitleGrip + new Vector2(30f, -15f));
        world.MoveTo(TitleGrip + drag);
        world.Release();
        // Frames after the release show that the window stays put once the button is up.
        world.World.Step(3);

        // Only X and Y change, so the comparisons below also fail if dragging alters the window's
        // size.
        RectangleF moved = ConsolePanel.StartRect with { X = ConsolePanel.StartRect.X + drag.X, Y = ConsolePanel.StartRect.Y + drag.Y };
        Assert.Equal(moved, world.Panel.Rect);
        Assert.Equal(moved, world.Control(GuiControlKind.Window, "Console").Rect);
        Assert.Equal(clearBefore + drag, world.CentreOf(GuiControlKind.Button, "Clear"));
    }

    /// <summary>
    /// Each row makes the same (60, 45) move but lacks one condition for a drag: a press, and one
    /// that starts on the title bar inside the window's width.
    /// </summary>
    [Theory]
    [InlineData(40f, 60f, true)] // the press starts in the contents
    [InlineData(430f, 10f, true)] // at title-bar height, but right of the window
    [InlineData(40f, 10f, false)] // over the title bar with the button up
    public void WindowKeepsItsPlaceWhenItsTitleBarIsNotDragged(float fromX, float fromY, bool pressed)
    {
        var world = new GuiWorld();
        Vector2 from = ConsolePanel.StartRect.Min + new Vector2(fromX, fromY);

        if (pressed)
        {
            world.Press(from);
        }
        else
        {
            world.MoveTo(from);
        }

        world.MoveTo(from + new Vector2(60f, 45f));
        world.Release();

        Assert.Equal(ConsolePanel.StartRect, world.Panel.Rect);
    }

    /// <summary>
    /// A click needs both ends on the button. Pressing on it and letting go elsewhere, or sliding
    /// onto it while held, counts nothing.
    /// </summary>
    [Theory]
    [InlineData("Clear", true, true, 1)]
    [InlineData("Clear", false, true, 0)]
    [InlineData("Clear", true, false, 0)]
    [InlineData("show", true, true, 1)]
    [InlineData("show", false, true, 0)]
    [InlineData("show", true, false, 0)]
    public void ButtonClicksOnceForAPressAndReleaseOnIt(string button, bool pressOnIt, bool releaseOnIt, int clicks)
    {
        var world = new GuiWorld();
        Vector2 centre = world.CentreOf(GuiControlKind.Button, button);

        world.Press(pressOnIt ? centre : GuiWorld.EmptySpot);
        world.MoveTo(releaseOnIt ? centre : GuiWorld.EmptySpot);
        world.Release();
        // The extra frames would expose a click that is counted again in a later pass.
        world.World.Step(3);

        Assert.Equal(clicks, button == "show" ? world.Panel.Shows : world.Panel.Clears);
        Assert.Equal(ConsolePanel.StartRect, world.Panel.Rect);
    }

    [Fact]
    public void ToggleFlipsOnEachClickAndShowsItsTooltipWhileHovered()
    {
        var world = new GuiWorld();
        Vector2 toggle = world.CentreOf(GuiControlKind.Toggle, "Collapse");

        // The click leaves the pointer on the toggle, so the tooltip is still set when it is read
        // below.
        world.Click(toggle);
        Assert.True(world.Panel.Collapse);
        Assert.True(world.Control(GuiControlKind.Toggle, "Collapse").IsOn);
        Assert.Equal("Hide repeated messages.", world.Gui.Tooltip);

        world.Click(toggle);
        // The tooltip follows the pointer and not the toggle's state, so the pointer has to leave
        // before null can be expected.
        world.MoveTo(GuiWorld.EmptySpot);

        Assert.False(world.Panel.Collapse);
        Assert.Null(world.Gui.Tooltip);
        Assert.Equal(0, world.Panel.Clears);
    }

    /// <summary>
    /// A notch of -1 moves the view down by one WheelStep, while +1 at the top is held at 0. The
    /// "row" point is inside the window but below the scroll view, so it shows that hovering the
    /// window is not enough.
    /// </summary>
    [Theory]
    [InlineData("view", -1f, RecordingGui.WheelStep)]
    [InlineData("view", 1f, 0f)] // already at the top
    [InlineData("row", -1f, 0f)]
    [InlineData("outside", -1f, 0f)]
    public void WheelScrollsTheViewUnderThePointer(string over, float notches, float expectedY)
    {
        var world = new GuiWorld();
        float firstLineY = world.Control(GuiControlKind.Label, "line 0").Rect.Y;
        Vector2 at = over switch
        {
            "view" => world.CentreOf(GuiControlKind.ScrollView),
            "row" => world.CentreOf(GuiControlKind.Button, "Clear") + new Vector2(150f, 0f),
            _ => GuiWorld.EmptySpot,
        };

        world.Wheel(at, notches);

        Assert.Equal(new Vector2(0f, expectedY), world.Panel.Scroll);
        // Contents move against the scroll offset: after one step down, the first line is recorded
        // WheelStep higher than before.
        Assert.Equal(firstLineY - expectedY, world.Control(GuiControlKind.Label, "line 0").Rect.Y);
    }

    [Fact]
    public void ScrollingStopsWithTheLastLineAtTheBottomOfTheView()
    {
        var world = new GuiWorld();
        Vector2 view = world.CentreOf(GuiControlKind.ScrollView);

        // A hundred notches ask for far more than the contents allow, so the offset has to stop at
        // its lower limit.
        world.Wheel(view, -100f);
        world.World.Step();

        Assert.Equal(world.Control(GuiControlKind.ScrollView).Rect.YMax, world.Control(GuiControlKind.Label, "line 29").Rect.YMax);
    }

    [Fact]
    public void LabelsAreRecordedInOrderWithTheirColoursAboveTheRowOfButtons()
    {
        // Starting without lines leaves just the three labels added below. "ready" appears twice
        // in different colours, so a mix-up of colour or order fails even where the texts match.
        var world = new GuiWorld(lines: 0);
        world.Panel.Lines.AddRange([("ready", Color.White), ("missing fish", new Color(255, 80, 80)), ("ready", new Color(255, 220, 60))]);

        world.World.Step();

        GuiControl[] labels = [.. world.Gui.Controls.Where(control => control.Kind == GuiControlKind.Label)];
        Assert.Equal(world.Panel.Lines, labels.Select(label => (label.Text, label.Color)));
        // Pairs each label with the next, giving two pairs for three labels; the strict comparison
        // demands a gap between them.
        Assert.All(labels.Zip(labels.Skip(1)), pair => Assert.True(pair.First.Rect.YMax < pair.Second.Rect.Y));
        RectangleF view = world.Control(GuiControlKind.ScrollView).Rect, clear = world.Control(GuiControlKind.Button, "Clear").Rect;
        RectangleF collapse = world.Control(GuiControlKind.Toggle, "Collapse").Rect;
        Assert.True(view.YMax < clear.Y, "the row sits below the scroll view");
        Assert.Equal(clear.Y, collapse.Y);
        // Ending short of the view's right edge shows that Collapse is not stretched to fill the
        // row.
        Assert.True(clear.XMax < collapse.X && collapse.XMax < view.XMax, "Collapse follows Clear and keeps its own width");
    }

    /// <summary>
    /// The press on the empty spot must reach the seabed. That proves the collider can be hit
    /// there, so the zero in the other case is down to the GUI taking the press.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void APressOnTheGuiDoesNotReachTheWorldBelow(bool onConsole, int worldPresses)
    {
        var world = new GuiWorld();
        Scene scene = world.World.Scene;
        scene.MainCamera = scene.Create("Main Camera").Add<Camera>();
        SceneObject seabed = scene.Create("Seabed");
        seabed.Add<BoxCollider>().Size = new Vector2(40f, 20f);
        PressCounter counter = seabed.Add<PressCounter>();
        world.World.Step();

        world.Click(onConsole ? world.CentreOf(GuiControlKind.Button, "Clear") : GuiWorld.EmptySpot);

        Assert.Equal(worldPresses, counter.Presses);
    }

    /// <summary>
    /// Each case makes one call that the GUI rejects with an InvalidOperationException. The console
    /// declared by another script must keep working in spite of it.
    /// </summary>
    [Theory]
    [InlineData("label outside a window")]
    [InlineData("fixed-place button inside a window")]
    [InlineData("window inside a window")]
    [InlineData("same window twice")]
    [InlineData("second scroll view")]
    [InlineData("row left open")]
    [InlineData("end of a row never begun")]
    public void AMisplacedCallIsLoggedAndTheRestOfThePassGoesOn(string misplaced)
    {
        var world = new GuiWorld();
        var rect = new RectangleF(600f, 100f, 200f, 100f);
        Action<IImmediateGui> declare = misplaced switch
        {
            "label outside a window" => gui => gui.Label("loose", Color.White),
            "fixed-place button inside a window" => gui => gui.Window(1, rect, "w", () => gui.Button(rect, "b")),
            "window inside a window" => gui => gui.Window(1, rect, "w", () => gui.Window(2, rect, "inner", () => { })),
            "same window twice" => gui => gui.Window(ConsolePanel.WindowId, rect, "again", () => { }),
            "second scroll view" => gui => gui.Window(1, rect, "w", () =>
            {
                gui.BeginScrollView(Vector2.Zero);
                gui.EndScrollView();
                gui.BeginScrollView(Vector2.Zero);
            }),
            "row left open" => gui => gui.Window(1, rect, "w", gui.BeginHorizontal),
            _ => gui => gui.Window(1, rect, "w", gui.EndHorizontal),
        };
        world.World.Scene.Create("Bad").Add<GuiScript>().Declare = declare;

        // The bad declaration runs again in each frame, so two frames give exactly two exceptions.
        world.World.Step(2);

        Assert.Equal(2, world.World.Log.Count(Platform.Logging.LogSeverity.Exception));
        Assert.StartsWith(nameof(InvalidOperationException), world.World.Log.FirstExceptions[0], StringComparison.Ordinal);
        // A click that still counts shows that the failed call did not upset the console's own
        // controls.
        world.Click(world.CentreOf(GuiControlKind.Button, "Clear"));
        Assert.Equal(1, world.Panel.Clears);
    }

    /// <summary>
    /// Sits beside the seabed's collider and counts the presses that get through to the scene.
    /// </summary>
    private sealed class PressCounter : Behaviour
    {
        public int Presses { get; private set; }

        protected override void OnPointerDown() => Presses++;
    }
}
