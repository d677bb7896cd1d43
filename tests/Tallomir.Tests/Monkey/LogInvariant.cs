using Tallomir.Platform.Logging;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// Nothing is logged at exception, assert or error level, except the game's informational lines
/// that it writes at error level by design (<see cref="InformationalErrors"/>).
/// </summary>
internal sealed class LogInvariant : IInvariant
{
    /// <summary>The game's own lines at error level that report no fault: a first run clears the data, the more-games panel says where its list comes from.</summary>
    public static readonly IReadOnlySet<string> InformationalErrors = new HashSet<string>(StringComparer.Ordinal) { "clear all data", "Load From server", "Load local" };

    private LogEntry? first;

    public LogInvariant(Logger log) => log.AddListener(Record);

    public string Name => "no exception or error logged";

    public string? Check(GameView game) =>
        first is { } entry ? $"{entry.Severity.ToString().ToLowerInvariant()}: {entry.Message}{FirstFrame(entry.StackTrace)}" : null;

    private void Record(LogEntry entry)
    {
        bool bad = entry.Severity is LogSeverity.Exception or LogSeverity.Assert
            || (entry.Severity == LogSeverity.Error && !InformationalErrors.Contains(entry.Message));
        if (bad && first is null)
        {
            first = entry;
        }
    }

    private static string FirstFrame(string stackTrace)
    {
        string frame = stackTrace.TrimStart().Split('\n')[0].Trim();
        return frame.Length == 0 ? "" : $" ({frame})";
    }
}
