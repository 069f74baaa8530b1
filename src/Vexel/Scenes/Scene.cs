namespace Vexel;

/// <summary>A loaded set of root objects with a name. Main thread only.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int handle, bool isKeptScene = false)
    {
        this.name = name;
        this.handle = handle;
        IsKeptScene = isKeptScene;
        isLoaded = true;
    }

    /// <summary>The name it was registered and loaded under.</summary>
    public string name { get; }

    /// <summary>A number unique among the scenes of one engine.</summary>
    public int handle { get; }

    /// <summary>True until the scene is unloaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>True for the scene that holds the objects kept across single-mode loads.</summary>
    public bool IsKeptScene { get; }

    /// <summary>The number of root objects.</summary>
    public int rootCount => _roots.Count;

    /// <summary>The root objects in order, as a new array.</summary>
    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    /// <summary>Clears results and fills it with the root objects in order.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    /// <summary>The scene's name.</summary>
    public override string ToString() => name;

    internal List<GameObject> Roots => _roots;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.Engine.SceneShapeVersion++;
        gameObject.RootScene = this;
        _roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject)
    {
        gameObject.Engine.SceneShapeVersion++;
        _roots.Remove(gameObject);
        gameObject.RootScene = null;
    }

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        gameObject.Engine.SceneShapeVersion++;
        _roots.Remove(gameObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }
}
