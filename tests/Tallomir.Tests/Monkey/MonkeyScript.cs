using System.Globalization;
using System.Text;
using Tallomir.Platform.App.Scripting;

namespace Tallomir.Tests.Monkey;

/// <summary>Writes monkey events as an input script the program plays with <c>--script</c>.</summary>
internal static class MonkeyScript
{
    /// <summary>
    /// The script of <paramref name="events"/>, then <paramref name="tailSeconds"/> of nothing and
    /// <c>quit</c>, under a header that says how to replay it and what to look for.
    /// </summary>
    public static string Write(int seed, IReadOnlyList<ScriptEvent> events, double tailSeconds, string header)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# Tallomir monkey, seed {seed}: {header}");
        text.AppendLine(CultureInfo.InvariantCulture, $"# replay: --headless --seed {seed} --data-dir (a new empty folder) --script (this file) --dump-state (a file)");
        foreach (ScriptEvent scriptEvent in events)
        {
            text.Append(Time(scriptEvent.Time)).Append(' ').AppendLine(Line(scriptEvent));
        }

        double end = (events.Count > 0 ? events[^1].Time : 0) + tailSeconds;
        text.Append(Time(end)).AppendLine(" quit");
        return text.ToString();
    }

    private static string Line(ScriptEvent scriptEvent) => scriptEvent switch
    {
        ClickEvent click => $"click {click.Name}",
        PointerEvent { InWorld: false } pointer => $"{PointerWord(pointer.Action)} {Number(pointer.Point.X)} {Number(pointer.Point.Y)}",
        KeyEvent { Action: KeyAction.Tap } key => $"key {key.Key}",
        WheelEvent wheel => $"wheel {Number(wheel.Notches)}",
        _ => throw new ArgumentException($"The monkey makes no {scriptEvent}.", nameof(scriptEvent)),
    };

    private static string PointerWord(PointerAction action) => action switch
    {
        PointerAction.Press => "press",
        PointerAction.Move => "move",
        _ => "release",
    };

    // Round-trip formats: a replayed event fires on the very frame it was made on, at the very point.
    private static string Time(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
