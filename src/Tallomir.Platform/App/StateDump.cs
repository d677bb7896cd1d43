using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallomir.Platform.Logging;

namespace Tallomir.Platform.App;

/// <summary>
/// The state dump: one JSON object describing the app at exit, for scripts and tests to check.
/// Keys in this order: <c>frames</c> (frames begun), <c>gameTime</c> (scaled seconds since the
/// start), then the app's <see cref="StateDumpSections"/> in the order they were added, then
/// <c>log</c> (lines counted by severity, the informational lines the game writes at error level
/// counted apart by message, and the first exception messages). It holds no wall-clock
/// time, so two headless runs with the same seed and script give the same bytes. Numbers are
/// written in invariant form, lines end in LF, and the file ends with a newline.
/// </summary>
public static class StateDump
{
    /// <summary>The keys the dump writes itself; no section may take them.</summary>
    public static readonly IReadOnlyList<string> OwnKeys = ["frames", "gameTime", "log"];

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NewLine = "\n",

        // The dump is read by people and tools, never embedded in a page: quotes stay quotes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Builds the dump now. A section that throws is logged at exception level and written as null.</summary>
    public static JsonObject Build(GameApp app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var dump = new JsonObject
        {
            ["frames"] = app.Scene.Time.FrameCount,
            ["gameTime"] = app.Scene.Time.Now,
        };
        foreach ((string name, Func<JsonNode?> read) in app.StateSections.All)
        {
            dump[name] = ReadSection(app.Log, read);
        }

        dump["log"] = LogSection(app.Log);
        return dump;
    }

    /// <summary>The dump as text, exactly as <see cref="Write"/> stores it.</summary>
    public static string ToText(JsonObject dump)
    {
        ArgumentNullException.ThrowIfNull(dump);
        return dump.ToJsonString(Format) + "\n";
    }

    /// <summary>
    /// Builds the dump and writes it to <paramref name="path"/>, making the folder: first to a
    /// temporary file beside it, then moved over the old one, so a reader never sees half a dump.
    /// </summary>
    public static void Write(GameApp app, string path)
    {
        string text = ToText(Build(app));
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath) ?? ".";
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, fullPath, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static JsonNode? ReadSection(Logger log, Func<JsonNode?> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
        {
            log.Exception(exception);
            return null;
        }
    }

    private static JsonObject LogSection(Logger log)
    {
        var counts = new JsonObject();
        foreach (LogSeverity severity in Enum.GetValues<LogSeverity>())
        {
            counts[JsonNamingPolicy.CamelCase.ConvertName(severity.ToString())] = log.Count(severity);
        }

        var exceptions = new JsonArray();
        foreach (string message in log.FirstExceptions)
        {
            exceptions.Add(message);
        }

        var informational = new JsonObject();
        foreach ((string message, int count) in log.InformationalCounts)
        {
            informational[message] = count;
        }

        return new JsonObject { ["counts"] = counts, ["informational"] = informational, ["firstExceptions"] = exceptions };
    }
}
