namespace Tallomir.Platform.Logging;

/// <summary>
/// The engine's log. Every line goes to each listener in the order they were added, synchronously,
/// on the thread that wrote it (the main thread in practice). Counts by severity are kept for the
/// state dump, and the last <see cref="RecentCapacity"/> lines for a listener that comes late. A
/// game that writes some informational lines at error level names them with
/// <see cref="CountApartAsInformational"/>: they still go out at error level, but are counted
/// apart, so the error count holds real errors only.
/// </summary>
public sealed class Logger
{
    private readonly List<Action<LogEntry>> listeners = [];
    private readonly int[] counts = new int[Enum.GetValues<LogSeverity>().Length];
    private readonly List<string> firstExceptions = [];
    private readonly Dictionary<string, int> informational = new(StringComparer.Ordinal);
    private readonly Queue<LogEntry> recent = new();

    /// <summary>How many of the latest lines <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 200;

    /// <summary>The latest lines, oldest first, at most <see cref="RecentCapacity"/>.</summary>
    public IReadOnlyCollection<LogEntry> Recent => recent;

    /// <summary>How many exception messages <see cref="FirstExceptions"/> keeps.</summary>
    public const int KeptExceptions = 10;

    /// <summary>The messages of the first <see cref="KeptExceptions"/> exceptions logged.</summary>
    public IReadOnlyList<string> FirstExceptions => firstExceptions;

    /// <summary>Lines logged so far at <paramref name="severity"/>, without the informational lines at error level.</summary>
    public int Count(LogSeverity severity) => counts[(int)severity];

    /// <summary>Each informational error-level message with the number of times it was logged, in the order they were named.</summary>
    public IReadOnlyDictionary<string, int> InformationalCounts => informational;

    /// <summary>Counts later error-level lines whose message is exactly one of <paramref name="messages"/> apart from real errors.</summary>
    public void CountApartAsInformational(params string[] messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        foreach (string message in messages)
        {
            informational.TryAdd(message, 0);
        }
    }

    /// <summary>Adds a listener that sees every later line.</summary>
    public void AddListener(Action<LogEntry> listener) => listeners.Add(listener);

    /// <summary>Removes a listener added before; does nothing if it is not there.</summary>
    public void RemoveListener(Action<LogEntry> listener) => listeners.Remove(listener);

    public void Error(string message) => Write(LogSeverity.Error, message, "");

    public void Assert(string message) => Write(LogSeverity.Assert, message, "");

    public void Warning(string message) => Write(LogSeverity.Warning, message, "");

    public void Info(string message) => Write(LogSeverity.Log, message, "");

    /// <summary>Logs an exception at exception level with its stack trace.</summary>
    public void Exception(Exception exception)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}";
        if (firstExceptions.Count < KeptExceptions)
        {
            firstExceptions.Add(message);
        }

        Write(LogSeverity.Exception, message, exception.StackTrace ?? "");
    }

    private void Write(LogSeverity severity, string message, string stackTrace)
    {
        if (severity == LogSeverity.Error && informational.TryGetValue(message, out int seen))
        {
            informational[message] = seen + 1;
        }
        else
        {
            counts[(int)severity]++;
        }

        var entry = new LogEntry(severity, message, stackTrace);
        if (recent.Count == RecentCapacity)
        {
            recent.Dequeue();
        }

        recent.Enqueue(entry);
        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i](entry);
        }
    }
}
