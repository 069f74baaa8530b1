using System.Globalization;

namespace Zarn.App;

/// <summary>
/// A relay endpoint named in place of the configured one: a host and a port (the desktop's --relay, or a test's
/// free loopback port), or none at all, so the game plays offline only.
/// </summary>
public sealed record RelayEndpoint(string Host, int Port)
{
    /// <summary>No relay: every battle is played on this device.</summary>
    public static RelayEndpoint Offline { get; } = new(string.Empty, 0);

    public bool IsOffline => Port == 0;

    /// <summary>Reads "HOST:PORT"; a missing host, or a port outside 1–65535, is an error naming the text.</summary>
    public static RelayEndpoint Parse(string text)
    {
        int colon = text.LastIndexOf(':');
        if (colon > 0 && int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture,
                out int port) && port is > 0 and <= ushort.MaxValue)
        {
            return new RelayEndpoint(text[..colon], port);
        }
        throw new ArgumentException($"A relay endpoint is HOST:PORT with a port from 1 to 65535, not '{text}'.");
    }

    public override string ToString() => IsOffline ? "offline" : Host + ":" + Port;
}
