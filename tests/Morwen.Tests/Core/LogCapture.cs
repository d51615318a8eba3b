/*
 * Adds itself to the log's sinks when constructed and keeps the entries it is given, of whatever
 * level, until Dispose takes it off again.
 */
using Morwen.Engine.Diagnostics;

namespace Morwen.Tests.Core;

/// <summary>Collects what is logged while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<LogEntry> Entries { get; } = [];

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(in LogEntry entry) => Entries.Add(entry);

    public void Dispose() => Log.RemoveSink(this);
}
