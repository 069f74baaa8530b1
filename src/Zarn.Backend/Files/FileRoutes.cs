using System.Net.Http.Headers;
using Microsoft.AspNetCore.Http.Features;
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Files;

/// <summary>
/// A file service ("file-storage" or "volatile-storage"): GET "/raw/{appId}/{name}" answers the raw bytes with
/// their stored content type, POST "/batch" the files that exist among the names, PUT "/raw/{appId}/{name}"
/// writes into the caller's own folder. Every route needs a session, reads included; a player's files are shared
/// data that any session reads. The path's application id must be the one the header named.
/// </summary>
public static class FileRoutes
{
    private const string DefaultContentType = "application/octet-stream";

    public static void Map(IEndpointRouteBuilder routes, BackendServices services, string service, FileStore files)
    {
        string root = "/api/" + service;
        string raw = root + "/raw/";
        routes.MapGet(raw + "{**name}", context => ReadAsync(context, services, files, raw))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.None));
        routes.MapPut(raw + "{**name}", context => WriteAsync(context, services, files, raw))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.File));
        routes.MapPost(root + "/batch", context => BatchAsync(context, services, files))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));
    }

    private static async Task ReadAsync(HttpContext context, BackendServices services, FileStore files, string prefix)
    {
        Caller.Of(context);
        string name = Name(context, services, prefix);
        var file = await files.FindAsync(name, context.RequestAborted)
            ?? throw BackendError.NotFound("name: no such file");
        await BackendWire.WriteAsync(context, file.ContentType, file.Content);
    }

    private static async Task WriteAsync(HttpContext context, BackendServices services, FileStore files, string prefix)
    {
        var caller = Caller.Of(context);
        string name = Name(context, services, prefix);
        if (!BlobPath.IsInFolder(name, caller.ProfileId))
        {
            throw BackendError.Forbidden("name: not in the caller's folder");
        }
        string type = ContentType(context.Request.ContentType, services.Settings);
        var body = await Body.ReadAsync(context, services.Settings.FileBodyBytes);
        await files.PutAsync(name, caller.ProfileId, type, body.ToArray(), context.RequestAborted);
        await services.Wire.WriteEnvelopeAsync(context, new EmptyData());
    }

    private static async Task BatchAsync(HttpContext context, BackendServices services, FileStore files)
    {
        Caller.Of(context);
        var request = await Body.ReadMessageAsync<FileNames>(context, RouteBody.Message, services.Wire);
        var names = Limits.List(request.Names, "names", services.Settings) ?? [];
        // A name that breaks the rule can never have been stored: it is simply not found.
        var found = await files.FindAllAsync(names.Where(BlobPath.IsValid), context.RequestAborted);
        var pack = new FilePack { Files = new Dictionary<string, byte[]>(found.Count, StringComparer.Ordinal) };
        foreach (var file in found) pack.Files[file.Name] = file.Content;
        await services.Wire.WriteEnvelopeAsync(context, pack);
    }

    // Read from the raw target: the routed path is already decoded and its dot segments already removed.
    private static string Name(HttpContext context, BackendServices services, string prefix)
    {
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? string.Empty;
        var (appId, name) = BlobPath.Parse(target, prefix);
        if (!string.Equals(appId, services.Settings.AppId, StringComparison.Ordinal))
        {
            throw BackendError.Forbidden("appId: not this application");
        }
        return name;
    }

    private static string ContentType(string? given, BackendServerSettings settings)
    {
        if (string.IsNullOrEmpty(given)) return DefaultContentType;
        if (given.Length > settings.MaxNameLength || !MediaTypeHeaderValue.TryParse(given, out _))
        {
            throw BackendError.BadRequest("Content-Type: not a media type");
        }
        return given;
    }
}
