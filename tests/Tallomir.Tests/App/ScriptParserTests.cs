/*
 * Pins down the script format through ScriptParser.Parse, which takes a file name, used here only
 * in messages, and the script's text. Good text becomes a list of events in file order, each with
 * its time and line number. Bad text raises a ScriptFormatException whose message reads
 * "file:line: problem", and the tests compare that message whole. Line numbers count comments and
 * blank lines too, so they agree with what an editor shows.
 */
using System.Numerics;
using Tallomir.Platform.App.Scripting;
using Tallomir.Platform.Input;

namespace Tallomir.Tests.App;

public sealed class ScriptParserTests
{
    [Fact]
    public void ReadsEveryEventAndSkipsCommentsAndBlankLines()
    {
        // Besides the events, this covers key names in any letter case, two events at the same
        // time (3.1), spaces inside a control name and a file path, and the spaces before a
        // trailing comment, which do not become part of the name.
        const string text = """
            # a whole-line comment

            0.5  click Play Button   # names may hold spaces
            2    press 0.92 0.40
            2.1  move 1 0
            2.3  release 0.97 0.30
            2.5  press-world 7.2 -1.0
            2.6  move-world -8.5 4
            2.7  release-world 0 0
            3.0  key escape
            3.1  key-down LeftShift
            3.1  key-up leftshift
            3.2  wheel -1.5
            4.0  screenshot shots/a b.png
            9    quit
            """;

        Script script = ScriptParser.Parse("s.txt", text);

        ScriptEvent[] expected =
        [
            new ClickEvent(0.5, 3, "Play Button"),
            new PointerEvent(2, 4, PointerAction.Press, new Vector2(0.92f, 0.40f), InWorld: false),
            new PointerEvent(2.1, 5, PointerAction.Move, new Vector2(1f, 0f), InWorld: false),
            new PointerEvent(2.3, 6, PointerAction.Release, new Vector2(0.97f, 0.30f), InWorld: false),
            new PointerEvent(2.5, 7, PointerAction.Press, new Vector2(7.2f, -1f), InWorld: true),
            new PointerEvent(2.6, 8, PointerAction.Move, new Vector2(-8.5f, 4f), InWorld: true),
            new PointerEvent(2.7, 9, PointerAction.Release, Vector2.Zero, InWorld: true),
            new KeyEvent(3.0, 10, KeyAction.Tap, Key.Escape),
            new KeyEvent(3.1, 11, KeyAction.Down, Key.LeftShift),
            new KeyEvent(3.1, 12, KeyAction.Up, Key.LeftShift),
            new WheelEvent(3.2, 13, -1.5f),
            new ScreenshotEvent(4.0, 14, "shots/a b.png"),
            new QuitEvent(9, 15),
        ];
        // Compares the events in order, which relies on two events with the same values being
        // equal.
        Assert.Equal(expected, script.Events);
        // The launcher refuses a headless script without a closing quit when there is no frame
        // limit, so the parser has to report whether there is one.
        Assert.True(script.EndsInQuit);
    }

    [Theory]
    [InlineData("click A", "'click' is not a time: each line starts with seconds since the start, such as 0.5")]
    [InlineData("-1 quit", "'-1' is not a time: each line starts with seconds since the start, such as 0.5")]
    [InlineData("1e3 quit", "'1e3' is not a time: each line starts with seconds since the start, such as 0.5")]
    [InlineData("0.5", "a time needs an event after it (one of: click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit)")]
    [InlineData("0.5 tap A", "unknown event 'tap' (one of: click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit)")]
    [InlineData("0.5 click", "'click' needs the name of a control")]
    [InlineData("0.5 press 0.5", "'press' needs two numbers, x and y, not 1")]
    [InlineData("0.5 move 0.5 0.5 0.5", "'move' needs two numbers, x and y, not 3")]
    [InlineData("0.5 release 0.5 up", "y 'up' is not a number")]
    [InlineData("0.5 press 1.2 0.5", "'press' takes viewport units from 0 to 1, not 1.2 0.5 (use 'press-world' for world units)")]
    [InlineData("0.5 move-world NaN 0", "x 'NaN' is not a number")]
    [InlineData("0.5 key Hyper", "unknown key 'Hyper' (keys are named as in Escape, Space, A, Digit1, Left, F11)")]
    [InlineData("0.5 key 5", "unknown key '5' (keys are named as in Escape, Space, A, Digit1, Left, F11)")]
    [InlineData("0.5 key None", "unknown key 'None' (keys are named as in Escape, Space, A, Digit1, Left, F11)")]
    [InlineData("0.5 key-down A B", "'key-down' needs one value, a key name, not 2")]
    [InlineData("0.5 wheel", "'wheel' needs one value, a number of notches, not 0")]
    [InlineData("0.5 screenshot", "'screenshot' needs a file path")]
    [InlineData("0.5 quit now", "'quit' takes nothing after it, not 'now'")]
    [InlineData("100000000 quit", "time '100000000' is past a day (86400 s): the run would not end")]
    [InlineData("0.5 key Esc\u0007ape", "unknown key 'Esc\\u0007ape' (keys are named as in Escape, Space, A, Digit1, Left, F11)")]
    [InlineData("0.5 \u001b]0;owned\u0007", "unknown event '\\u001B]0;owned\\u0007' (one of: click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit)")]
    [InlineData("0.5 wheel 1234567890123456789012345678901234567890x", "notches '1234567890123456789012345678901234567890...' is not a number")]
    public void ABadLineNamesTheFileAndLine(string badLine, string problem)
    {
        // The bad line is the fourth, after a header, a good event and a blank line. The event at
        // 0.1 s comes before the times of the bad lines, so the order rule does not get in first.
        // The comment added to the bad line must not change the message: "0.5 click" still lacks a
        // name.
        string text = $"# header\n0.1 move 0.5 0.5\n\n{badLine}  # comment\n0.9 quit\n";

        var error = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse("play.txt", text));

        Assert.Equal($"play.txt:4: {problem}", error.Message);
    }

    /// <summary>
    /// The first case uses Windows line ends, which must neither shift the line number nor end up
    /// in a value. It also shows that a time is reported as a number, so "1.0" comes back as 1. In
    /// the second case the later line is at fault, and the message points back to the line with
    /// quit.
    /// </summary>
    [Theory]
    [InlineData("1.0 move 0 0\r\n0.5 move 0 0\r\n", 2, "time 0.5 is before the previous event's 1: times must not go backwards")]
    [InlineData("1 quit\n2 move 0 0\n", 2, "nothing may follow 'quit' (line 1): it would never run")]
    public void OrderProblemsNameTheLaterLine(string text, int line, string problem)
    {
        var error = Assert.Throws<ScriptFormatException>(() => ScriptParser.Parse("play.txt", text));

        Assert.Equal($"play.txt:{line}: {problem}", error.Message);
    }
}
