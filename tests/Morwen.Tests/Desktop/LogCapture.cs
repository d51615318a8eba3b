/*
 * Registers itself as a log sink on construction and unregisters on disposal, so tests can count
 * or inspect what was logged in between.
 */
using Morwen.Engine.Diagnostics;

namespace Morwen.Tests.Desktop;

/// <summary>Collects log lines for as long as it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Returns a copy, so callers can loop over it while another thread is still writing.
            lock (entries)
                return [.. entries];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }

    public int Count(LogLevel level, string fragment)
    {
        var count = 0;
        foreach (var entry in Entries)
            if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
                count++;
        return count;
    }

    public void Dispose() => Log.RemoveSink(this);
}
