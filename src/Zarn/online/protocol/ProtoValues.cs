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

    /// <summary>
    /// Skips one value whole, nested maps and arrays included, counting their depth against the options' limit, so
    /// a value nobody reads can't nest deeper than one that is read.
    /// </summary>
    public static void Skip(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
            {
                options.Security.DepthStep(ref reader);
                int count = reader.ReadMapHeader();
                for (int i = 0; i < count; i++)
                {
                    Skip(ref reader, options);
                    Skip(ref reader, options);
                }
                reader.Depth--;
                break;
            }
            case MessagePackType.Array:
            {
                options.Security.DepthStep(ref reader);
                int count = reader.ReadArrayHeader();
                for (int i = 0; i < count; i++) Skip(ref reader, options);
                reader.Depth--;
                break;
            }
            default:
                reader.Skip();
                break;
        }
    }
}
