using Framework.Pool;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle's front of the framework's clone pools: copies of templates taken by pool id and given back to the
/// same id. A new copy waits under the pools' hidden container until the caller gives it a parent.
/// </summary>
public static class GameObjectPoolExtensions
{
    public const int DefaultCapacity = GameObjectClonePoolManager.RecycleCapacity;

    public static GameObject Clone(this GameObject template, string poolID, int capacity) =>
        Clone(template, poolID, capacity, string.Empty);

    public static GameObject Clone(this GameObject template, string poolID, string customName) =>
        Clone(template, poolID, DefaultCapacity, customName);

    /// <summary>
    /// A copy of template from the pool. Templates are kept inactive, so the copy is switched on here: it stays
    /// out of sight under the hidden container and shows once the caller gives it a parent.
    /// </summary>
    public static GameObject Clone(this GameObject template, string poolID, int capacity, string customName)
    {
        GameObject copy = GameObjectClonePoolManager.Clone(template, poolID, capacity, customName);
        if (!copy.activeSelf) copy.SetActive(true);
        return copy;
    }

    public static void Recycle(this GameObject obj, string poolID, int capacity) =>
        GameObjectClonePoolManager.Recycle(obj, poolID, capacity);

    /// <summary>Recycles every child the node has now; they are listed first because recycling moves them out.</summary>
    public static void RecycleChildren(this Transform node, string poolID, int capacity)
    {
        var children = new GameObject[node.childCount];
        for (int i = 0; i < children.Length; i++) children[i] = node.GetChild(i).gameObject;
        foreach (GameObject child in children)
            if (child) child.Recycle(poolID, capacity);
    }
}
