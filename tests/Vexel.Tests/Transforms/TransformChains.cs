namespace Vexel.Tests.Transforms;

/// <summary>Chains of transforms for the kept-pose tests, and the same chain built afresh to compare with.</summary>
internal static class TransformChains
{
    public static Vector3 RandomVector(System.Random random, float range) => new(
        (float)(random.NextDouble() * 2 - 1) * range, (float)(random.NextDouble() * 2 - 1) * range,
        (float)(random.NextDouble() * 2 - 1) * range);

    public static float Positive(System.Random random) => 0.25f + (float)random.NextDouble() * 2f;

    public static (Transform Root, Transform Middle, Transform Leaf) Chain(string name)
    {
        Transform root = Place(new GameObject(name + " root").transform, new Vector3(4f, 1f, 0f), 45f, 2f);
        Transform middle = Place(new GameObject(name + " middle").transform, new Vector3(0f, 1.5f, 2f), -30f, 0.75f);
        middle.SetParent(root, false);
        Transform leaf = Place(new GameObject(name + " leaf").transform, new Vector3(1f, 0f, -1f), 60f, 1.1f);
        leaf.SetParent(middle, false);
        return (root, middle, leaf);
    }

    /// <summary>Seven transforms "L0" to "L6" at random places, each under the one before but the roots named.
    /// </summary>
    public static List<Transform> Line(System.Random random, params int[] roots)
    {
        var nodes = new List<Transform>();
        for (int i = 0; i < 7; i++)
        {
            Transform t = Place(new GameObject("L" + i).transform, RandomVector(random, 3f), i * 25f, 0.8f + i * 0.1f);
            if (i > 0 && Array.IndexOf(roots, i) < 0) t.SetParent(nodes[i - 1], false);
            nodes.Add(t);
        }
        return nodes;
    }

    public static Transform Place(Transform t, Vector3 at, float yaw, float scale)
    {
        t.localPosition = at;
        t.localRotation = Quaternion.Euler(5f, yaw, 0f);
        t.localScale = new Vector3(scale, scale * 0.9f, scale);
        return t;
    }

    /// <summary>The same chain rebuilt from the transform's local values up to its root, never read before; its
    /// leaf.</summary>
    public static Transform Rebuilt(Transform from)
    {
        var chain = new List<Transform>();
        for (Transform? t = from; t is not null; t = t.parent) chain.Insert(0, t);
        Transform? parent = null;
        foreach (Transform t in chain)
        {
            var made = new GameObject("fresh").transform;
            made.SetParent(parent, false);
            (made.localPosition, made.localRotation, made.localScale) = (t.localPosition, t.localRotation,
                t.localScale);
            parent = made;
        }
        return parent!;
    }
}
