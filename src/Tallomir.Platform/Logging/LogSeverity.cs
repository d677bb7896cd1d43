namespace Tallomir.Platform.Logging;

/// <summary>How serious a log line is, in the phone engine's five levels.</summary>
public enum LogSeverity
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
