/*
 * Turns the text of an input script into a Script, or throws at the first line it cannot accept,
 * so a caller gets the whole script or nothing. Parse walks the lines in order: it strips the
 * comment, has ParseLine build one event, has CheckOrder compare that event with the last accepted
 * one, and only then appends it. The helpers below know nothing of the file, so they report
 * problems as a plain FormatException, and Parse alone adds the file name and line number. Numbers
 * are read and printed in the invariant culture, so a script means the same on every machine.
 */
using System.Globalization;
using System.Numerics;
using Tallomir.Platform.Input;

namespace Tallomir.Platform.App.Scripting;

/// <summary>
/// Reads input scripts. A script is one event a line: a time in seconds (a plain decimal, unscaled
/// time since the start), an event word and its arguments, separated by spaces. <c>#</c> starts a
/// comment; blank lines are skipped. Times must not go backwards nor past <see cref="LatestTime"/>,
/// and nothing may follow <c>quit</c>. Messages quote what the script says through
/// <see cref="MessageText.Quote"/>: a short prefix, control characters escaped.
/// The first bad line throws a <see cref="ScriptFormatException"/>, so a bad script never starts.
/// </summary>
public static class ScriptParser
{
    private const string EventWords = "click, press, move, release, press-world, move-world, release-world, key, key-down, key-up, wheel, screenshot, quit";

    /// <summary>The latest time a script may name: a day, in seconds. A later event would keep a headless run going for good.</summary>
    public const double LatestTime = 86_400;

    /// <summary>
    /// None is left out so that a script naming it gets the unknown-key message instead of an event
    /// for no key.
    /// </summary>
    private static readonly string[] KeyNames = [.. Enum.GetNames<Key>().Where(name => name != nameof(Key.None))];

    /// <summary>Reads and parses the script at <paramref name="path"/>; messages name the path as given.</summary>
    public static Script Load(string path) => Parse(path, File.ReadAllText(path));

    /// <summary>Parses <paramref name="text"/>; <paramref name="fileName"/> names it in messages.</summary>
    public static Script Parse(string fileName, string text)
    {
        var events = new List<ScriptEvent>();
        // Line endings are unified first so that a CR LF pair counts as one break; otherwise the
        // reported line numbers would drift from what an editor shows.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // The comment goes before the trim, so a line such as "  # note" ends up empty and is
            // skipped.
            string content = StripComment(lines[i]).Trim();
            if (content.Length == 0)
            {
                continue;
            }

            int lineNumber = i + 1;
            try
            {
                ScriptEvent parsed = ParseLine(content, lineNumber);
                // This must run before the add, because it takes the last entry of the list as the
                // previous event.
                CheckOrder(events, parsed);
                events.Add(parsed);
            }
            catch (FormatException problem)
            {
                throw new ScriptFormatException(fileName, lineNumber, problem.Message);
            }
        }

