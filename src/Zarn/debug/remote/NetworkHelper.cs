using System.Net;
using System.Net.Sockets;

namespace CorvantRemote;

/// <summary>The remote layer's network look-ups: reachability, the device's address and host names.</summary>
public static class NetworkHelper
{
    /// <summary>Never set by the game: <see cref="IsOnline"/> stays false.</summary>
    public static bool LatestRequestSucceeded;

    /// <summary>Whether the device reports the internet reachable and the latest request succeeded.</summary>
    // The flag first: it is never set, so the reachability watcher is not made for nothing.
    public static bool IsOnline => LatestRequestSucceeded && Framework.Core.NetworkHelper.Current.IsNetworkDeviceOn;

    /// <summary>The first IPv4 address of the device's own host entry, or none; a resolver failure reaches the
    /// caller.</summary>
    public static IPAddress? FindLocalIP() =>
        Dns.GetHostEntry(Dns.GetHostName()).AddressList.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);

    /// <summary>The first IPv4 or IPv6 address of the host (a name or an address text), in the resolver's order;
    /// none when there is none or resolving fails.</summary>
    public static IPAddress? FindLocalIP(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault(a =>
                a.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The host name of the address text; a text that is no address fails with the parse error.</summary>
    public static string FindHostname(string ip) => FindHostname(IPAddress.Parse(ip));

    /// <summary>The host name the address resolves to; empty when resolving fails.</summary>
    public static string FindHostname(IPAddress ip)
    {
        try
        {
            return Dns.GetHostEntry(ip).HostName;
        }
        catch (Exception)
        {
            return string.Empty;
        }
    }
}
