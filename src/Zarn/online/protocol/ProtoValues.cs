using System.Buffers;
using MessagePack;

namespace Online;

/// <summary>Value reads the generated formatters share.</summary>
internal static class ProtoValues
{
    /// <summary>
    /// A byte-array member: binary, nil, or a string of Base64 text, the form binary takes in the JSON form; text
    /// that is not Base64 fails the message.
    /// </summary>
    public static byte[]? ReadBytes(ref MessagePackReader reader)
    {
        if (reader.NextMessagePackType != MessagePackType.String) return reader.ReadBytes() is { } bytes ? bytes.ToArray() : null;
        string? text = reader.ReadString();
        if (text == null) return null;
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            throw new MessagePackSerializationException("A binary value is neither binary nor Base64 text.", e);
        }
    }
}
