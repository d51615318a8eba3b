/*
 * Adds itself to the log when constructed and removes itself when disposed, so a using declaration
 * limits capture to one test.
 */
using Morwen.Engine.Diagnostics;

namespace Morwen.Tests.Engine.Assets;

/// <summary>Collects log lines while a test runs.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<LogEntry> Entries { get; } = [];

    public int Count(LogLevel level) => Entries.FindAll(e => e.Level == level).Count;

    public void Write(in LogEntry entry) => Entries.Add(entry);

    public void Dispose() => Log.RemoveSink(this);
}
