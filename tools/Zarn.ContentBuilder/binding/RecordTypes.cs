using QuorData;

namespace Zarn.ContentBuilder.Binding;

/// <summary>
/// The record classes a source may declare (the broker's records and the content kinds of their own message), by
/// full name or by a simple name no other record shares.
/// </summary>
internal static class RecordTypes
{
    private static readonly Lazy<Type[]> All = new(() =>
        typeof(GameData).Assembly.GetTypes()
            .Where(t => typeof(IContentRecord).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false }
                && t != typeof(GameData))
            .ToArray());

    /// <summary>The record class, or null with the reason in <paramref name="problem"/>.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        var byFull = All.Value.FirstOrDefault(t => t.FullName == name);
        if (byFull != null) return byFull;
        var bySimple = All.Value.Where(t => t.Name == name).ToList();
        if (bySimple.Count == 1) return bySimple[0];
        problem = bySimple.Count == 0
            ? $"'{name}' is no record type"
            : $"'{name}' names several record types; use one of "
              + string.Join(", ", bySimple.Select(t => t.FullName));
        return null;
    }
}
