using System.Text.Json.Serialization;

namespace Zarn.Relay;

/// <summary>How the game reaches its relay.</summary>
public enum RelayHostingMode
{
    /// <summary>Host the relay in-process on the configured loopback port, or join the one already there.</summary>
    Embedded = 0,

    /// <summary>Connect to the relay at the configured host and port.</summary>
    External = 1,

    /// <summary>No relay: every battle runs on this device alone.</summary>
    Offline = 2,
}

/// <summary>
/// The relay settings, read from configuration: the hosting mode, the endpoint, the application id and the
/// regions. Fields, so the configuration reader maps keys onto them by name. Without a configuration the game
/// plays offline.
/// </summary>
public sealed class RelaySettings
{
    [JsonConverter(typeof(JsonStringEnumConverter<RelayHostingMode>))]
    public RelayHostingMode Mode = RelayHostingMode.Offline;
    public string Host = "127.0.0.1";
    public int Port;
    public string AppId = string.Empty;

    /// <summary>The regions the relay serves; each region's endpoint defaults to the relay's own.</summary>
    public List<RelayRegionSetting> Regions = new();

    /// <summary>The regions as the server lists them, the relay's endpoint filled in where a region has none.</summary>
    public IReadOnlyList<Protocol.RegionEntry> RegionEntries() =>
        Regions.Select(r => new Protocol.RegionEntry(
            r.Code, string.IsNullOrEmpty(r.Host) ? Host : r.Host, r.Port == 0 ? Port : r.Port)).ToList();
}

/// <summary>A region of the relay: its code and, optionally, its own endpoint.</summary>
public sealed class RelayRegionSetting
{
    public string Code = string.Empty;
    public string Host = string.Empty;
    public int Port;
}
