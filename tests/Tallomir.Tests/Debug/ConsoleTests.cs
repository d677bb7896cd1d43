/*
 * Tests the log console's window through a headless ConsoleWorld that has a pointer and keys. A
 * test writes to the log, runs a frame, and reads the controls the window declared in the last
 * pass, so a message logged without a following step is not visible yet. Clicks, key taps and
 * drags run frames of their own. Other tests cover what the console takes from the log before it
 * starts listening or while it is inactive, and how many lines the two of them keep.
 */
using System.Numerics;
using Tallomir.Platform.Gui;
using Tallomir.Platform.Input;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Rendering;
using LogConsole = Tallomir.Game.Debug.Console;

namespace Tallomir.Tests.Debug;

public class ConsoleTests
{
    /// <summary>
    /// Collapse compares a message with its direct predecessor: "a a b b a" becomes "a b a", the
    /// last "a" staying because "b" stands before it.
    /// </summary>
    [Theory]
    [InlineData("a a a", false, "a a a")]
    [InlineData("a a a", true, "a")]
    [InlineData("a b a", true, "a b a")] // equal to an earlier one, but not to the one before
    [InlineData("a a b b a", true, "a b a")]
    public void CollapseHidesOnlyAMessageThatRepeatsTheOneBeforeIt(string logged, bool collapse, string shown)
    {
        var world = new ConsoleWorld().Shown();
        foreach (string message in logged.Split(' '))
        {
            world.Log.Error(message);
        }

        if (collapse)
        {
            world.Click(GuiControlKind.Toggle, "Collapse");
        }

        // The click has already flipped the toggle. This further frame redraws the list, so both
        // the toggle's state and the lines come from the same pass.
        world.Step();
        Assert.Equal(collapse, world.Control(GuiControlKind.Toggle, "Collapse").IsOn);
        Assert.Equal(shown.Split(' '), world.Texts);
    }

    [Theory]
    [InlineData(LogSeverity.Error, "red")]
    [InlineData(LogSeverity.Assert, "white")]
    [InlineData(LogSeverity.Warning, "yellow")]
    [InlineData(LogSeverity.Log, "white")]
    [InlineData(LogSeverity.Exception, "red")]
    public void EachLineShowsOnlyItsMessageInTheColourOfItsSeverity(LogSeverity severity, string hue)
    {
        var world = new ConsoleWorld().Shown();
        string message = Write(world.Log, severity);
        world.Step();

        // Exactly one line is required, so an exception must not spill a stack trace into further
        // lines.
        GuiControl line = Assert.Single(world.Lines);
        Assert.Equal(message, line.Text);
        Assert.Equal(hue, HueOf(line.Color));
    }

    /// <summary>
    /// Both ways in must act as a toggle. The default screen is 720 high, so the button's 704 + 16
    /// puts its lower edge on the bottom of the screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheToggleKeyOrTheShowButtonShowsTheWindowAndTheSecondTimeHidesIt(bool byKey)
    {
        var world = new ConsoleWorld();
        Assert.Null(world.Window);

        Toggle(world, byKey);
        Assert.Equal(("Console", 123456), (world.Window?.Text, world.Window?.WindowId));

        Toggle(world, byKey);
        Assert.Null(world.Window);
        // Bottom-left, under the menu's bottom row and out of the way of the pause button and the level badge at the top-left.
        Assert.Equal(new RectangleF(0f, 704f, 44f, 16f), world.Control(GuiControlKind.Button, "show").Rect);
    }

    [Fact]
    public void ClearEmptiesTheListAndLaterMessagesShow()
    {
        var world = new ConsoleWorld().Shown();
        world.Log.Error("before");
        world.Log.Warning("also before");
        world.Step();

        // Clicking needs the control from the last pass, which is why a frame runs before it. The
        // frame after it shows the emptied list.
        world.Click(GuiControlKind.Button, "Clear");
        world.Step();
        Assert.Empty(world.Lines);

        world.Log.Info("after");
        world.Step();
        Assert.Equal(["after"], world.Texts);
    }

    /// <summary>
    /// The log remembers recent lines for late listeners, so a return that replayed them would show
    /// "before" twice and bring up "while away". A second subscription would show "back" twice.
    /// </summary>
    [Fact]
    public void WhileInactiveTheConsoleHearsNothingAndOnItsReturnItListensOnce()
    {
        var world = new ConsoleWorld().Shown();
        world.Log.Info("before");

        world.Console.Owner.SetActive(false);
        world.Log.Info("while away");
        world.Console.Owner.SetActive(true);
        world.Log.Info("back");
        world.Step();

        Assert.Equal(["before", "back"], world.Texts);
    }

    [Fact]
    public void TheWindowStartsAMarginInsideTheScreenAndStaysWhereItsTitleBarIsDragged()
    {
        var world = new ConsoleWorld(1283, 721).Shown();
        // A margin of 20 on each side: 1283 - 40 = 1243 and 721 - 40 = 681.
        var start = new RectangleF(20f, 20f, 1243f, 681f);
        Assert.Equal(start, world.Window?.Rect);

        // The grip is 10 below the window's top edge, on its title bar. Moving by (-15, 40) takes
        // the corner from (20, 20) to (5, 60) with the size unchanged, and the two frames after
        // the release show that it stays there.
        var grip = new Vector2(300f, 30f);
        world.Press(grip);
        world.MoveTo(grip + new Vector2(-15f, 40f));
        world.Release();
        world.Step(2);

        Assert.Equal(start with { X = 5f, Y = 60f }, world.Window?.Rect);
    }

