using System.Diagnostics;

namespace Morwen.Tests.Desktop;

/// <summary>A private X server on a free display number, with DISPLAY pointing at it while it runs.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int FirstDisplay = 90;
    private const int LastDisplay = 140;
    private readonly Process? server;
    private readonly IDisposable? environment;

    public XvfbDisplay()
    {
        if (XvfbFactAttribute.MissingTool() is not null)
            return;
        for (var number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(argument);
            server = Process.Start(info);
            if (server is null)
                continue;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            // Bounded wait for the server's socket; not a measurement.
            for (var i = 0; i < 200 && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
                Thread.Sleep(25);
            if (server.HasExited)
                continue;
            Name = $":{number}";
            environment = NativeEnvironment.Set("DISPLAY", Name);
            return;
        }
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
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
