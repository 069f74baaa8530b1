/*
 * Exercises the parts of VexelHelper that clone prefabs, copy components, compute layer masks,
 * clamp rotations, search hierarchies and destroy children. Each test creates its objects inside
 * an Engine of its own, which Dispose ends; only the Clear test steps a frame, because destruction
 * takes effect there. At and Child build the hierarchies and also serve VexelHelperPlacementTests,
 * so changing how they place objects affects both classes.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.helpers;

public sealed class VexelHelperTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void PrefabCloneKeepsTheTemplateNameAndStartsAtTheOrigin()
    {
        var template = new GameObject("Bullet");
        // The template is moved, turned and scaled to show what the clone drops. Position and
        // rotation are reset, but the scale of 2 and the exact name are kept.
        template.transform.localPosition = new Vector3(3f, 3f, 3f);
        template.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        template.transform.localScale = new Vector3(2f, 2f, 2f);
        var clone = VexelHelper.InstantiatePrefabClone(template)!;
        Assert.NotSame(template, clone);
        Assert.Equal("Bullet", clone.name);
        Assert.Equal(Vector3.zero, clone.transform.localPosition);
        Assert.Equal(Quaternion.identity, clone.transform.localRotation);
        Assert.Equal(new Vector3(2f, 2f, 2f), clone.transform.localScale);
        Assert.Null(VexelHelper.InstantiatePrefabClone(null));
    }

    [Fact]
    public void PrefabCloneUnderAParentKeepsWorldPlacement()
    {
        var parent = new GameObject("Parent").transform;
        // The clone is placed at the world origin, not at the parent's. Under a parent at x = 5
        // that makes its local x -5.
        parent.position = new Vector3(5f, 0f, 0f);
        var clone = VexelHelper.InstantiatePrefabClone(new GameObject("Bullet"), parent)!;
        Assert.Same(parent, clone.transform.parent);
        Assert.Equal(Vector3.zero, clone.transform.position);
        Assert.Equal(new Vector3(-5f, 0f, 0f), clone.transform.localPosition);
        Assert.Null(VexelHelper.InstantiatePrefabClone(null, parent));
    }

    [Fact]
    public void GetCopyOfCopiesDeclaredMembersOfTheSameTypeOnly()
    {
        var go = new GameObject("a");
        var target = go.AddComponent<Sample>();
        var model = new GameObject("m").AddComponent<Sample>();
        model.count = 4;
        model.Label = "copied";
        // The inherited field is set on the model to prove that it is not copied: only members
        // declared on Sample itself move over, so the target keeps 0.
        model.inherited = 9;
        Assert.Same(target, VexelHelper.GetCopyOf(target, model));
        Assert.Equal((4, "copied", 0), (target.count, target.Label, target.inherited));
        // Both components fit SampleBase, but their run-time types differ. The helper compares
        // those, returns null and leaves the target as it was.
        var other = new GameObject("o").AddComponent<OtherSample>();
        Assert.Null(VexelHelper.GetCopyOf<SampleBase>(target, other));
        Assert.Equal(4, target.count);
    }

    [Fact]
    public void GetOrAddComponentKeepsAnExistingComponentsState()
    {
        var go = new GameObject("a");
        var existing = go.AddComponent<Sample>();
        existing.count = 1;
        var model = new GameObject("m").AddComponent<Sample>();
        model.count = 7;
        // The model only fills a component that has to be added. One already present comes back
        // untouched, so its count stays 1 and does not become 7.
        Assert.Same(existing, VexelHelper.GetOrAddComponent(go, model));
        Assert.Equal(1, existing.count);
        var added = VexelHelper.GetOrAddComponent(new GameObject("b"), model)!;
        Assert.Equal(7, added.count);
    }

    /// <summary>
    /// The result has a bit set for every layer not listed, hence -1 for an empty list. C# shifts
    /// an int by the low five bits of the count only, so layer 40 acts as 40 - 32 = 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 9 }, ~((1 << 8) | (1 << 9)))]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 40 }, ~(1 << 8))]
    public void CombinedMasksAreEveryLayerExceptTheListed(int[] layers, int expected) =>
        Assert.Equal(expected, VexelHelper.CombineMultipleLayerMasks(layers));

    /// <summary>
    /// Layer 33 wraps to bit 1 and layer 32 to bit 0. The last case sets only the sign bit, making
    /// the masked value negative, so the helper must test for non-zero and not for greater than
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0b10, 33, true)]
    [InlineData(0b10, 1, true)]
    [InlineData(0b10, 32, false)]
    [InlineData(int.MinValue, 31, true)]
    public void IncludesUsesTheLowFiveBits(int mask, int layer, bool expected) =>
        Assert.Equal(expected, VexelHelper.Includes(mask, layer));

    [Fact]
    public void ClampRotationAroundXAxisLimitsThePitch()
    {
        // x / w is the tangent of half the pitch, so 40 degrees here means a pitch of 80. Clamped
        // to 30, the half angle is 15. The result is scaled so that w is 1.
        var q = new Quaternion(MathF.Tan(40f * Mathf.Deg2Rad), 0f, 0f, 1f);
        var clamped = VexelHelper.ClampRotationAroundXAxis(q, -30f, 30f);
        Assert.Equal(MathF.Tan(15f * Mathf.Deg2Rad), clamped.x, 5);
        Assert.Equal(1f, clamped.w);
        // Dividing by w = 2 gives x = 0.1, a pitch of about 11 degrees. That lies within the
        // limits, so only the scaling changes the values.
        var scaled = VexelHelper.ClampRotationAroundXAxis(new Quaternion(0.2f, 0.4f, 0f, 2f), -30f, 30f);
        Assert.Equal(0.1f, scaled.x, 5);
        Assert.Equal((0.2f, 1f), (scaled.y, scaled.w));
    }

    [Fact]
    public void FindClosestKeepsTheEarliestOfTies()
    {
        Assert.Null(VexelHelper.FindClosest(Array.Empty<Transform>(), Vector3.zero));
        Assert.Null(VexelHelper.FindClosest(new List<Transform>(), Vector3.zero));
        // a and b are both at distance 1 and the earlier one wins. c, at 0.5, wins although it
        // comes last, so the search can't stop at the first candidate.
        var a = At("a", 1f);
        var b = At("b", -1f);
        var c = At("c", 0.5f);
        Assert.Same(a, VexelHelper.FindClosest(new[] { a, b }, Vector3.zero));
        Assert.Same(c, VexelHelper.FindClosest(new List<Transform> { a, b, c }, Vector3.zero));
    }

    [Fact]
    public void FindChildRecursivelyTriesEachLevelFirst()
    {
        var root = new GameObject("Root").transform;
        var first = Child(root, "First");
        var deep = Child(Child(first, "Inner"), "Target");
        var second = Child(root, "Second");
        var secondTarget = Child(second, "Target");
        // The root has no direct child called Target, so the search enters First completely before
        // Second and finds the deeper match. Once a direct child exists, it wins over both, even
        // though it was added last.
        Assert.Same(deep, VexelHelper.FindChildRecursively(root, "Target"));
        var direct = Child(root, "Target");
        Assert.Same(direct, VexelHelper.FindChildRecursively(root, "Target"));
        // A name with slashes is followed as a path from the level being searched.
        Assert.Same(secondTarget, VexelHelper.FindChildRecursively(root, "Second/Target"));
        Assert.Null(VexelHelper.FindChildRecursively(root, "Missing"));
    }

    [Fact]
    public void FindChildrenRecursivelyListsActiveMatchesObjectFirst()
    {
        var root = new GameObject("X").transform;
        var a = Child(root, "X");
        var hidden = Child(root, "X");
        hidden.gameObject.SetActive(false);
        Child(root, "Y");
        // The starting object is itself a candidate and comes first. Inactive matches are left
        // out, and no match gives an empty result, not null.
        Assert.Equal(new[] { root, a }, VexelHelper.FindChildrenRecursively(root, "X"));
        Assert.Empty(VexelHelper.FindChildrenRecursively(root, "Z"));
    }

    [Fact]
    public void FullPathJoinsNamesFromTheRoot()
    {
        var a = new GameObject("A").transform;
        var c = Child(Child(a, "B"), "C");
        Assert.Equal("A/B/C", VexelHelper.GetFullPath(c.gameObject));
        Assert.Equal("A", VexelHelper.GetFullPath(a.gameObject));
    }

    [Fact]
    public void ClearDestroysEveryChildAtTheEndOfTheFrame()
    {
        var root = new GameObject("Root").transform;
        var children = new[] { Child(root, "a"), Child(root, "b"), Child(root, "c") };
        VexelHelper.Clear(root);
        // Clear only marks the children, so all three are still attached until the engine finishes
        // a frame. Afterwards the references remain, but destroyed objects convert to false.
        Assert.Equal(3, root.childCount);
        _engine.Step(0.02f);
        Assert.All(children, c => Assert.False(c));
        Assert.Equal(0, root.childCount);
        // Neither null nor an object that is already destroyed may make DestroySafely throw.
        VexelHelper.DestroySafely(null);
        VexelHelper.DestroySafely(children[0].gameObject);
    }

    [Fact]
    public void SceneLoadedByExactName()
    {
        string name = Vexel.SceneManager.GetActiveScene().name;
        Assert.True(VexelHelper.IsSceneLoaded(name));
        // The added x makes the name differ from the real one whatever letters the scene's name
        // has.
        Assert.False(VexelHelper.IsSceneLoaded(name.ToUpperInvariant() + "x"));
    }

    internal static Transform At(string name, float x)
    {
        var t = new GameObject(name).transform;
        t.position = new Vector3(x, 0f, 0f);
        return t;
    }

    /// <summary>
    /// Passing false keeps the new object's local values, so the child starts exactly on its
    /// parent. Tests that set a local position afterwards count on this.
    /// </summary>
    internal static Transform Child(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    public abstract class SampleBase : Behaviour
    {
        public int inherited;
    }

    public sealed class Sample : SampleBase
    {
        public int count;

        public string Label { get; set; } = "";

        /// <summary>
        /// Both accessors throw, so a GetCopyOf that tried to copy the indexer like an ordinary
        /// property would fail the test.
        /// </summary>
        public string this[int i]
        {
            get => throw new InvalidOperationException();
            set => throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// Shares only the base class with Sample, which lets the type-mismatch case compile.
    /// </summary>
    public sealed class OtherSample : SampleBase
    {
    }
}
