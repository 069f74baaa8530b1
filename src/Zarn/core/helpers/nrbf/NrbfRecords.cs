using System.Collections.Concurrent;

namespace Framework.Core;

/// <summary>
/// The closed list of classes that travel as byte records, by .NET type and by class name. Filled once by the
/// owners of those classes (their static constructors); engines on several threads share it read-mostly.
/// </summary>
public static class NrbfRecords
{
    private static readonly ConcurrentDictionary<Type, NrbfRecordType> ByType = new();
    private static readonly ConcurrentDictionary<string, NrbfRecordType> ByName = new(StringComparer.Ordinal);
    private static readonly object Adding = new();
    private static volatile NrbfRecordType[] _all = [];

    /// <summary>Every registered class, as a snapshot that readers may walk without a lock.</summary>
    internal static NrbfRecordType[] All => _all;

    /// <summary>Adds a record class. The same type again does nothing; a known name for another type throws.</summary>
    public static void Register(NrbfRecordType type)
    {
        var known = ByName.GetOrAdd(type.ClassName, type);
        if (known.Type != type.Type)
            throw new InvalidOperationException($"Byte record class {type.ClassName} already names {known.Type}.");
        if (!ByType.TryAdd(type.Type, known)) return;
        lock (Adding) _all = [.. _all, known];
    }

    public static bool TryGet(Type type, out NrbfRecordType record) => ByType.TryGetValue(type, out record!);

    public static bool TryGet(string className, out NrbfRecordType record) =>
        ByName.TryGetValue(className, out record!);
}
