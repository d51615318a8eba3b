using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morwen.Desktop.Audio;

/// <summary>
/// The Linux sound library prints its own complaints to the terminal when a machine has no sound card. The
/// game reports that case itself in one log line, so those messages are sent nowhere.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No sound library at all: SDL will find no device and say so.
        }
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler is variadic; the trailing arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
