using System.Diagnostics;
using Morwen.Engine.Diagnostics;

namespace Morwen.Desktop.Platform;

/// <summary>
/// Opens a web address in the user's browser. The address goes to the platform's opener as one argument,
/// never through a shell, and only web addresses are passed: anything else could name a local file or program.
/// </summary>
public static class AddressOpener
{
    /// <summary>True for an absolute http or https address, the only kind the game opens.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The program and its arguments that open the address here.</summary>
    public static ProcessStartInfo StartInfoFor(string address)
    {
        var (program, leading) =
            OperatingSystem.IsWindows() ? ("rundll32", "url.dll,FileProtocolHandler")
            : OperatingSystem.IsMacOS() ? ("open", null)
            : ("xdg-open", (string?)null);
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        if (leading is not null)
            info.ArgumentList.Add(leading);
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>Opens the address; false (with a warning logged) when it is not a web address or cannot be opened.</summary>
    public static bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(address));
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{address}': {e.Message}");
            return false;
        }
    }
}
