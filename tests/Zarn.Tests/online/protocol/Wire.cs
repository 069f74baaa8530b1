/*
 * Builds expected or input bytes for protocol tests and reads maps back for comparison. Pack hands
 * a WireWriter to the caller's lambda; its value methods all pass through Write, which appends to
 * one shared buffer, and Pack returns a copy of what was written. DynamicMap goes the other way,
 * from bytes to entries.
 */
using System.Buffers;
using MessagePack;
using Online;

namespace Zarn.Tests.online.protocol;

/// <summary>Test bytes written by hand: hexadecimal text, and MessagePack built value by value.</summary>
internal static class Wire
{
    public static readonly MessagePackHelper Helper = new();

    /// <summary>
    /// Only spaces are stripped, so "01 0A" gives two bytes; an odd number of digits or any other
    /// separator throws FormatException.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", string.Empty));

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Bytes written by <paramref name="write"/> straight onto a MessagePack writer.</summary>
    public static byte[] Pack(Action<WireWriter> write)
    {
        var output = new ArrayBufferWriter<byte>();
        var writer = new WireWriter(output);
        write(writer);
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    /// <summary>The map MessagePack-CSharp's own dynamic reader makes of the bytes, keys in their order.</summary>
    public static List<KeyValuePair<object, object?>> DynamicMap(byte[] bytes)
    {
        var options = MessagePackSerializerOptions.Standard.WithResolver(MessagePack.Resolvers.ContractlessStandardResolver.Instance);
        var reader = new MessagePackReader(bytes);
        int count = reader.ReadMapHeader();
        var entries = new List<KeyValuePair<object, object?>>();
        // Entries go into a list rather than a dictionary, so a repeated key shows up twice and
        // the order on the wire can be asserted.
        for (int i = 0; i < count; i++)
        {
            object key = MessagePackSerializer.Deserialize<object>(ref reader, options);
            object? value = MessagePackSerializer.Deserialize<object?>(ref reader, options);
            entries.Add(new(key, value));
        }
        Assert.True(reader.End, "bytes after the map");
        return entries;
    }
}

/// <summary>Writes MessagePack values one call at a time, so that test lambdas can chain them.</summary>
internal sealed class WireWriter(IBufferWriter<byte> output)
{
    /// <summary>
    /// A custom delegate is needed because MessagePackWriter is a ref struct that must be passed by
    /// reference.
    /// </summary>
    private delegate void Step(ref MessagePackWriter writer);

    private WireWriter Write(Step step)
    {
        var writer = new MessagePackWriter(output);
        step(ref writer);
        // The MessagePack writer lives for this call only, so its bytes must be committed to the
        // output before it is dropped.
        writer.Flush();
        return this;
    }

    /// <summary>
    /// Writes the header alone; the caller must follow with count key and value pairs.
    /// Map(1).Str("a").Int(1) gives 81 A1 61 01.
    /// </summary>
    public WireWriter Map(int count) => Write((ref MessagePackWriter w) => w.WriteMapHeader(count));

    public WireWriter Array(int count) => Write((ref MessagePackWriter w) => w.WriteArrayHeader(count));

    public WireWriter Str(string? value) => Write((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Int(long value) => Write((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Bin(byte[] value) => Write((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Nil() => Write((ref MessagePackWriter w) => w.WriteNil());

    public WireWriter Bool(bool value) => Write((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Raw(string hex) => Write((ref MessagePackWriter w) => w.WriteRaw(Wire.Hex(hex)));

    public void Flush()
    {
    }
}
