using System.Net;

namespace Online.Backend;

/// <summary>Where to host or join, for which application, over which store.</summary>
/// <param name="Address">The loopback address to bind.</param>
/// <param name="Port">The port to bind, or the port of the backend to join.</param>
/// <param name="AppId">The application id requests name.</param>
/// <param name="Env">The environment of function paths.</param>
/// <param name="Database">The connection string; empty means <paramref name="DatabaseFile"/>.</param>
/// <param name="DatabaseFile">The SQLite file an empty connection string means.</param>
/// <param name="StaticPort">The static-file host's port on the same address; 0 starts none.</param>
/// <param name="LegacyAppId">The application id legacy requests name; empty keeps the stand-in's own.</param>
/// <param name="SystemIdentity">The profile the stand-in writes and mails as; empty keeps the stand-in's own.</param>
public sealed record BackendHostingRequest(
    IPAddress Address,
    int Port,
    string AppId,
    string Env,
    string Database,
    string DatabaseFile,
    int StaticPort = 0,
    string LegacyAppId = "",
    string SystemIdentity = "")
{
    /// <summary>Names no value: the connection string may hold a password.</summary>
    public override string ToString() => nameof(BackendHostingRequest) + " " + Address + ":" + Port;
}
