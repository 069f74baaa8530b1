using System.Reflection;
using Framework.Core;
using Framework.QuorScript;

namespace QuorData;

/// <summary>
/// The concrete data manager classes known to this program, taken once from the game's own module and the
/// framework's core module (game first). Outside text (configuration, content) may name a manager only
/// through this table, so it can never reach an arbitrary class.
/// </summary>
public sealed class DataManagerRegistry
{
    /// <summary>The binding whose files are the per-language text tables rather than a manager's data.</summary>
    public const string LocalizationBindingClass = "Framework.Localization.LocalizationProviderGameManager";

    private static DataManagerRegistry? _default;

    private readonly List<Type> _types = new();
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    private DataManagerRegistry(IEnumerable<Type> candidates)
    {
        foreach (var type in candidates)
        {
            if (!IsConcreteManager(type) || _types.Contains(type)) continue;
            _types.Add(type);
            _byName.TryAdd(type.FullName ?? type.Name, type);
        }
    }

    /// <summary>The managers of this program; the game and framework modules are both this assembly.</summary>
    public static DataManagerRegistry Default => _default ??= FromAssemblies(typeof(DataManagerRegistry).Assembly);

    /// <summary>Manager classes in module order, each module's in its own type order.</summary>
    public IReadOnlyList<Type> Types => _types;

    public static DataManagerRegistry FromAssemblies(params Assembly[] assemblies) =>
        new(assemblies.SelectMany(a => AssemblyHelper.GetTypeByParent<IGameDataManager>(a, true)));

    public static DataManagerRegistry FromTypes(params Type[] types) => new(types);

    /// <summary>The manager class of that full name; null for any name that is not a known manager.</summary>
    public Type? FindByName(string? className) =>
        className != null && _byName.TryGetValue(className, out var type) ? type : null;

    /// <summary>
    /// Binds <paramref name="file"/> to the record type of the manager named <paramref name="className"/>.
    /// False, and nothing bound, when the name is not a known manager.
    /// </summary>
    public bool TryAddDataFile(string className, string file)
    {
        var type = FindByName(className);
        if (type == null) return false;
        var method = FindAddDataFile(type);
        if (method == null) return false;
        method.Invoke(null, new object[] { file });
        return true;
    }

    /// <summary>
    /// Binds the configuration's files to their managers, in order. A class name that is not a known data
    /// manager is logged and its entry skipped: configuration text never chooses an arbitrary class. The
    /// text tables' entry is left to the localization provider.
    /// </summary>
    public void ApplyBindings(IEnumerable<QrdBinding>? bindings)
    {
        foreach (var binding in bindings ?? Enumerable.Empty<QrdBinding>())
        {
            // A configuration may write an entry or its file list as null; neither may end start-up.
            if (binding == null) continue;
            // The text tables' entry is read by the localization provider itself; it names no data manager.
            if (binding.StorageClass == LocalizationBindingClass) continue;
            var type = FindByName(binding.StorageClass);
            if (type == null)
            {
                Log.Error("Could not load type: {0}", binding.StorageClass);
                continue;
            }
            if (FindAddDataFile(type) == null)
            {
                Log.Error("Could not find function: {0}.{1}", binding.StorageClass, "AddDataFile");
                continue;
            }
            foreach (var file in binding.Files ?? [])
            {
                if (IsContentRelative(file)) TryAddDataFile(binding.StorageClass, file);
                else Log.WarningCategory("Patch", "Ignored data file outside the content folder: {0}", file);
            }
        }
    }

    /// <summary>
    /// Whether a configuration's data file names a path under the content folder, by the rule a content index's
    /// paths follow: relative, no NUL, and no ".." that climbs above the folder.
    /// </summary>
    internal static bool IsContentRelative(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.IndexOf('\0') >= 0 || Path.IsPathRooted(path)) return false;
        int depth = 0;
        foreach (string part in path.Split('/', '\\'))
        {
            if (part == "..")
            {
                if (--depth < 0) return false;
            }
            else if (part is not ("" or "."))
            {
                depth++;
            }
        }
        return depth > 0;
    }

    private static MethodInfo? FindAddDataFile(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameDataManager<>))
            {
                const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
                return t.GetMethod(nameof(GameDataManager<GameData>.AddDataFile), flags);
            }
        }
        return null;
    }

    private static bool IsConcreteManager(Type type) =>
        typeof(IGameDataManager).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface
        && !type.IsGenericType && !type.ContainsGenericParameters;
}
