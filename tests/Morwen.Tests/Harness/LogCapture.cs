/*
 * Collects log entries behind one lock and hands out copies, whole or picked by level, so that a
 * test can check them while other threads still write.
 */
using Morwen.Engine.Diagnostics;

namespace Morwen.Tests.Harness;

/// <summary>Keeps every log line a test's game writes, from any thread.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly Lock gate = new();
    private readonly List<LogEntry> entries = [];

    public void Write(in LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }

    public List<LogEntry> Entries
    {
        // The copy is made inside the lock, so Messages can walk it without holding the lock and
        // without failing when an entry is added.
        get
        {
            lock (gate)
                return [.. entries];
        }
    }

    public List<string> Messages(LogLevel level)
    {
        var found = new List<string>();
        foreach (var entry in Entries)
            if (entry.Level == level)
                found.Add(entry.Message);
        return found;
    }

    public List<string> Errors => Messages(LogLevel.Error);

    public List<string> Warnings => Messages(LogLevel.Warning);

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }
}
