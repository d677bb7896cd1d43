using Tallomir.Platform.Logging;

namespace Tallomir.Game.Debug;

/// <summary>One message the <see cref="Console"/> collected: its text, the stack trace it came with (empty for most) and its severity.</summary>
public readonly record struct Log(string message, string stackTrace, LogSeverity type);
