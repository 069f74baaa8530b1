using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>The bytes the relay keeps for values it holds: an estimate of their size in memory.</summary>
internal static class HeldBytes
{
    private const int ValueBytes = 32;

    public static long Of(WireValue value) => value.Tag switch
    {
        WireTag.String => ValueBytes + 2L * value.AsString.Length,
        WireTag.Bytes => ValueBytes + value.AsBytes.Length,
        WireTag.IntArray => ValueBytes + 4L * value.AsIntArray.Length,
        WireTag.Array => ValueBytes + Of(value.AsArray),
        _ => ValueBytes,
    };

    public static long Of(IEnumerable<WireValue> values) => values.Sum(Of);

    public static long Of(IEnumerable<KeyValuePair<string, WireValue>> properties) =>
        properties.Sum(p => 2L * p.Key.Length + Of(p.Value));
}
