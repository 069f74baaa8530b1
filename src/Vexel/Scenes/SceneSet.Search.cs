namespace Vexel;

internal sealed partial class SceneSet
{
    public T? FindFirst<T>(bool includeInactive) where T : Component
    {
        var found = new List<T>();
        foreach (Scene scene in Searchable())
        {
            foreach (GameObject root in scene.Roots)
            {
                root.GetComponentsInChildren(includeInactive, found);
                foreach (T candidate in found)
                {
                    if (includeInactive || candidate is not Behaviour b || b.isActiveAndEnabled) return candidate;
                }
            }
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive) where T : Component
    {
        var all = new List<T>();
        var found = new List<T>();
        foreach (Scene scene in Searchable())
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
            foreach (Scene scene in Searchable())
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
        return FindActive(go => go.name == name);
    }

    public GameObject? FindWithTag(string tag) => FindActive(go => go.CompareTag(tag));

    public GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (Scene scene in Searchable())
        {
            foreach (GameObject root in scene.Roots) Collect(root, go => go.CompareTag(tag), results);
        }
        return results.ToArray();
    }

    private GameObject? FindActive(Func<GameObject, bool> match)
    {
        foreach (Scene scene in Searchable())
        {
            foreach (GameObject root in scene.Roots)
            {
                GameObject? hit = FindIn(root, match);
                if (hit is not null) return hit;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject gameObject, Func<GameObject, bool> match)
    {
        if (!gameObject.activeSelf) return null;
        if (match(gameObject)) return gameObject;
        foreach (Transform child in gameObject.transform)
        {
            GameObject? hit = FindIn(child.gameObject, match);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Collect(GameObject gameObject, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (!gameObject.activeSelf) return;
        if (match(gameObject)) results.Add(gameObject);
        foreach (Transform child in gameObject.transform) Collect(child.gameObject, match, results);
    }
}
