using MessagePack;

namespace Online;

/// <summary>What the outbox needs of a queued message of any content type.</summary>
public interface IOutboxMessage
{
    /// <summary>The bare name of the content's type.</summary>
    string Kind { get; }

    /// <summary>Writes the content's MessagePack map.</summary>
    void WriteData(ref MessagePackWriter writer, MessagePackSerializerOptions options);
}

/// <summary>
/// One message of the outbox: its content and the bare name of the content's type. In the push it travels as the
/// map {"kind": <see cref="Kind"/>, "data": the content's map}.
/// </summary>
public sealed class Message<T> : IOutboxMessage
{
    public Message(T data) => Data = data;

    public T Data { get; set; }

    /// <summary>The simple name of <typeparamref name="T"/>, without its namespace.</summary>
    public string Kind => typeof(T).Name;

    public void WriteData(ref MessagePackWriter writer, MessagePackSerializerOptions options) =>
        MessagePackSerializer.Serialize(ref writer, Data, options);
}
