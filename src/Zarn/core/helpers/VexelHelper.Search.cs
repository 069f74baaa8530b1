using Vexel;

namespace Framework.Core;

public static partial class VexelHelper
{
    /// <summary>The transform nearest to the position; ties keep the earliest; null when empty.</summary>
    public static Transform? FindClosest(Transform[] transforms, Vector3 position) =>
        FindClosest((IReadOnlyList<Transform>)transforms, position);

    public static Transform? FindClosest(List<Transform> transforms, Vector3 position) =>
        FindClosest((IReadOnlyList<Transform>)transforms, position);

    /// <summary>
    /// Depth first, each level trying its own direct lookup (a "/" name is a relative path) before it
    /// descends: a direct child wins over a deeper match, and the first child's subtree over the second's.
    /// </summary>
    public static Transform? FindChildRecursively(Transform t, string name)
    {
        var direct = t.Find(name);
        if (direct) return direct;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindChildRecursively(t.GetChild(i), name);
            if (found) return found;
        }
        return null;
    }

    /// <summary>Every transform of the object and its active descendants with that exact name, object first.</summary>
    public static Transform[] FindChildrenRecursively(Transform t, string name)
    {
        var result = new List<Transform>();
        foreach (var candidate in t.GetComponentsInChildren<Transform>())
        {
            if (string.Equals(candidate.name, name, StringComparison.Ordinal))
                ContainerHelper.AddNoDouble(result, candidate);
        }
        return result.ToArray();
    }

    /// <summary>The names from the hierarchy root down to the object, joined by "/".</summary>
    public static string GetFullPath(GameObject go)
    {
        var names = new List<string>();
        for (Transform? t = go.transform; t; t = t!.parent) names.Add(t!.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static Transform? FindClosest(IReadOnlyList<Transform> transforms, Vector3 position)
    {
        if (transforms.Count == 0) return null;
        Transform closest = transforms[0];
        float best = Vector3.Distance(closest.position, position);
        foreach (var t in transforms)
        {
            float distance = Vector3.Distance(t.position, position);
            if (distance < best)
            {
                best = distance;
                closest = t;
            }
        }
        return closest;
    }
}
