namespace Morwen.Engine.Diagnostics;

/// <summary>
/// The engine's log. Process-wide on purpose: every layer writes here, and headless runs and tours fail when
/// an error was logged that they did not expect. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] sinks = [];
    private static int errorCount;

    /// <summary>Errors logged since the last <see cref="Reset"/>, whether expected or not.</summary>
    public static int ErrorCount => Volatile.Read(ref errorCount);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            sinks = Array.FindAll(sinks, s => s != sink);
    }

    /// <summary>Drops every sink and the error count.</summary>
    public static void Reset()
    {
        lock (Gate)
            sinks = [];
        Volatile.Write(ref errorCount, 0);
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null));

    /// <summary>Logs a caught exception at error level, with what was being done.</summary>
    public static void Error(string context, Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{context}: {exception.Message}", exception));

    public static void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref errorCount);
        var current = Volatile.Read(ref sinks);
        foreach (var sink in current)
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception)
            {
                // A broken sink must not take the game down or recurse into the log.
            }
        }
    }
}
