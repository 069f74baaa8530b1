using System.Collections.Concurrent;
using System.Reflection;
using MessagePack;

namespace Framework.Core;

/// <summary>
/// The closed list of types that may travel between peers as byte payloads, each under a fixed numeric tag.
/// Bytes from a peer only ever name a tag; which .NET type it builds is decided here, in code. A game payload
/// type carries an explicit MessagePack contract (<see cref="MessagePackObjectAttribute"/> with numbered keys)
/// and is registered by its owner before use; engines on parallel threads register and read at once, so reads take
/// no lock and registrations one.
/// </summary>
internal static class PayloadTypes
{
    /// <summary>Tags below this number are kept for the plain values registered here.</summary>
    public const ushort FirstGameTag = 32;

    private static readonly ConcurrentDictionary<ushort, PayloadType> ByTag = new();
    private static readonly ConcurrentDictionary<Type, PayloadType> ByType = new();
    private static readonly object Gate = new();

    static PayloadTypes()
    {
        Add<string>(1);
        Add<bool>(2);
        Add<int>(3);
        Add<long>(4);
        Add<float>(5);
        Add<double>(6);
        Add<byte[]>(7);
        Add<string[]>(8);
        Add<int[]>(9);
        Add<float[]>(10);
        Add<List<string>>(11);
    }

    /// <summary>Adds a game payload type. Re-registering the same pair does nothing; a clash throws.</summary>
    public static void Register<T>(ushort tag)
    {
        if (tag < FirstGameTag)
            throw new ArgumentOutOfRangeException(nameof(tag), tag, $"Game payload tags start at {FirstGameTag}.");
        if (typeof(T).GetCustomAttribute<MessagePackObjectAttribute>() == null)
            throw new ArgumentException($"{typeof(T)} has no explicit MessagePack contract.", nameof(T));
        Add<T>(tag);
    }

    public static bool TryGet(ushort tag, out PayloadType type) => ByTag.TryGetValue(tag, out type!);

    public static bool TryGet(Type type, out PayloadType payload) => ByType.TryGetValue(type, out payload!);

    private static void Add<T>(ushort tag)
    {
        if (ByTag.TryGetValue(tag, out var seen) && seen.Type == typeof(T)) return;
        lock (Gate)
        {
            if (ByTag.TryGetValue(tag, out var known))
            {
                if (known.Type == typeof(T)) return;
                throw new InvalidOperationException($"Payload tag {tag} already names {known.Type}.");
            }
            if (ByType.ContainsKey(typeof(T)))
                throw new InvalidOperationException($"{typeof(T)} is already a payload type under another tag.");
            var entry = PayloadType.Create<T>(tag);
            // The type first: a reader that finds the tag then finds its type too.
            ByType[typeof(T)] = entry;
            ByTag[tag] = entry;
        }
    }
}
