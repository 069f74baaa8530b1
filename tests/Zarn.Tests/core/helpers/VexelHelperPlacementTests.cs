/*
 * Pins down how VexelHelper moves, copies, centres and measures transforms. Each test builds a
 * small hierarchy inside its own Engine, calls one helper or a few related ones, and compares
 * exact coordinates, so the input numbers are chosen to make local and world results differ. At
 * and Child come from VexelHelperTests through the static import, while Cube supplies objects with
 * a renderer for the bounds tests.
 */
using Framework.Core;
using Vexel;
using static Zarn.Tests.core.helpers.VexelHelperTests;

namespace Zarn.Tests.core.helpers;

public sealed class VexelHelperPlacementTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The second argument changes meaning with the overload. With two arguments, false spares the
    /// scale and the rotation is still reset; with three, false spares the rotation and the third
    /// argument resets the scale. Each call gets a fresh Moved() because the previous one has
    /// already been altered.
    /// </summary>
    [Fact]
    public void ResetsChooseRotationAndScale()
    {
        var t = Moved();
        VexelHelper.Reset(t, false);
        Assert.Equal((Vector3.zero, Quaternion.identity, new Vector3(2f, 2f, 2f)), Placement(t));
        t = Moved();
        VexelHelper.Reset(t, false, true);
        Assert.Equal(Vector3.one, t.localScale);
        Assert.NotEqual(Quaternion.identity, t.localRotation);
        t = Moved();
        VexelHelper.Reset(t);
        Assert.Equal((Vector3.zero, Quaternion.identity, Vector3.one), Placement(t));
    }

    [Fact]
    public void CopyTakesWorldPlacementAndOptionallyTheParent()
    {
        var parent = At("P", 10f);
        var source = Child(parent, "S");
        // With the parent at x = 10 the source stands at world (11, 2, 3), which the target must
        // reach. Its scale of 3 is not taken over: the target stays at one. The two calls with a
        // null argument pass simply by not throwing.
        source.localPosition = new Vector3(1f, 2f, 3f);
        source.localScale = new Vector3(3f, 3f, 3f);
        var target = new GameObject("T").transform;
        VexelHelper.Copy(source, target, true);
        Assert.Same(parent, target.parent);
        Assert.Equal(source.position, target.position);
        Assert.Equal(Vector3.one, target.localScale);
        VexelHelper.Copy(null, target, true);
        VexelHelper.Copy(source, null, false);
    }

    [Fact]
    public void CopyCoordinatesInLocalOrWorldSpace()
    {
        var parent = At("P", 10f);
        var source = Child(parent, "S");
        source.localPosition = new Vector3(1f, 0f, 0f);
        source.localScale = new Vector3(2f, 2f, 2f);
        var local = new GameObject("L").transform;
        // Space.Self copies the raw local numbers, so the parentless target lands at x = 1
        // although the source stands at world x = 11. Space.World below gives 10 + 1 = 11.
        local.CopyCoordinates(source, Space.Self);
        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(2f, 2f, 2f)), (local.localPosition, local.localScale));
        var world = new GameObject("W").transform;
        world.CopyCoordinates(source, Space.World);
        Assert.Equal(new Vector3(11f, 0f, 0f), world.position);
    }

    [Fact]
    public void SetPositionFromChildPosMovesThePointToTheTarget()
    {
        // The point is given in world space. Moving it from (3, 0, 0) to (10, 1, 0) is a shift of
        // (7, 1, 0), and the transform at x = 2 takes the same shift to (9, 1, 0).
        var t = At("T", 2f);
        VexelHelper.SetPositionFromChildPos(t, new Vector3(3f, 0f, 0f), new Vector3(10f, 1f, 0f));
        Assert.Equal(new Vector3(9f, 1f, 0f), t.position);
    }

    [Fact]
    public void CenterOnChildrenMovesOnlyTheParent()
    {
        var parent = new GameObject("P").transform;
        var a = Child(parent, "a");
        var b = Child(parent, "b");
        // The midpoint of (2, 0, 0) and (4, 2, 0) is (3, 1, 0). Moving the parent would drag the
        // children along, so the helper has to restore their world positions and also keep their
        // sibling order.
        a.position = new Vector3(2f, 0f, 0f);
        b.position = new Vector3(4f, 2f, 0f);
        VexelHelper.CenterOnChildren(parent);
        Assert.Equal(new Vector3(3f, 1f, 0f), parent.position);
        Assert.Equal((new Vector3(2f, 0f, 0f), new Vector3(4f, 2f, 0f)), (a.position, b.position));
        Assert.Equal(new[] { a, b }, new[] { parent.GetChild(0), parent.GetChild(1) });
    }

    [Fact]
    public void CenterOnBoundShiftsChildrenVertically()
    {
        var parent = At("P", 1f);
        var cube = Cube(parent, new Vector3(1f, 5f, 0f), 2f);
        VexelHelper.CenterOnBound(parent);
        Assert.Equal(new Vector3(1f, 0f, 0f), parent.position);
        // The volume spans y 0..6 (it always holds the parent), so the children move by 0 - 3.
        Assert.Equal(new Vector3(1f, 2f, 0f), cube.position);
        var bottom = new GameObject("B").transform;
        bottom.position = new Vector3(0f, 10f, 0f);
        // This cube spans y 3..5 and its parent sits at y 10. The lowest edge is lifted to the
        // parent's height, a shift of 10 - 3 = 7, which takes the cube's centre from 4 to 11.
        var low = Cube(bottom, new Vector3(0f, 4f, 0f), 2f);
        VexelHelper.CenterOnLowermostBound(bottom);
        Assert.Equal(new Vector3(0f, 10f, 0f), bottom.position);
        Assert.Equal(new Vector3(0f, 11f, 0f), low.position);
        // Without children there is nothing to shift, and the parent stays where it is.
        var empty = At("E", 3f);
        VexelHelper.CenterOnBound(empty);
        Assert.Equal(new Vector3(3f, 0f, 0f), empty.position);
    }

    [Fact]
    public void ResetToChildrenKeepsGrandchildrenInPlace()
    {
        var parent = new GameObject("P").transform;
        var child = Child(parent, "C");
        // The child goes from x = 5 to the parent's origin while the grandchild stays at world x =
        // 5 + 1 = 6. It remains the child's own, so its local offset has to grow to make up for
        // the move.
        child.localPosition = new Vector3(5f, 0f, 0f);
        var grandChild = Child(child, "G");
        grandChild.localPosition = new Vector3(1f, 0f, 0f);
        VexelHelper.ResetToChildren(parent);
        Assert.Equal(Vector3.zero, child.localPosition);
        Assert.Equal(new Vector3(6f, 0f, 0f), grandChild.position);
        Assert.Same(child, grandChild.parent);
    }

    /// <summary>
    /// With no renderer to measure, the result is a box of zero size at the transform's own
    /// position, not at the world origin.
    /// </summary>
    [Fact]
    public void BoundsWithoutRenderersAreThePosition()
    {
        var t = new GameObject("T").transform;
        t.position = new Vector3(1f, 2f, 3f);
        var bounds = VexelHelper.CalculateBoundsRecursively(t);
        Assert.Equal((new Vector3(1f, 2f, 3f), Vector3.zero), (bounds.center, bounds.extents));
    }

    [Fact]
    public void BoundsCountRenderersByLayerAndOrigin()
    {
        var root = At("R", 10f);
        // The cubes span x 9..11 and 19..21, so the whole is 9..21 with its centre at 15. The mask
        // 1 << 0 leaves only the near one, as the far one is put on layer 5.
        var near = Cube(root, new Vector3(10f, 0f, 0f), 2f);
        var far = Cube(root, new Vector3(20f, 0f, 0f), 2f);
        far.gameObject.layer = 5;
        Assert.Equal(new Vector3(15f, 0f, 0f), VexelHelper.CalculateBoundsRecursively(root).center);
        var masked = VexelHelper.CalculateBoundsRecursively(root, 1 << 0);
        Assert.Equal((new Vector3(10f, 0f, 0f), Vector3.one), (masked.center, masked.extents));
        // Both calls start from a default Bounds at the origin, which stays part of the result.
        // The unmasked overload works in world space and ends at 21; the masked one measures from
        // the root at x = 10, so the far cube ends at 21 - 10 = 11.
        var fromOrigin = VexelHelper.CalculateRecursively(default, root, false);
        Assert.Equal((0f, 21f), (fromOrigin.min.x, fromOrigin.max.x));
        var relative = VexelHelper.CalculateRecursively(default, root, 1 << 5, false);
        Assert.Equal((0f, 11f), (relative.min.x, relative.max.x));
        var start = new Bounds(new Vector3(-5f, 0f, 0f), Vector3.zero);
        var additive = VexelHelper.CalculateBoundsRecursivelyAdditive(start, root);
        Assert.Equal((-5f, 21f), (additive.min.x, additive.max.x));
        // An inactive cube no longer counts, but the root's position still does: 10..21 has its
        // centre at 15.5.
        near.gameObject.SetActive(false);
        Assert.Equal(new Vector3(15.5f, 0f, 0f), VexelHelper.CalculateBoundsRecursively(root).center);
    }

    [Fact]
    public void ActiveInHierarchyFollowsAncestors()
    {
        // Only the parent is switched off. The child's own flag is never touched, so GetActive
        // must take the ancestors into account.
        var parent = new GameObject("P");
        var child = Child(parent.transform, "C").gameObject;
        Assert.True(child.GetActive());
        parent.SetActive(false);
        Assert.False(child.GetActive());
    }

    /// <summary>
    /// The position is set after parenting and is therefore a world position, whatever the parent's
    /// offset. The size is a local scale and equals the world size only while the parents are
    /// unscaled, as they are here.
    /// </summary>
    private static Transform Cube(Transform parent, Vector3 position, float size)
    {
        var t = new GameObject("Cube").transform;
        t.AddComponentTo<MeshRenderer>();
        t.SetParent(parent, false);
        t.position = position;
        t.localScale = new Vector3(size, size, size);
        return t;
    }

    /// <summary>
    /// Position, rotation and scale all differ from their reset values, so a part that was wrongly
    /// kept or wrongly reset shows up.
    /// </summary>
    private static Transform Moved()
    {
        var t = new GameObject("M").transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localRotation = Quaternion.Euler(10f, 20f, 30f);
        t.localScale = new Vector3(2f, 2f, 2f);
        return t;
    }

    private static (Vector3, Quaternion, Vector3) Placement(Transform t) =>
        (t.localPosition, t.localRotation, t.localScale);
}

internal static class TransformTestExtensions
{
    public static T AddComponentTo<T>(this Transform t) where T : Component => t.gameObject.AddComponent<T>();
}
