namespace Vexel;

internal sealed partial class SceneSet
{
    // Walks the objects in place: singletons that find no instance search again every frame, so the search
    // itself must not allocate.
    public T? FindFirst<T>(bool includeInactive) where T : Component
    {
        for (int s = 0; SearchableAt(s) is { } scene; s++)
        {
            foreach (GameObject root in scene.Roots)
            {
                if (!includeInactive && !root.activeInHierarchy) continue;
                T? hit = root.FirstInChildren<T>(includeInactive);
                if (hit is not null) return hit;
            }
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive) where T : Component
    {
        var all = new List<T>();
        var found = new List<T>();
        for (int s = 0; SearchableAt(s) is { } scene; s++)
        {
            foreach (GameObject root in scene.Roots)
            {
                root.GetComponentsInChildren(includeInactive, found);
                foreach (T candidate in found)
                {
                    if (includeInactive || candidate is not Behaviour b || b.isActiveAndEnabled) all.Add(candidate);
                }
            }
        }
        return all.ToArray();
    }

    /// <summary>An active object by name (depth first over every scene), or by "root/child" path.</summary>
    public GameObject? FindObject(string name)
    {
        if (name.Contains('/'))
        {
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            for (int s = 0; SearchableAt(s) is { } scene; s++)
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.name != rootName || !root.activeInHierarchy) continue;
                    Transform? hit = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
                    if (hit is not null && hit.gameObject.activeInHierarchy) return hit.gameObject;
                }
            }
            return null;
        }
        return FindByName(name);
    }

    // Answers by name are kept until the scenes' shape changes (see SceneShapeVersion): the AI asks for the same
    // few objects many times a frame, each time a walk over every active object. An object switched on or off or
    // moved to another parent forgets only the answers it could change (see SubtreeChanged): pooled effects do
    // so many times a frame.
    private readonly Dictionary<string, GameObject?> _foundByName = new(StringComparer.Ordinal);
    private readonly List<string> _staleNames = new();
    private long _foundAtVersion = -1;

    /// <summary>
    /// The object at top turned on or off, or is moved to or from a parent, with what lies below it. An answer by
    /// name can change only if the object it found lies in that subtree, or the subtree holds an object of that
    /// name: those are forgotten, the rest stay.
    /// </summary>
    internal void SubtreeChanged(Transform top)
    {
        if (_foundByName.Count == 0) return;
        foreach (KeyValuePair<string, GameObject?> answer in _foundByName)
        {
            if (answer.Value is { } found && IsWithin(found.transform, top)) _staleNames.Add(answer.Key);
        }
        NoteNamesBelow(top);
        foreach (string name in _staleNames) _foundByName.Remove(name);
        _staleNames.Clear();
    }

    private static bool IsWithin(Transform? transform, Transform top)
    {
        for (; transform is not null; transform = transform.parent)
        {
            if (transform == top) return true;
        }
        return false;
    }

    private void NoteNamesBelow(Transform top)
    {
        if (_foundByName.ContainsKey(top.gameObject.name)) _staleNames.Add(top.gameObject.name);
        // Holes are nulls.
        List<Transform> children = top.RawChildren;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is { } child) NoteNamesBelow(child);
        }
    }

    private GameObject? FindByName(string name)
    {
        if (_foundAtVersion != _engine.SceneShapeVersion)
        {
            _foundByName.Clear();
            _foundAtVersion = _engine.SceneShapeVersion;
        }
        if (_foundByName.TryGetValue(name, out GameObject? known)) return known;
        GameObject? found = FindActive(name, static (go, n) => go.name == n);
        _foundByName[name] = found;
        return found;
    }

    public GameObject? FindWithTag(string tag) => FindActive(tag, static (go, t) => go.CompareTag(t));

    public GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        for (int s = 0; SearchableAt(s) is { } scene; s++)
        {
            foreach (GameObject root in scene.Roots) Collect(root, tag, results);
        }
        return results.ToArray();
    }

    // The match takes its key as an argument so a static lambda serves every call: a name search each frame
    // costs no closure.
    private GameObject? FindActive(string key, Func<GameObject, string, bool> match)
    {
        for (int s = 0; SearchableAt(s) is { } scene; s++)
        {
            foreach (GameObject root in scene.Roots)
            {
                GameObject? hit = FindIn(root, key, match);
                if (hit is not null) return hit;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject gameObject, string key, Func<GameObject, string, bool> match)
    {
        if (!gameObject.activeSelf) return null;
        if (match(gameObject, key)) return gameObject;
        foreach (Transform child in gameObject.transform)
        {
            GameObject? hit = FindIn(child.gameObject, key, match);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Collect(GameObject gameObject, string tag, List<GameObject> results)
    {
        if (!gameObject.activeSelf) return;
        if (gameObject.CompareTag(tag)) results.Add(gameObject);
        foreach (Transform child in gameObject.transform) Collect(child.gameObject, tag, results);
    }
}
