using Vexel;
using Zarn.Relay.Protocol;

namespace Online.Relay;

/// <summary>
/// The game's argument values to and from their tagged wire form. Enumerations go as their integers; the
/// receiver converts them to its declared parameter type. No type name ever travels.
/// </summary>
public static class RelayValues
{
    /// <exception cref="ArgumentException">A value of a kind the wire does not carry, or nested too deep.</exception>
    public static WireValue ToWire(object? value, int depth = 1) => value switch
    {
        null => WireValue.Null,
        bool b => WireValue.Bool(b),
        int i => WireValue.Int(i),
        float f => WireValue.Float(f),
        string s => WireValue.String(s),
        byte[] bytes => WireValue.Bytes(bytes),
        Vector3 v => WireValue.Vector3(v.x, v.y, v.z),
        Quaternion q => WireValue.Quaternion(q.x, q.y, q.z, q.w),
        int[] ints => WireValue.IntArray(ints),
        object?[] items when depth < WireLimits.MaxDepth =>
            WireValue.Array(items.Select(x => ToWire(x, depth + 1)).ToArray()),
        Enum e when Enum.GetUnderlyingType(e.GetType()) == typeof(int) => WireValue.Int(Convert.ToInt32(e)),
        _ => throw new ArgumentException($"A relay value of type {value.GetType()} cannot travel.", nameof(value)),
    };

    public static object? FromWire(in WireValue value) => value.Tag switch
    {
        WireTag.Bool => value.AsBool,
        WireTag.Int => value.AsInt,
        WireTag.Float => value.AsFloat,
        WireTag.String => value.AsString,
        WireTag.Bytes => value.AsBytes,
        WireTag.Vector3 => new Vector3(value.AsVector.X, value.AsVector.Y, value.AsVector.Z),
        WireTag.Quaternion => new Quaternion(value.AsVector.X, value.AsVector.Y, value.AsVector.Z, value.AsVector.W),
        WireTag.IntArray => value.AsIntArray,
        WireTag.Array => value.AsArray.Select(x => FromWire(x)).ToArray(),
        _ => null,
    };

    internal static object?[] FromWire(List<WireValue> values)
    {
        var result = new object?[values.Count];
        for (int i = 0; i < result.Length; i++) result[i] = FromWire(values[i]);
        return result;
    }

    internal static void ToWire(IEnumerable<KeyValuePair<string, object?>> properties,
        List<KeyValuePair<string, WireValue>> target)
    {
        foreach (var (key, value) in properties) target.Add(new(key, ToWire(value)));
    }

    /// <summary>Applies wire changes to a property map: a null value removes the key.</summary>
    internal static void Merge(Dictionary<string, object?> target, List<KeyValuePair<string, WireValue>> changes,
        Dictionary<string, object?> changed)
    {
        foreach (var (key, value) in changes)
        {
            var local = FromWire(value);
            if (local == null) target.Remove(key);
            else target[key] = local;
            changed[key] = local;
        }
    }
}
