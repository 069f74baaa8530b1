using System.Collections;
using MessagePack;
using MessagePack.Formatters;

namespace Quorbel.Serialization;

/// <summary>Any MessagePack value as plain values: lists, maps with text keys, numbers, texts and bytes.</summary>
public static class MessageUtils
{
    // Values come from peers: the depth guard of untrusted data applies, and no type is ever named by the bytes.
    private static readonly MessagePackSerializerOptions _options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>Reads one complete value and gives its plain form.</summary>
    public static object? ObjectFromMessage(ref MessagePackReader reader) =>
        ToObject(PrimitiveObjectFormatter.Instance.Deserialize(ref reader, _options));

    /// <summary>An array becomes a list, a map a map from text; anything else stays as read.</summary>
    /// <exception cref="InvalidCastException">A map key that is not text.</exception>
    /// <exception cref="ArgumentException">A repeated map key.</exception>
    public static object? ToObject(object? value)
    {
        switch (value)
        {
            case IDictionary map:
                var result = new Dictionary<string, object?>(map.Count, StringComparer.Ordinal);
                foreach (DictionaryEntry entry in map) result.Add((string)entry.Key, ToObject(entry.Value));
                return result;
            case object?[] array:
                var list = new List<object?>(array.Length);
                foreach (var item in array) list.Add(ToObject(item));
                return list;
            default:
                return value;
        }
    }
}
