using System.Runtime;

namespace Morwen.Benchmarks;

/// <summary>
/// The memory a process holds: its anonymous resident pages, that is the managed heap, the native heap (the
/// script runtime's state, sound and glyph buffers) and thread stacks, without mapped code and files.
/// </summary>
public static partial class ProcessMemory
{
    private const string StatusFile = "/proc/self/status";
    private const string AnonymousLine = "RssAnon:";
    private const double BytesPerKilobyte = 1024;

    /// <summary>
    /// Collects the managed heap fully (finalisers run, and what they released is collected too) and returns the
    /// bytes the process holds. Where the system does not say, the working set stands in.
    /// </summary>
    public static double BytesAfterFullCollection()
    {
        FullCollection();
        return HeldBytes();
    }

    /// <summary>
    /// A blocking, compacting collection of every generation, twice around the finalisers; the second gives the
    /// system back what the heap no longer uses, so that free heap space does not count as held.
    /// </summary>
    public static void FullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The native heap keeps freed blocks for reuse; handing them back makes only what is in use count.
        if (OperatingSystem.IsLinux())
            TrimNativeHeap(0);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keep);

    /// <summary>Anonymous resident bytes from the system's status of this process.</summary>
    public static double HeldBytes()
    {
        if (File.Exists(StatusFile))
            foreach (var line in File.ReadLines(StatusFile))
                if (line.StartsWith(AnonymousLine, StringComparison.Ordinal))
                {
                    var number = line.AsSpan(AnonymousLine.Length).Trim();
                    var space = number.IndexOf(' ');
                    if (space > 0)
                        number = number[..space];
                    return double.Parse(number, System.Globalization.CultureInfo.InvariantCulture) * BytesPerKilobyte;
                }
        return Environment.WorkingSet;
    }
}
