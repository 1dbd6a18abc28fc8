namespace Quorvel.Platform;

/// <summary>One line of the log and its level.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
