using System.Collections.Concurrent;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The legacy uploads and index entries, each kept under its owner's profile id, and the last presence ping of
/// each name; in memory for the host's life, as nothing in the system uploads.
/// </summary>
public sealed class LegacyStorage
{
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, byte[]>> _entities =
        new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, string[]>> _index =
        new(StringComparer.Ordinal);

    private readonly ConcurrentDictionary<string, long> _pings = new(StringComparer.Ordinal);

    public void PutEntity(string owner, string name, byte[] content) =>
        _entities.GetOrAdd(owner, _ => new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal))[name] =
            content;

    public IReadOnlyDictionary<string, byte[]> EntitiesOf(string owner) =>
        _entities.TryGetValue(owner, out var entities) ? new Dictionary<string, byte[]>(entities) : [];

    public void PutIndex(string owner, string name, string[] tags) =>
        _index.GetOrAdd(owner, _ => new ConcurrentDictionary<string, string[]>(StringComparer.Ordinal))[name] = tags;

    public IReadOnlyDictionary<string, string[]> IndexOf(string owner) =>
        _index.TryGetValue(owner, out var entries) ? new Dictionary<string, string[]>(entries) : [];

    public void Ping(string name, long nowMs) => _pings[name] = nowMs;

    /// <summary>The name's last ping in milliseconds since 1970 UTC; null when it never pinged.</summary>
    public long? LastPing(string name) => _pings.TryGetValue(name, out long ms) ? ms : null;
}
