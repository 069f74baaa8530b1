/*
 * Checks the ordering of ray hits: those with a live collider come first by distance, and those
 * whose collider is null or destroyed come last in no set order. The comparer is tried through
 * list sorting, by direct calls in both directions and on a large mixed array.
 */
using Framework.Core;
using Vexel;
using Hit = Framework.Core.RaycastHitComparer.Hit;

namespace Zarn.Tests.core.helpers;

public sealed class RaycastHitComparerTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void HitsSortNearestFirstWithColliderlessHitsLast()
    {
        var collider = new GameObject("c").transform;
        var gone = new GameObject("gone").transform;
        // The reference stays non-null after destruction but converts to false. Its hit has the
        // smallest distance, 0.5, so it would come first if only null were checked.
        EngineObject.DestroyImmediate(gone.gameObject);
        var hits = new List<Hit>
        {
            new(null, 1f), new(collider, 5f), new(gone, 0.5f), new(collider, 2f), new(null, 9f), new(collider, 3f),
        };
        hits.Sort(VexelHelper.RaycastHitComparer);
        Assert.Equal(new[] { 2f, 3f, 5f }, hits.Take(3).Select(h => h.distance));
        Assert.All(hits.Skip(3), h => Assert.False(h.collider));
    }

    [Fact]
    public void OrderIsConsistentBothWays()
    {
        var collider = new GameObject("c").transform;
        var cmp = VexelHelper.RaycastHitComparer;
        Hit none = new(null, 1f);
        Hit near = new(collider, 1f);
        Hit far = new(collider, 2f);
        Assert.Equal(0, cmp.Compare(none, none));
        // Without colliders the distance is ignored, so 1 and 7 compare as equal.
        Assert.Equal(0, cmp.Compare(none, new Hit(null, 7f)));
        // Both hits have distance 1, so the collider alone decides; swapping the arguments must
        // flip the sign or sorting becomes unreliable.
        Assert.Equal((-1, 1), (cmp.Compare(near, none), cmp.Compare(none, near)));
        Assert.Equal((-1, 1), (cmp.Compare(near, far), cmp.Compare(far, near)));
        Assert.Equal(0, cmp.Compare(near, near));
    }

    [Fact]
    public void LargeMixedListsSortWithoutFailing()
    {
        var collider = new GameObject("c").transform;
        // A fixed seed repeats the same 500 hits on each run, about a third of them without a
        // collider.
        var random = new System.Random(3);
        var hits = Enumerable.Range(0, 500)
            .Select(_ => new Hit(random.Next(3) == 0 ? null : collider, (float)random.NextDouble()))
            .ToArray();
        Array.Sort(hits, VexelHelper.RaycastHitComparer);
        // A plain null test is enough because no collider is destroyed here. Everything from this
        // index on must lack one, and everything before it must be in ascending distance.
        int firstMissing = Array.FindIndex(hits, h => h.collider is null);
        Assert.All(hits.Skip(firstMissing), h => Assert.Null(h.collider));
        var withCollider = hits.Take(firstMissing).Select(h => h.distance).ToArray();
        Assert.Equal(withCollider.OrderBy(d => d), withCollider);
    }
}
