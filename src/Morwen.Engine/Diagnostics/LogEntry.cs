namespace Morwen.Engine.Diagnostics;

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);
