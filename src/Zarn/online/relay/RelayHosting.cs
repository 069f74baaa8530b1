using System.Net;
using Framework.Core;
using Zarn.Relay;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;

namespace Online.Relay;

/// <summary>
/// Opens the relay the settings choose: offline (no session), external (a session to the configured endpoint)
/// or embedded (this process hosts the relay on the configured loopback port when the port is free, and
/// otherwise connects to the relay already listening there, so a second game process joins the first).
/// </summary>
public static class RelayHosting
{
    /// <summary>A session for the settings, not yet connected; none when they say offline.</summary>
    public static RelaySession? Open(RelaySettings settings)
    {
        if (settings.Mode == RelayHostingMode.Offline) return null;
        LiteNetServerTransport? embedded = null;
        if (settings.Mode == RelayHostingMode.Embedded) embedded = TryHost(settings);
        string? taken = settings.Mode == RelayHostingMode.Embedded && embedded == null
            ? settings.Host + ":" + settings.Port
            : null;
        var session = new RelaySession(new LiteNetClientTransport(settings.Host, settings.Port))
        {
            JoinsTakenPort = taken,
        };
        if (embedded != null) session.HostEmbedded(embedded);
        return session;
    }

    private static LiteNetServerTransport? TryHost(RelaySettings settings)
    {
        var server = new LiteNetServerTransport(new RelayServerSettings
        {
            AppId = settings.AppId, Regions = settings.RegionEntries(), Log = line => Log.Trace(line),
        });
        if (IPAddress.TryParse(settings.Host, out var address) && server.Start(address, settings.Port))
        {
            Log.Trace("Relay: hosting on " + settings.Host + ":" + server.Port);
            return server;
        }
        server.Dispose();
        Log.Trace("Relay: port " + settings.Port + " is taken; joining the relay there.");
        return null;
    }
}
