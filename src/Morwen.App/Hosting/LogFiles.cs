using Morwen.Engine.Diagnostics;

namespace Morwen.App.Hosting;

/// <summary>The app's log: every line to a file in the player folder; warnings and errors also to the console.</summary>
public static class LogFiles
{
    public const string FileName = "morwen.log";

    /// <summary>The log file of the running session, once one has started.</summary>
    public static string? CurrentPath { get; private set; }

    /// <summary>Starts a fresh log file in the folder, and the console echo.</summary>
    public static void Start(string playerFolder)
    {
        CurrentPath = Path.Combine(playerFolder, FileName);
        Log.AddSink(new FileSink(CurrentPath));
        Log.AddSink(new ConsoleSink());
    }

    private sealed class FileSink : ILogSink
    {
        private readonly StreamWriter writer;

        public FileSink(string path)
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }

        public void Write(in LogEntry entry)
        {
            lock (writer)
            {
                writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level, -7} {entry.Message}");
                if (entry.Exception is not null)
                    writer.WriteLine(entry.Exception);
            }
        }
    }

    private sealed class ConsoleSink : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Info)
                return;
            Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
        }
    }
}
