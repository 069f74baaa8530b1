using System.Net;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.StaticFiles;
using Zarn.Backend.Files;

namespace Zarn.Backend.Hosting;

/// <summary>
/// Public files on a listener of their own, fetched without the backend's headers: GET only, from one folder.
/// Every name is decoded once, held to the blob-name rule and resolved inside the folder after symbolic links
/// are followed, so neither an escape nor a link leads out of it. The content type comes from the extension.
/// </summary>
internal sealed class StaticFileHost : IAsyncDisposable
{
    private const int MaxLinkHops = 40;
    private static readonly FileExtensionContentTypeProvider Types = new();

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
        string realRoot = RealPath(Path.GetFullPath(root)) ?? Path.GetFullPath(root);
        app.Run(context => ServeAsync(context, realRoot));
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

    /// <summary>The file a raw target names inside <paramref name="realRoot"/>; none when it leaves it or is no file.
    /// </summary>
    internal static string? Resolve(string realRoot, string rawTarget)
    {
        string name;
        try
        {
            if (!rawTarget.StartsWith('/') || rawTarget.Contains('?')) return null;
            name = BlobPath.ParseName(rawTarget[1..]);
        }
        catch (Wire.BackendError)
        {
            return null;
        }
        string? real = RealPath(Path.GetFullPath(Path.Combine(realRoot, name)));
        if (real == null || !real.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return null;
        }
        return File.Exists(real) ? real : null;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static async Task ServeAsync(HttpContext context, string realRoot)
    {
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? string.Empty;
        if (Resolve(realRoot, target) is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        byte[] body = await File.ReadAllBytesAsync(file, context.RequestAborted);
        string type = Types.TryGetContentType(file, out string? known) ? known : "application/octet-stream";
        await Wire.BackendWire.WriteAsync(context, type, body);
    }

    // The path with every symbolic link along it followed, as the file system would; none when a link loops or
    // more than the hop bound are met.
    private static string? RealPath(string path)
    {
        for (int hop = 0; hop < MaxLinkHops; hop++)
        {
            string? root = Path.GetPathRoot(path);
            if (root == null) return null;
            string current = root;
            bool followed = false;
            foreach (string part in path[root.Length..].Split(Path.DirectorySeparatorChar,
                         StringSplitOptions.RemoveEmptyEntries))
            {
                current = Path.Combine(current, part);
                var info = new FileInfo(current);
                if (info.LinkTarget == null) continue;
                string target = Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(current)!);
                string rest = path[current.Length..].TrimStart(Path.DirectorySeparatorChar);
                path = Path.GetFullPath(Path.Combine(target, rest));
                followed = true;
                break;
            }
            if (!followed) return path;
        }
        return null;
    }
}
