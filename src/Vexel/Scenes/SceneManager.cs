namespace Vexel;

/// <summary>
/// Static access to the current engine's scenes. A scene is a registered builder: a name and the code that
/// creates its objects. Loads and unloads take effect at the end of the frame. Main thread only.
/// </summary>
public static class SceneManager
{
    private static SceneSet Scenes => Engine.Require().Scenes;

    /// <summary>Raised after a scene is built, with its load mode.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects are destroyed and it is removed.</summary>
    public static event Action<Scene>? sceneUnloaded
    {
        add => Scenes.SceneUnloaded += value;
        remove => Scenes.SceneUnloaded -= value;
    }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => Scenes.ActiveSceneChanged += value;
        remove => Scenes.ActiveSceneChanged -= value;
    }

    /// <summary>Loaded scenes, not counting the scene of kept objects.</summary>
    public static int sceneCount => Scenes.Loaded.Count;

    /// <summary>Registers (or replaces) the builder of a scene. The builder runs with new objects going to
    /// it.</summary>
    public static void RegisterScene(string name, Action<Scene> builder) => Scenes.Register(name, builder);

    /// <summary>The names of every registered scene, in no set order.</summary>
    public static IReadOnlyCollection<string> registeredSceneNames => Scenes.RegisteredNames;

    /// <summary>The scene new objects go to (outside a scene build).</summary>
    public static Scene GetActiveScene() => Scenes.ActiveScene;

    /// <summary>
    /// Makes a loaded scene the active one now; raises activeSceneChanged when it changes. Unloaded scenes and the kept
    /// scene throw.
    /// </summary>
    public static void SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    /// <summary>The loaded scene at index, in load order; out of range throws.</summary>
    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    /// <summary>A loaded scene by name, or null.</summary>
    public static Scene? GetSceneByName(string name) => Scenes.GetByName(name);

    /// <summary>Loads a registered scene at the end of this frame. Unknown names throw at once.</summary>
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
        => Scenes.RequestLoad(sceneName, mode);

    /// <inheritdoc cref="LoadScene"/>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
        => Scenes.RequestLoad(sceneName, mode);

    /// <summary>Unloads a loaded scene at the end of this frame, destroying its objects. The last one stays.</summary>
    public static AsyncOperation UnloadSceneAsync(string sceneName) => Scenes.RequestUnload(sceneName);
}
