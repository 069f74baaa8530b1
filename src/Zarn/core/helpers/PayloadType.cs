using MessagePack;
using MessagePack.Formatters;

namespace Framework.Core;

/// <summary>One allow-listed payload type: its tag and the typed MessagePack formatter for its body.</summary>
internal sealed class PayloadType
{
    private readonly BodyWriter _write;
    private readonly BodyReader _read;

    private PayloadType(ushort tag, Type type, BodyWriter write, BodyReader read)
    {
        Tag = tag;
        Type = type;
        _write = write;
        _read = read;
    }

    /// <summary>
    /// A custom delegate because Action cannot pass the writer by ref, which keeps the caller's
    /// position in step.
    /// </summary>
    private delegate void BodyWriter(ref MessagePackWriter writer, object value, MessagePackSerializerOptions options);

    private delegate object? BodyReader(ref MessagePackReader reader, MessagePackSerializerOptions options);

    public ushort Tag { get; }

    public Type Type { get; }

    /// <summary>
    /// The cast to T unboxes exactly: a boxed int given to the long entry throws, so look entries
    /// up by the value's runtime type.
    /// </summary>
    public static PayloadType Create<T>(ushort tag) => new(
        tag,
        typeof(T),
        (ref MessagePackWriter w, object v, MessagePackSerializerOptions o) =>
            Formatter<T>(o).Serialize(ref w, (T)v, o),
        (ref MessagePackReader r, MessagePackSerializerOptions o) => Formatter<T>(o).Deserialize(ref r, o));

    public void Write(ref MessagePackWriter writer, object value, MessagePackSerializerOptions options) =>
        _write(ref writer, value, options);

    /// <summary>
    /// Reads the body only; the caller has already consumed the array header and tag.
    /// </summary>
    public object? Read(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        _read(ref reader, options);

    /// <summary>
    /// Looked up on each call from the caller's options; throws when their resolver has no
    /// formatter for T.
    /// </summary>
    private static IMessagePackFormatter<T> Formatter<T>(MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>();
}
