/*
 * Answers formatter requests from a fixed table that pairs each engine type with a float count and
 * two conversions, one to floats and one back. The first request for a type runs the lookup and
 * keeps the outcome in a static field of the generic cache, so later requests only read that
 * field. One shared formatter class does the reading and writing for the whole table, and optional
 * forms get a wrapper made on demand.
 */
using MessagePack;
using MessagePack.Formatters;
using Vexel;

namespace Online;

/// <summary>
/// The chain's last source: the engine's value types as arrays of 32-bit floats in field order (a bounds as its
/// centre, then its extents), and their optional forms as nil or that array.
/// </summary>
public sealed class VexelValueResolver : IFormatterResolver
{
    public static readonly VexelValueResolver Instance = new();

    /// <summary>
    /// The index order in each pair of lambdas is the wire order, so both must change together, and
    /// peers with them. A bounds with centre (1, 2, 3) and extents (4, 5, 6) travels as [1, 2, 3,
    /// 4, 5, 6]. The key must equal the formatter's type argument, or the cast in Make fails.
    /// </summary>
    private static readonly Dictionary<Type, object> _formatters = new()
    {
        { typeof(Vector2), new FloatsFormatter<Vector2>(2, static (v, f) => { f[0] = v.x; f[1] = v.y; }, static f => new Vector2(f[0], f[1])) },
        { typeof(Vector3), new FloatsFormatter<Vector3>(3, static (v, f) => { f[0] = v.x; f[1] = v.y; f[2] = v.z; }, static f => new Vector3(f[0], f[1], f[2])) },
        { typeof(Vector4), new FloatsFormatter<Vector4>(4, static (v, f) => { f[0] = v.x; f[1] = v.y; f[2] = v.z; f[3] = v.w; }, static f => new Vector4(f[0], f[1], f[2], f[3])) },
        { typeof(Quaternion), new FloatsFormatter<Quaternion>(4, static (v, f) => { f[0] = v.x; f[1] = v.y; f[2] = v.z; f[3] = v.w; }, static f => new Quaternion(f[0], f[1], f[2], f[3])) },
        { typeof(Color), new FloatsFormatter<Color>(4, static (v, f) => { f[0] = v.r; f[1] = v.g; f[2] = v.b; f[3] = v.a; }, static f => new Color(f[0], f[1], f[2], f[3])) },
        { typeof(Rect), new FloatsFormatter<Rect>(4, static (v, f) => { f[0] = v.x; f[1] = v.y; f[2] = v.width; f[3] = v.height; }, static f => new Rect(f[0], f[1], f[2], f[3])) },
        {
            typeof(Bounds), new FloatsFormatter<Bounds>(6,
                static (v, f) => { f[0] = v.center.x; f[1] = v.center.y; f[2] = v.center.z; f[3] = v.extents.x; f[4] = v.extents.y; f[5] = v.extents.z; },
                static f => new Bounds { center = new Vector3(f[0], f[1], f[2]), extents = new Vector3(f[3], f[4], f[5]) })
        },
    };

    private VexelValueResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Make();

        private static IMessagePackFormatter<T>? Make()
        {
            if (_formatters.TryGetValue(typeof(T), out object? formatter)) return (IMessagePackFormatter<T>)formatter;
            // For Vector3? the inner type is Vector3, which is in the table, so a wrapper for it
            // is built by reflection, once per type because the result is cached.
            if (Nullable.GetUnderlyingType(typeof(T)) is { } inner && _formatters.ContainsKey(inner))
            {
                return (IMessagePackFormatter<T>)Activator.CreateInstance(typeof(NullableFormatter<>).MakeGenericType(inner))!;
            }
            // Null tells the caller that this resolver has no formatter for the type; that outcome
            // is cached too.
            return null;
        }
    }

    /// <summary>
    /// The span is exactly as long as the formatter's count, so a lambda must fill indexes 0 to
    /// count - 1 and can't go beyond them.
    /// </summary>
    private delegate void Flatten<T>(T value, Span<float> floats);

    private delegate T Rebuild<T>(ReadOnlySpan<float> floats);

    [ExcludeFormatterFromSourceGeneratedResolver]
    private sealed class FloatsFormatter<T>(int count, Flatten<T> flatten, Rebuild<T> rebuild) : IMessagePackFormatter<T>
    {
        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
        {
            Span<float> floats = stackalloc float[count];
            flatten(value, floats);
            writer.WriteArrayHeader(count);
            foreach (float f in floats) writer.Write(f);
        }

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            // The length must match exactly, so a Vector2 sent with three numbers fails instead of
            // being cut, and the reads below stay within this array.
            if (reader.ReadArrayHeader() != count)
            {
                throw new MessagePackSerializationException($"{typeof(T).Name} needs {count} numbers.");
            }
            Span<float> floats = stackalloc float[count];
            for (int i = 0; i < count; i++) floats[i] = reader.ReadSingle();
            return rebuild(floats);
        }
    }
}
