namespace Morwen.Engine.Diagnostics;

/// <summary>Where log lines go: the console, the log file in the player folder, a test's capture.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
