namespace Tallomir.Platform.Logging;

/// <summary>One line of the log. <see cref="StackTrace"/> is empty unless the line came from an exception.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, string StackTrace);