    [Theory]
    [InlineData(GuiControlKind.Button, "Clear", "Clear the contents of the console.")]
    [InlineData(GuiControlKind.Toggle, "Collapse", "Hide repeated messages.")]
    public void TheControlsExplainThemselvesWhenThePointerRestsOnThem(GuiControlKind kind, string text, string tooltip)
    {
        var world = new ConsoleWorld().Shown();

        // Moving the pointer runs a frame, so the tooltip read next belongs to the pass with the
        // pointer on the control.
        world.MoveTo(world.Control(kind, text).Rect.Center);

        Assert.Equal(tooltip, world.Backend.Gui.Tooltip);
    }

    private static void Toggle(ConsoleWorld world, bool byKey)
    {
        if (byKey)
        {
            world.TapKey(Key.BackQuote);
        }
        else
        {
            world.Click(GuiControlKind.Button, "show");
        }
    }

    /// <summary>
    /// Logs one message at the given severity and returns the text the console should show for it.
    /// Severities without a case of their own are written as an exception.
    /// </summary>
    private static string Write(Logger log, LogSeverity severity)
    {
        switch (severity)
        {
            case LogSeverity.Error:
                log.Error("an error");
                return "an error";
            case LogSeverity.Assert:
                log.Assert("an assert");
                return "an assert";
            case LogSeverity.Warning:
                log.Warning("a warning");
                return "a warning";
            case LogSeverity.Log:
                log.Info("a line");
                return "a line";
            default:
                // The exception is really thrown, so it carries a stack trace when logged, while
                // the expected text has just its short type name and message.
                try
                {
                    throw new InvalidOperationException("boom");
                }
                catch (InvalidOperationException thrown)
                {
                    log.Exception(thrown);
                }

                return "InvalidOperationException: boom";
        }
    }

    /// <summary>
    /// Sorts a colour by which channels exceed 200, so a shade need not be exact: (255, 230, 90) is
    /// yellow. Anything else is returned with its value, which then appears in the failed
    /// assertion.
    /// </summary>
    private static string HueOf(Color color) => (color.R > 200, color.G > 200, color.B > 200) switch
    {
        (true, true, true) => "white",
        (true, true, false) => "yellow",
        (true, false, false) => "red",
        _ => $"other {color}",
    };

    /// <summary>
    /// The first two lines are logged before the console is created, so it must fetch them from the
    /// log's memory. Switching it off and on must not fetch them again.
    /// </summary>
    [Fact]
    public void LinesLoggedBeforeTheConsoleExistedShowWhenItStartsListeningAndOnlyOnce()
    {
        var world = new ConsoleWorld(logFirst: log =>
        {
            log.Error("clear all data");
            log.Warning("early warning");
        });
        world.Log.Info("later");
        world.Console.Owner.SetActive(false);
        world.Console.Owner.SetActive(true);

        world.Shown().Step();

        Assert.Equal(["clear all data", "early warning", "later"], world.Texts);
    }

    [Fact]
    public void TheLogKeepsOnlyItsLatestLinesForALateListener()
    {
        var log = new Logger();
        for (int i = 0; i < Logger.RecentCapacity + 5; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(Logger.RecentCapacity, log.Recent.Count);
        Assert.Equal("line 5", log.Recent.First().Message);
    }

    /// <summary>
    /// Distinct messages are cut to MaxLines with the newest kept. Identical ones in a row make a
    /// single entry however many arrive.
    /// </summary>
    [Theory]
    [InlineData(false, 2 * LogConsole.MaxLines, LogConsole.MaxLines)]
    [InlineData(true, 3 * LogConsole.MaxLines, 1)]
    public void TheConsoleKeepsABoundedListWhereARepeatedMessageCountsOnce(bool repeated, int logged, int kept)
    {
        var world = new ConsoleWorld();
        for (int i = 0; i < logged; i++)
        {
            world.Log.Info(repeated ? "same" : $"line {i}");
        }

        world.Shown().Step();

        Assert.Equal(kept, world.Console.LineCount);
        // Without Collapse a repeated entry is drawn several times, but no more than MaxRepeats,
        // so a flood of one message cannot fill the window without limit.
        Assert.Equal(repeated ? LogConsole.MaxRepeats : LogConsole.MaxLines, world.Texts.Count);
        Assert.Equal(repeated ? "same" : $"line {logged - 1}", world.Texts[^1]);
    }

    [Fact]
    public void TheWindowFollowsTheScreenSizeUntilItIsDragged()
    {
        var world = new ConsoleWorld().Shown();
        world.Step();

        // The window has not been dragged, so it keeps its margin of 20 on the new screen: 1920 -
        // 40 = 1880 and 1080 - 40 = 1040.
        world.App.Scene.Screen.Resize(1920, 1080);
        world.Step();

        Assert.Equal(new RectangleF(20f, 20f, 1880f, 1040f), world.Window!.Value.Rect);
    }
}
