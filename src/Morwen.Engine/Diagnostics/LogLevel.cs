namespace Morwen.Engine.Diagnostics;

/// <summary>How serious a log line is; headless runs and tours fail on an unexpected error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
