using MessagePack;
using MessagePack.Formatters;

namespace Online;

/// <summary>The second source of the chain: optional times and durations, and the answer envelope.</summary>
public sealed class ProtoResolver : IFormatterResolver
{
    public static readonly ProtoResolver Instance = new();

    private ProtoResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            (IMessagePackFormatter<T>?)GetFormatterHelper.GetFormatter(typeof(T));
    }
}
