/*
 * Compares the local values SetParent computes when it keeps the world placement with values
 * worked out here from the public world properties. In each of twenty rounds a transform gets
 * random local values under one parent, visits the target parent and comes back; Change then
 * alters the target, and the second move to it is the one checked. Reset makes the target plain
 * again, so a round never inherits the changes of the one before.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Transforms;

/// <summary>
/// A move that keeps the world placement gives the very floats the general formulas give, whether the parents
/// on both sides leave placements as they are (where the move skips the world values) or not, and however
/// recently a parent changed.
/// </summary>
public sealed class KeptPlacementTests : EngineTestBase
{
    /// <summary>
    /// Names what Change does to the target parent between the two moves; Identity has no branch
    /// there and leaves it untouched.
    /// </summary>
    public enum ParentCase
    {
        Identity,
        MovedAndPutBack,
        MovedAfterAMove,
        Scaled,
        Turned,
    }

    [Theory]
    [InlineData(ParentCase.Identity, 1)]
    [InlineData(ParentCase.Identity, 2)]
    [InlineData(ParentCase.MovedAndPutBack, 3)]
    [InlineData(ParentCase.MovedAfterAMove, 4)]
    [InlineData(ParentCase.Scaled, 5)]
    [InlineData(ParentCase.Turned, 6)]
    public void KeptPlacementMatchesTheGeneralFormulasExactly(ParentCase parentCase, int seed)
    {
        var random = new System.Random(seed);
        Transform from = new GameObject("From").transform;
        Transform grand = new GameObject("Grand").transform;
        Transform to = new GameObject("To").transform;
        // The target hangs under a grandparent that is never changed, so its own local values
        // alone decide its world placement.
        to.SetParent(grand, false);
        Transform moved = new GameObject("Moved").transform;
        for (int i = 0; i < 20; i++)
        {
            moved.SetParent(from, false);
            moved.localPosition = RandomVector(random, 100f);
            moved.localRotation = Quaternion.Euler(RandomVector(random, 180f));
            moved.localScale = new Vector3(Positive(random), Positive(random), Positive(random));
            // A move to the same side first, so identity answers are cached before the case changes them.
            moved.SetParent(to, true);
            moved.SetParent(from, true);
            Change(parentCase, to, random);

            (Vector3 position, Quaternion rotation, Vector3 scale) = (moved.position, moved.rotation, moved.lossyScale);
            // The expected values must be read before the move, while the transform still stands
            // under its old parent.
            Vector3 expectedPosition = to.InverseTransformPoint(position);
            Quaternion expectedRotation = Quaternion.Inverse(to.rotation) * rotation;
            Vector3 toScale = to.lossyScale;
            var expectedScale = new Vector3(scale.x / toScale.x, scale.y / toScale.y, scale.z / toScale.z);
            moved.SetParent(to, true);

            Exact(expectedPosition, moved.localPosition);
            Exact(expectedRotation, moved.localRotation);
            Exact(expectedScale, moved.localScale);
            Reset(to);
        }
    }

    private static void Change(ParentCase parentCase, Transform to, System.Random random)
    {
        switch (parentCase)
        {
            case ParentCase.MovedAndPutBack:
                // Ends where it began, but only after two writes, so the answer kept from the
                // earlier move has been overtaken although the placement is plain again.
                to.localPosition = RandomVector(random, 10f);
                to.localPosition = Vector3.zero;
                break;
            case ParentCase.MovedAfterAMove:
                to.localPosition = RandomVector(random, 10f);
                break;
            case ParentCase.Scaled:
                to.localScale = new Vector3(Positive(random), Positive(random), Positive(random));
                break;
            case ParentCase.Turned:
                to.localRotation = Quaternion.Euler(RandomVector(random, 180f));
                break;
        }
    }

    private static void Reset(Transform t)
    {
        t.localPosition = Vector3.zero;
        t.localRotation = Quaternion.identity;
        t.localScale = Vector3.one;
    }

    private static Vector3 RandomVector(System.Random random, float range) => new(
        (float)(random.NextDouble() * 2 - 1) * range,
        (float)(random.NextDouble() * 2 - 1) * range,
        (float)(random.NextDouble() * 2 - 1) * range);

    /// <summary>
    /// Runs from 0.25 to 3.25; staying clear of zero keeps the division by the target's scale
    /// finite.
    /// </summary>
    private static float Positive(System.Random random) => 0.25f + (float)random.NextDouble() * 3f;

    /// <summary>
    /// Compares the plain floats without a tolerance, so a result that is merely close fails.
    /// </summary>
    private static void Exact(Vector3 expected, Vector3 actual) =>
        Assert.Equal((expected.x, expected.y, expected.z), (actual.x, actual.y, actual.z));

    private static void Exact(Quaternion expected, Quaternion actual) =>
        Assert.Equal((expected.x, expected.y, expected.z, expected.w), (actual.x, actual.y, actual.z, actual.w));
}
