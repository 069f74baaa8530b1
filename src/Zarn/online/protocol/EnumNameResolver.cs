using System.Text;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Online;

/// <summary>
/// The chain's first source: every enumeration (and its optional form) travels as its member's name. A name that
/// names no member reads as the type's zero value, so a member the backend adds later does not fail a message.
/// A value that names no member is written as its number's text.
/// </summary>
public sealed class EnumNameResolver : IFormatterResolver
{
    public static readonly EnumNameResolver Instance = new();

    private EnumNameResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Make();

        private static IMessagePackFormatter<T>? Make()
        {
            Type type = typeof(T);
            if (type.IsEnum)
            {
                return (IMessagePackFormatter<T>)Activator.CreateInstance(typeof(EnumNameFormatter<>).MakeGenericType(type))!;
            }
            if (Nullable.GetUnderlyingType(type) is { IsEnum: true } inner)
            {
                return (IMessagePackFormatter<T>)Activator.CreateInstance(typeof(NullableFormatter<>).MakeGenericType(inner))!;
            }
            return null;
        }
    }
}

/// <summary>One enumeration by member name, the names encoded once.</summary>
[ExcludeFormatterFromSourceGeneratedResolver]
public sealed class EnumNameFormatter<T> : IMessagePackFormatter<T>
    where T : struct, Enum
{
    private readonly T[] _values = Enum.GetValues<T>();
    private readonly byte[][] _names;

    public EnumNameFormatter()
    {
        string[] names = Enum.GetNames<T>();
        _names = names.Select(n => Encoding.UTF8.GetBytes(n)).ToArray();
    }

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        for (int i = 0; i < _values.Length; i++)
        {
            if (EqualityComparer<T>.Default.Equals(_values[i], value))
            {
                writer.WriteString(_names[i]);
                return;
            }
        }
        writer.Write(value.ToString());
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        ReadOnlySpan<byte> name = CodeGenHelpers.ReadStringSpan(ref reader);
        for (int i = 0; i < _names.Length; i++)
        {
            if (name.SequenceEqual(_names[i])) return _values[i];
        }
        return default;
    }
}
