using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Morwen.LocalServers;

/// <summary>
/// The update server: the files of one folder over HTTP on loopback (the version file, the patch list, the notes
/// and the archives), with HEAD and ranges. Any static web server does the same; this one needs no setup.
/// </summary>
public sealed class UpdateServer : IDisposable
{
    private readonly WebApplication app;

    private UpdateServer(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>Base address with a trailing "/", such as http://127.0.0.1:41234/.</summary>
    public string Address { get; }

    /// <summary>Serves <paramref name="folder"/> (made when missing) on <paramref name="port"/>; 0 takes a free one.</summary>
    public static UpdateServer Start(string folder, int port = 0)
    {
        Directory.CreateDirectory(folder);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // The program that runs the server decides what Ctrl+C and SIGTERM do.
        builder.Services.AddSingleton<IHostLifetime, SignalFreeLifetime>();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        // Files of a kind the table of types does not know (the patch list, the version file) go out as bytes.
        var types = new FileExtensionContentTypeProvider();
        app.UseStaticFiles(
            new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder), ExclusionFilters.None),
                ContentTypeProvider = types,
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            }
        );
        app.StartAsync().GetAwaiter().GetResult();
        var bound = app.Services.GetService(typeof(IServer)) is IServer server
            ? server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            : null;
        var uri = new Uri(bound ?? throw new InvalidOperationException("the update server bound no address"));
        return new UpdateServer(app, $"http://127.0.0.1:{uri.Port}/");
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }
}
