/*
 * Converts between hex text and bytes and runs a serializer over memory streams, so that wire
 * tests can state messages as strings. Nest builds deep messages by hand, without the serializer,
 * using AddVarint for its keys and lengths.
 */
using QuorData.Serialization;

namespace Zarn.Tests.data.serialization;

internal static class WireTestHelpers
{
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static string ToHex(byte[] bytes) => Convert.ToHexString(bytes);

    public static byte[] Write(ProtobufSerializer model, object root)
    {
        using var stream = new MemoryStream();
        model.Serialize(stream, root);
        return stream.ToArray();
    }

    public static T Read<T>(ProtobufSerializer model, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return model.Deserialize<T>(stream);
    }

    /// <summary>Wraps <paramref name="inner"/> in field <paramref name="field"/>, repeatedly.</summary>
    public static byte[] Nest(byte[] inner, int field, int depth)
    {
        // Works from the inside out, since a frame needs the finished length of its content. With
        // field 11, 0A0178 becomes 5A030A0178, then 5A055A030A0178; depth 0 returns the inner
        // array itself.
        var bytes = inner;
        for (int i = 0; i < depth; i++)
        {
            var framed = new List<byte>(bytes.Length + 8);
            AddVarint(framed, (uint)(field << 3 | 2));
            AddVarint(framed, (uint)bytes.Length);
            framed.AddRange(bytes);
            bytes = framed.ToArray();
        }
        return bytes;
    }

    /// <summary>
    /// Emits seven bits at a time, lowest first, with the high bit set on all but the last byte:
    /// 802 gives A2 06, and zero gives a single 00.
    /// </summary>
    private static void AddVarint(List<byte> bytes, uint value)
    {
        while (value >= 0x80)
        {
            bytes.Add((byte)(value | 0x80));
            value >>= 7;
        }
        bytes.Add((byte)value);
    }
}
