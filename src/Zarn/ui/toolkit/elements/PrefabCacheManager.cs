using Framework.Core;
using Vexel;

namespace QuorWin;

/// <summary>
/// The element templates of each engine: a template is loaded from the resources once per name, from the
/// configured folder first and then from "GUI/Prefabs", and kept, a miss included. Main thread only.
/// </summary>
public static class PrefabCacheManager
{
    public const string DefaultPrefab = "QuorWin_Area";

    /// <summary>The folder searched after the configured one.</summary>
    public const string FallbackFolder = "GUI/Prefabs";

    private static readonly EngineLocal<State> States = new();

    private static State Current =>
        States.GetOrAdd(Engine.Current ?? throw new InvalidOperationException("No engine is running"), NewState);

    private static State NewState() => new();

    /// <summary>The configured template folder; empty until <see cref="Initialize"/>.</summary>
    public static string Folder => Current.PrefabPath;

    public static void Initialize(string? prefabPath) => Current.PrefabPath = prefabPath ?? string.Empty;

    /// <summary>
    /// The template of that name (the element type's default when empty), or null; misses are remembered.
    /// </summary>
    public static GameObject? GetPrefab(string? prefabFile, Type element)
    {
        State state = Current;
        string name = string.IsNullOrEmpty(prefabFile) ? GetDefaultPrefab(element) : prefabFile;
        if (state.Cache.TryGetValue(name, out GameObject? cached)) return cached;
        GameObject? found = Load(Join(state.PrefabPath, name)) ?? Load(Join(FallbackFolder, name));
        state.Cache[name] = found;
        return found;
    }

    /// <summary>The template name of exactly that type, else <see cref="DefaultPrefab"/>.</summary>
    public static string GetDefaultPrefab(Type element) =>
        Current.Defaults.GetValueOrDefault(element) ?? DefaultPrefab;

    public static void SetDefaultPrefab(Type element, string prefabName) => Current.Defaults[element] = prefabName;

    /// <summary>Whether a template name has been asked for (found or not).</summary>
    public static bool IsCached(string name) => Current.Cache.ContainsKey(name);

    private static GameObject? Load(string path) => Vexel.Resources.Load<GameObject>(path);

    private static string Join(string folder, string name) => folder.Length == 0 ? name : folder + "/" + name;

    private sealed class State
    {
        public string PrefabPath = string.Empty;
        public readonly Dictionary<string, GameObject?> Cache = new(StringComparer.Ordinal);
        public readonly Dictionary<Type, string> Defaults = new()
        {
            [typeof(QRWElement)] = "QuorWin_Area",
            [typeof(QRWButton)] = "QuorWin_Button",
            [typeof(QRWLabel)] = "QuorWin_Label",
            [typeof(QRWToggle)] = "QuorWin_Toggle",
            [typeof(QRWImage)] = "QuorWin_Image",
            [typeof(QRWEditText)] = "QuorWin_EditText",
            [typeof(QRWScrollBar)] = "QuorWin_ScrollBar",
            [typeof(QRWSprite)] = "QuorWin_Sprite",
            [typeof(QRWProgressBar)] = "QuorWin_ProgressBar",
            [typeof(QRWScrollArea)] = "QuorWin_ScrollArea",
            [typeof(QRWPrefab)] = "QuorWin_Prefab",
        };
    }
}
