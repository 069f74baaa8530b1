using Vexel.Tests.Support;

namespace Vexel.Tests.Transforms;

/// <summary>
/// World values are kept between reads: after any change anywhere up the chain, the leaf reads exactly (bit for
/// bit) what the same chain, built with the final local values and never read before, reads.
/// </summary>
public sealed class KeptWorldPoseTests : EngineTestBase
{
    [Theory]
    [InlineData("root moved")]
    [InlineData("root turned")]
    [InlineData("root scaled")]
    [InlineData("middle moved")]
    [InlineData("leaf moved")]
    [InlineData("middle moved to another root")]
    [InlineData("leaf moved to the root's level")]
    [InlineData("middle taken out, then the root moved")]
    public void TheLeafReadsWhatAFreshChainReads(string change)
    {
        (Transform root, Transform middle, Transform leaf) = Chain("kept");
        Transform other = Place(new GameObject("other").transform, new Vector3(-3f, 2f, 1f), 20f, 1.5f);
        Read(leaf);
        Read(middle);

        switch (change)
        {
            case "root moved": root.localPosition += new Vector3(1f, 0.5f, -2f); break;
            case "root turned": root.localRotation *= Quaternion.Euler(10f, 33f, -5f); break;
            case "root scaled": root.localScale = new Vector3(0.5f, 3f, 1.25f); break;
            case "middle moved": middle.localPosition = new Vector3(0.3f, -1f, 4f); break;
            case "leaf moved": leaf.localPosition = new Vector3(2f, 2f, 2f); break;
            case "middle moved to another root": middle.SetParent(other, false); break;
            case "leaf moved to the root's level": leaf.SetParent(root, false); break;
            case "middle taken out, then the root moved":
                middle.SetParent(null, false);
                Read(leaf);
                root.localPosition = new Vector3(9f, 9f, 9f);
                break;
        }

        Assert.Equal(Fresh(leaf), Read(leaf));
        Assert.Equal(Fresh(middle), Read(middle));
    }

    private static (Transform Root, Transform Middle, Transform Leaf) Chain(string name)
    {
        Transform root = Place(new GameObject(name + " root").transform, new Vector3(4f, 1f, 0f), 45f, 2f);
        Transform middle = Place(new GameObject(name + " middle").transform, new Vector3(0f, 1.5f, 2f), -30f, 0.75f);
        middle.SetParent(root, false);
        Transform leaf = Place(new GameObject(name + " leaf").transform, new Vector3(1f, 0f, -1f), 60f, 1.1f);
        leaf.SetParent(middle, false);
        return (root, middle, leaf);
    }

    private static Transform Place(Transform t, Vector3 at, float yaw, float scale)
    {
        t.localPosition = at;
        t.localRotation = Quaternion.Euler(5f, yaw, 0f);
        t.localScale = new Vector3(scale, scale * 0.9f, scale);
        return t;
    }

    // The same chain rebuilt from the transform's local values up to its root, never read before.
    private static (Vector3, Quaternion, Vector3) Fresh(Transform from)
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
        return Read(parent!);
    }

    private static (Vector3, Quaternion, Vector3) Read(Transform t) => (t.position, t.rotation, t.lossyScale);
}
