using System.Net;
using Microsoft.Extensions.FileProviders;

namespace Zarn.Backend.Hosting;

/// <summary>
/// Public files on a listener of their own, fetched without the backend's headers: GET only, read from one
/// folder, nothing outside it.
/// </summary>
internal sealed class StaticFileHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private StaticFileHost(WebApplication app, int port)
    {
        _app = app;
        Port = port;
    }

    public int Port { get; }

    public static async Task<StaticFileHost> StartAsync(IPAddress address, int port, string root, CancellationToken cancel)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = "Zarn.Backend" });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(address, port);
        });
        var app = builder.Build();
        // The physical provider refuses paths that climb out of its root.
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(root)),
            ServeUnknownFileTypes = true,
        });
        try
        {
            await app.StartAsync(cancel);
        }
        catch (IOException e)
        {
            await app.DisposeAsync();
            throw new BackendStartException($"static port {port} on {address} is taken", e);
        }
        return new StaticFileHost(app, BoundPort.Of(app));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
