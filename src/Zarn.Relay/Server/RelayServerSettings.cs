using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>What a relay server serves: its application id and its regions with their endpoints.</summary>
public sealed class RelayServerSettings
{
    /// <summary>The application id a client must name in its hello; empty accepts any.</summary>
    public string AppId { get; init; } = string.Empty;

    public IReadOnlyList<RegionEntry> Regions { get; init; } = [];

    /// <summary>How long a silent connection is kept (a client whose application is in the background).</summary>
    public float KeepAliveSeconds { get; init; } = 10f;

    /// <summary>What rooms, connections and addresses may make the relay hold.</summary>
    public RelayBounds Bounds { get; init; } = new();

    /// <summary>Where the server's refusals and drops go; none discards them.</summary>
    public Action<string>? Log { get; init; }
}
