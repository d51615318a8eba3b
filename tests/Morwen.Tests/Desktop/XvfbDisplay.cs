using System.Diagnostics;

namespace Morwen.Tests.Desktop;

/// <summary>A private X server on a free display number, with DISPLAY pointing at it while it runs.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int SigTerm = 15;
    private readonly Process? server;
    private readonly IDisposable? environment;

    public XvfbDisplay()
    {
        if (XvfbFactAttribute.MissingTool() is not null)
            return;
        // The server picks a free display itself and writes its number on the descriptor given.
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(argument);
        server = Process.Start(info);
        if (server is null)
            return;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Bounded wait for the number; not a measurement.
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out var number))
            return;
        Name = $":{number}";
        environment = NativeEnvironment.Set("DISPLAY", Name);
    }

    /// <summary>The display name, such as ":90"; null when no server could be started.</summary>
    public string? Name { get; }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string XDoTool(params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = Name;
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed");
        return output.Trim();
    }

    public void Dispose()
    {
        environment?.Dispose();
        if (server is null)
            return;
        if (!server.HasExited)
        {
            // A terminated server removes its lock file; a killed one leaves it behind for ever.
            Terminate(server.Id, SigTerm);
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
                server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
