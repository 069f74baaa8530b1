/*
 * Builds two name-to-class maps, one for level scenes and one for loading scenes, by reflection
 * over types. The maps start empty and fill only when the search methods run; each search passes
 * its types through one shared filter, then files the matches. The instance belongs to the current
 * engine world, so another world has its own maps and needs its own searches.
 */
using System.Reflection;
using Framework.QuorScript;

namespace Framework.Core;

/// <summary>Maps scene names to scene classes found by their markers. Switching scenes is idle.</summary>
public sealed class SceneManager
{
    private static readonly WorldLocal<SceneManager> _instances = new(static () => new SceneManager());
    private readonly Dictionary<string, Type> _scenesMap = new();
    private readonly Dictionary<string, LoadingSceneInfo> _loadingsMap = new();

    private SceneManager()
    {
    }

    public static SceneManager Instance => _instances.Value;

    public IReadOnlyDictionary<string, Type> Scenes => _scenesMap;

    public IReadOnlyDictionary<string, LoadingSceneInfo> LoadingScenes => _loadingsMap;

    public void Initialize()
    {
    }

    public void SwitchScene(string name)
    {
    }

    public void SwitchScene(string name, object? data)
    {
    }

    public void SwitchScene(string name, object? data, Action? onSceneReady)
    {
    }

    public void SwitchScene(string name, object? data, string loadingName, object? loadingData, Action? onReady)
    {
    }

    public void SearchScenes() => SearchScenes(AllTypes());

    public void SearchLoadingScenes() => SearchLoadingScenes(AllTypes());

    /// <summary>Files every marked level scene class among <paramref name="types"/> by its name.</summary>
    internal void SearchScenes(IEnumerable<Type> types)
    {
        foreach ((Type type, SceneAttribute attribute) in Marked<LevelScene, SceneAttribute>(types))
        {
            if (string.IsNullOrEmpty(attribute.Name))
                throw new InvalidOperationException("Level Scene must have a name");
            // Add throws on a name already filed, so two classes sharing a name, or a second
            // search over the same types, end in an ArgumentException; entries filed before it
            // stay.
            _scenesMap.Add(attribute.Name, type);
        }
    }

    internal void SearchLoadingScenes(IEnumerable<Type> types)
    {
        foreach ((Type type, LoadingSceneAttribute attribute) in Marked<LoadingScene, LoadingSceneAttribute>(types))
        {
            if (string.IsNullOrEmpty(attribute.Name))
                throw new InvalidOperationException("Loading scene must have a name");
            // Loading scenes have their own map, so one may share its name with a level scene.
            _loadingsMap.Add(attribute.Name, new LoadingSceneInfo(type, attribute.AssetsFile));
        }
    }

    private static IEnumerable<(Type, TAttribute)> Marked<TBase, TAttribute>(IEnumerable<Type> types)
        where TAttribute : Attribute
    {
        foreach (Type type in types)
        {
            // IsSubclassOf is false for TBase itself, so only derived classes pass.
            if (!type.IsSubclassOf(typeof(TBase))) continue;
            // Asking without inheritance means a class derived from a marked scene needs its own
            // marker.
            TAttribute? attribute = type.GetCustomAttributes<TAttribute>(false).FirstOrDefault();
            if (attribute != null) yield return (type, attribute);
        }
    }

    private static IEnumerable<Type> AllTypes() =>
        AppDomain.CurrentDomain.GetAssemblies().SelectMany(AssemblyHelper.TryGetTypes);
}
