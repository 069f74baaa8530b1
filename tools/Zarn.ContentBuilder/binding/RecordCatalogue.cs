using QuorData;

namespace Zarn.ContentBuilder.Binding;

/// <summary>
/// Every record ID of the content set by record type, and the references waiting to be checked against them
/// once all sources are read.
/// </summary>
internal sealed class RecordCatalogue
{
    private readonly Dictionary<Type, HashSet<string>> _ids = new();
    private readonly List<PendingReference> _references = new();

    public void AddRecord(Type recordType, string id)
    {
        if (!_ids.TryGetValue(recordType, out var set))
        {
            _ids[recordType] = set = new HashSet<string>(StringComparer.Ordinal);
        }
        set.Add(id);
    }

    /// <param name="targetType">The referenced record type; null for an untyped reference (any record).</param>
    public void AddReference(string file, int line, Type? targetType, string id) =>
        _references.Add(new PendingReference(file, line, targetType, id));

    public void CheckReferences(List<BuildError> errors)
    {
        foreach (var reference in _references)
        {
            if (Exists(reference.TargetType, reference.Id)) continue;
            string target = reference.TargetType == null ? "record" : reference.TargetType.Name + " record";
            errors.Add(new BuildError(reference.File, reference.Line, $"'{reference.Id}' names no {target}"));
        }
    }

    private bool Exists(Type? type, string id) =>
        type == null
            ? _ids.Values.Any(set => set.Contains(id))
            : _ids.TryGetValue(type, out var set) && set.Contains(id);

    private sealed record PendingReference(string File, int Line, Type? TargetType, string Id);
}

/// <summary>The record type a typed reference points at; null for the untyped base.</summary>
internal static class ReferenceTarget
{
    public static bool IsReference(Type type) => typeof(GameDataReference).IsAssignableFrom(type);

    public static Type? Of(Type referenceType)
    {
        for (var t = referenceType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameDataReference<>))
            {
                return t.GetGenericArguments()[0];
            }
        }
        return null;
    }
}