        return new Script(fileName, events);
    }

    /// <summary>
    /// The cut is at the first # wherever it stands, even inside a name or path: "1 click Slot#2"
    /// clicks "Slot".
    /// </summary>
    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#', StringComparison.Ordinal);
        return hash < 0 ? line : line[..hash];
    }

    private static void CheckOrder(List<ScriptEvent> events, ScriptEvent next)
    {
        if (events.Count == 0)
        {
            return;
        }

        ScriptEvent previous = events[^1];
        // Tested before the times, so a second quit is refused too. Script.EndsInQuit relies on
        // this when it looks at the last event only.
        if (previous is QuitEvent)
        {
            throw new FormatException($"nothing may follow 'quit' (line {previous.Line}): it would never run");
        }

        // Equal times pass, so several events may share a moment and keep their file order.
        if (next.Time < previous.Time)
        {
            throw new FormatException($"time {Format(next.Time)} is before the previous event's {Format(previous.Time)}: times must not go backwards");
        }
    }

    private static ScriptEvent ParseLine(string content, int line)
    {
        // A null separator splits on any white space. The caller passes only trimmed, non-empty
        // content, so words[0] exists.
        string[] words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        double time = ParseTime(words[0]);
        if (words.Length < 2)
        {
            throw new FormatException($"a time needs an event after it (one of: {EventWords})");
        }

        string word = words[1];
        string[] arguments = words[2..];
        // Event words match by exact case, unlike key names. Click and screenshot take the raw
        // content rather than the split arguments, since joining those again would lose repeated
        // spaces inside a name or path.
        return word switch
        {
            "click" => new ClickEvent(time, line, RestOfLine(content, 2, "click", "the name of a control")),
            "press" => Pointer(time, line, word, arguments, PointerAction.Press, inWorld: false),
            "move" => Pointer(time, line, word, arguments, PointerAction.Move, inWorld: false),
            "release" => Pointer(time, line, word, arguments, PointerAction.Release, inWorld: false),
            "press-world" => Pointer(time, line, word, arguments, PointerAction.Press, inWorld: true),
            "move-world" => Pointer(time, line, word, arguments, PointerAction.Move, inWorld: true),
            "release-world" => Pointer(time, line, word, arguments, PointerAction.Release, inWorld: true),
            "key" => KeyLine(time, line, word, arguments, KeyAction.Tap),
            "key-down" => KeyLine(time, line, word, arguments, KeyAction.Down),
            "key-up" => KeyLine(time, line, word, arguments, KeyAction.Up),
            "wheel" => new WheelEvent(time, line, ParseNumber(Single(word, arguments, "a number of notches"), "notches")),
            "screenshot" => new ScreenshotEvent(time, line, RestOfLine(content, 2, "screenshot", "a file path")),
            "quit" => Quit(time, line, arguments),
            _ => throw new FormatException($"unknown event {MessageText.Quote(word)} (one of: {EventWords})"),
        };
    }

    private static double ParseTime(string word)
    {
        // Only digits and a decimal point are allowed, so "-1" and "1e3" are refused. The finite
        // check is still needed: NaN would pass both the LatestTime and the order comparison, as
        // each is false for it.
        if (!double.TryParse(word, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double time) || !double.IsFinite(time))
        {
            throw new FormatException($"{MessageText.Quote(word)} is not a time: each line starts with seconds since the start, such as 0.5");
        }

        // The limit itself is allowed: 86400 passes, 86400.5 does not.
        if (time > LatestTime)
        {
            throw new FormatException($"time {MessageText.Quote(word)} is past a day ({Format(LatestTime)} s): the run would not end");
        }

        return time;
    }

    private static PointerEvent Pointer(double time, int line, string word, string[] arguments, PointerAction action, bool inWorld)
    {
        if (arguments.Length != 2)
        {
            throw new FormatException($"'{word}' needs two numbers, x and y, not {arguments.Length}");
        }

        var point = new Vector2(ParseNumber(arguments[0], "x"), ParseNumber(arguments[1], "y"));
        // Both ends count as inside, so 0 and 1 are valid. "press 1.2 0.5" is refused, while
        // "press-world 1.2 0.5" is accepted because world points have no range.
        if (!inWorld && (point.X is < 0f or > 1f || point.Y is < 0f or > 1f))
        {
            throw new FormatException($"'{word}' takes viewport units from 0 to 1, not {arguments[0]} {arguments[1]} (use '{word}-world' for world units)");
        }

        return new PointerEvent(time, line, action, point, inWorld);
    }

    private static KeyEvent KeyLine(double time, int line, string word, string[] arguments, KeyAction action)
    {
        string name = Single(word, arguments, "a key name");
        // The name is looked up in the list instead of going straight to Enum.Parse, which would
        // also accept a bare number or a comma-separated list. The match ignores case and yields
        // the declared spelling, so the parse below cannot fail.
        string? known = Array.Find(KeyNames, candidate => string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase));
        return known is null
            ? throw new FormatException($"unknown key {MessageText.Quote(name)} (keys are named as in Escape, Space, A, Digit1, Left, F11)")
            : new KeyEvent(time, line, action, Enum.Parse<Key>(known));
    }

    private static QuitEvent Quit(double time, int line, string[] arguments) =>
        arguments.Length == 0 ? new QuitEvent(time, line) : throw new FormatException($"'quit' takes nothing after it, not {MessageText.Quote(string.Join(' ', arguments))}");

    private static string Single(string word, string[] arguments, string what) =>
        arguments.Length == 1 ? arguments[0] : throw new FormatException($"'{word}' needs one value, {what}, not {arguments.Length}");

    /// <summary>The text after the first <paramref name="skip"/> words, so names and paths may hold spaces.</summary>
    private static string RestOfLine(string content, int skip, string word, string what)
    {
        // Each pass drops one leading word. "2.5 click Start Game" becomes " click Start Game",
        // then " Start Game", and the last trim gives "Start Game". With "3 click" the second pass
        // finds no separator and leaves nothing, which ends in the exception.
        string rest = content;
        for (int i = 0; i < skip; i++)
        {
            rest = rest.TrimStart();
            int end = rest.IndexOfAny([' ', '\t']);
            rest = end < 0 ? "" : rest[end..];
        }

        rest = rest.Trim();
        return rest.Length > 0 ? rest : throw new FormatException($"'{word}' needs {what}");
    }

    private static float ParseNumber(string word, string what)
    {
        // Unlike a time, this may carry a sign or an exponent, as world points and wheel notches
        // can be negative. NaN has to be stopped here, because the viewport range test would let
        // it through.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            throw new FormatException($"{what} {MessageText.Quote(word)} is not a number");
        }

        return value;
    }

    private static string Format(double time) => time.ToString(CultureInfo.InvariantCulture);
}
