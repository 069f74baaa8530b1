/*
 * Keeps scene changes in a queue so that game code can ask for them mid-frame while the scene list
 * stays put. RequestLoad and RequestUnload check the name and hand back an operation; ApplyPending
 * later takes each entry in turn, runs Load or Unload, and completes that operation. Load makes an
 * empty scene and points CreationScene at it while the registered builder fills it. The kept scene
 * stays outside the loaded list, so a single-mode load leaves its objects alone.
 */
namespace Vexel;

/// <summary>
/// The scenes of one engine: the loaded ones, the active one, the scene of kept objects, and registered scene
/// builders. Loads and unloads requested during a frame happen at its end, after deferred destroys.
/// </summary>
internal sealed partial class SceneSet
{
    private readonly Engine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<PendingSceneChange> _pending = new();
    private Scene? _keptScene;
    /// <summary>
    /// Set only while a builder runs; null sends new objects to the active scene.
    /// </summary>
    private Scene? _buildTarget;
    private int _nextHandle = 1;

    /// <summary>
    /// Starts with an empty scene so that ActiveScene is set from the beginning; no event is raised
    /// for it.
    /// </summary>
    public SceneSet(Engine engine)
    {
        _engine = engine;
        ActiveScene = new Scene("Untitled", _nextHandle++);
        _loaded.Add(ActiveScene);
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene ActiveScene { get; private set; }

    /// <summary>Where new objects go: the scene being built, otherwise the active one.</summary>
    public Scene CreationScene => _buildTarget ?? ActiveScene;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public void Register(string name, Action<Scene> builder)
    {
        _engine.AssertMainThread();
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Registering a name again replaces its builder, also for loads already queued, since Load
        // looks the builder up when it runs.
        _builders[name] = builder ?? throw new ArgumentNullException(nameof(builder));
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    public AsyncOperation RequestLoad(string name, LoadSceneMode mode)
    {
        _engine.AssertMainThread();
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }
        var operation = new SceneOperation();
        _pending.Add(new PendingSceneChange(name, mode, IsUnload: false, operation));
        return operation;
    }

    public AsyncOperation RequestUnload(string name)
    {
        _engine.AssertMainThread();
        if (GetByName(name) is null) throw new ArgumentException($"Scene '{name}' is not loaded.", nameof(name));
        var operation = new SceneOperation();
        // The mode is only a filler here: ApplyPending doesn't read it for an unload.
        _pending.Add(new PendingSceneChange(name, LoadSceneMode.Additive, IsUnload: true, operation));
        return operation;
    }

    /// <summary>
    /// When a name is loaded more than once, the one loaded earliest is found.
    /// </summary>
    public Scene? GetByName(string name) => _loaded.Find(s => s.name == name);

    public void SetActive(Scene scene)
    {
        _engine.AssertMainThread();
        if (!scene.isLoaded || scene.IsKeptScene || !_loaded.Contains(scene))
        {
            throw new ArgumentException($"Scene '{scene.name}' is not a loaded scene.", nameof(scene));
        }
        if (ReferenceEquals(scene, ActiveScene)) return;
        Scene previous = ActiveScene;
        // Changed before the event, so handlers already read the new scene from ActiveScene.
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    public void Keep(GameObject root)
    {
        _engine.AssertMainThread();
        _keptScene ??= new Scene("DontDestroyOnLoad", _nextHandle++, isKeptScene: true);
        if (ReferenceEquals(root.RootScene, _keptScene)) return;
        root.RootScene?.RemoveRoot(root);
        _keptScene.AddRoot(root);
    }

    /// <summary>Applies the loads and unloads requested so far, in request order.</summary>
    public void ApplyPending()
    {
        // The count is read anew each round, so a request made by a builder or handler during this
        // call is applied in the same call.
        while (_pending.Count > 0)
        {
            PendingSceneChange change = _pending[0];
            _pending.RemoveAt(0);
            if (change.IsUnload) Unload(change.Name);
            else Load(change.Name, change.Mode);
            // Completion means the request was processed: it also comes after a builder that threw
            // or an unload that was refused.
            change.Operation.Complete();
        }
    }

    /// <summary>Every scene whose objects are searched: the loaded ones, then the kept one.</summary>
    public IEnumerable<Scene> Searchable()
    {
        // Walks by index, so a change to the list between two steps doesn't throw. With two loaded
        // scenes, indexes 0 and 1 give those, 2 the kept scene if there is one, and 3 null.
        for (int i = 0; SearchableAt(i) is { } scene; i++) yield return scene;
    }

    /// <summary>The index-th searchable scene (loaded ones, then the kept one), or null past the last.</summary>
    public Scene? SearchableAt(int index) =>
        index < _loaded.Count ? _loaded[index] : index == _loaded.Count ? _keptScene : null;

    /// <summary>Destroys every object of every scene now, for shutdown.</summary>
    public void DestroyAll()
    {
        foreach (Scene scene in Searchable().ToArray()) DestroyRoots(scene);
    }

    private void Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Goes over a copy because RemoveScene shortens the list. ActiveScene still names the
            // old scene while these unload handlers run.
            foreach (Scene old in _loaded.ToArray()) RemoveScene(old);
        }
        var scene = new Scene(name, _nextHandle++);
        _loaded.Add(scene);
        _engine.SceneShapeVersion++;
        if (mode == LoadSceneMode.Single || _loaded.Count == 1)
        {
            Scene previous = ActiveScene;
            ActiveScene = scene;
            // Restarts timeSinceLevelLoad: a load at 12.5 reads 1.5 once scaled time reaches 14.
            // Set before the event and the builder, so both see the new start.
            _engine.Timing.LevelLoadSeconds = _engine.Timing.TimeSeconds;
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        Scene? outer = _buildTarget;
        _buildTarget = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception error)
        {
            // A failed builder leaves its scene loaded with whatever it had made, and SceneLoaded
            // is still raised.
            _engine.ReportException(error);
        }
        finally
        {
            _buildTarget = outer;
        }
        SceneLoaded?.Invoke(scene, mode);
    }

    private void Unload(string name)
    {
        Scene? scene = GetByName(name);
        // The request's check may be outdated by now, as when an earlier queued change already
        // removed the scene.
        if (scene is null) return;
        if (_loaded.Count == 1)
        {
            EngineConsole.Error($"Scene '{name}' is the last loaded scene and can't be unloaded.");
            return;
        }
        RemoveScene(scene);
        // Runs after the unload handlers; if one of them already chose another active scene, that
        // choice stands.
        if (ReferenceEquals(scene, ActiveScene)) SetActive(_loaded[0]);
    }

    private void RemoveScene(Scene scene)
    {
        DestroyRoots(scene);
        _loaded.Remove(scene);
        _engine.SceneShapeVersion++;
        scene.isLoaded = false;
        SceneUnloaded?.Invoke(scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (GameObject root in scene.GetRootGameObjects()) root.DestroyNow();
    }

    private readonly record struct PendingSceneChange(
        string Name,
        LoadSceneMode Mode,
        bool IsUnload,
        SceneOperation Operation);

    private sealed class SceneOperation : AsyncOperation
    {
        public void Complete() => Finish();
    }
}
