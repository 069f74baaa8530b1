/*
 * Covers the vector side of MathHelper and the implicit conversions between light and engine
 * vectors. Each test gets its own Engine, which stands behind the game objects, screen size and
 * random numbers that some of them use. Most inputs are chosen so that results can be compared
 * exactly, without a tolerance.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.helpers;

public sealed class MathHelperVectorTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void VectorRoundSendsHalvesToEven()
    {
        // The second argument is a scale, not a digit count: 0.125 * 100 = 12.5 goes to the even
        // 12 and back to 0.12, while 37.5 goes to 38.
        var r = MathHelper.Round(new Vector3(0.125f, 0.375f, -0.125f), 100);
        Assert.Equal((0.12f, 0.38f, -0.12f), (r.x, r.y, r.z));
    }

    /// <summary>
    /// The segment runs from 0 to 10 on x. A point above it drops straight down, and points whose
    /// projection falls at -2 or 12 stop at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 5f, 0f)]
    [InlineData(-2f, 1f, 0f, 0f)]
    [InlineData(12f, 1f, 10f, 0f)]
    public void ClosestPointOnLineStaysOnTheSegment(float px, float py, float ex, float ey)
    {
        var p = MathHelper.ClosestPointOnLine(Vector3.zero, new Vector3(10f, 0f, 0f), new Vector3(px, py, 0f));
        Assert.Equal(new Vector3(ex, ey, 0f), p);
    }

    [Fact]
    public void ClosestPointOnZeroLengthSegmentIsStart()
    {
        var start = new Vector3(1f, 2f, 3f);
        // A segment without length has no direction to project on, so start is returned instead of
        // NaN from a division by zero.
        Assert.Equal(start, MathHelper.ClosestPointOnLine(start, start, new Vector3(9f, 9f, 9f)));
    }

    [Fact]
    public void MultipleLerpOfVectorsAndTransforms()
    {
        var keys = new[] { Vector3.zero, new Vector3(10f, 0f, 0f), new Vector3(20f, 10f, 0f) };
        // Of three keys, 0.75 is halfway from the second to the third: x is 15 and y is 5.
        Assert.Equal(new Vector3(15f, 5f, 0f), MathHelper.MultipleLerp(keys, 0.75f));
        Assert.Equal(Vector3.zero, MathHelper.MultipleLerp(Array.Empty<Vector3>(), 0.5f));
        Assert.Equal(Vector2.zero, MathHelper.MultipleLerp(Array.Empty<Vector2>(), 0.5f));
        Assert.Equal(new Vector2(5f, 1f), MathHelper.MultipleLerp(new[] { Vector2.zero, new Vector2(10f, 2f) }, 0.5f));
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.position = new Vector3(0f, 4f, 0f);
        // Transforms are blended by their positions: a quarter of the way to y = 4 is 1.
        Assert.Equal(new Vector3(0f, 1f, 0f), MathHelper.MultipleLerp(new[] { a, b }, 0.25f));
    }

    /// <summary>
    /// Both bounds are inclusive and may come in either order, as with 5 and 1 around 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 3f, true)]
    [InlineData(1f, 5f, 5f, true)]
    [InlineData(1f, 5f, 6f, false)]
    public void IncludesTestsEitherOrder(float x, float y, float n, bool expected)
    {
        Assert.Equal(expected, MathHelper.Includes(new Vector2(x, y), n));
        // The rows use whole numbers, so the cast loses nothing and the int overload must agree.
        Assert.Equal(expected, MathHelper.Includes(new Vector2(x, y), (int)n));
    }

    [Fact]
    public void GetBytesReusesOneArray()
    {
        byte[] first = MathHelper.GetBytes(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), MathHelper.ToVector3(first));
        byte[] second = MathHelper.GetBytes(new Vector3(-4f, 0.5f, 6f));
        // The array is shared between calls, so a caller must use or copy the bytes before the
        // next GetBytes; the check below reads the second vector through the first reference.
        Assert.Same(first, second);
        Assert.Equal(new Vector3(-4f, 0.5f, 6f), MathHelper.ToVector3(first));
        // Bytes 4 to 7 hold y, and 0.5f is 0x3F000000 stored lowest byte first.
        Assert.Equal(new byte[] { 0, 0, 0, 0x3F }, first[4..8]);
        // Three floats need 12 bytes, so an array of 11 is refused.
        Assert.Throws<ArgumentException>(() => MathHelper.ToVector3(new byte[11]));
    }

    [Fact]
    public void ScreenPositionsFollowTheScreenSize()
    {
        float w = Screen.width;
        float h = Screen.height;
        // Zero to full size maps to -1 to 1 on each axis, and the incoming z of 7 is replaced by
        // 0.
        Assert.Equal(new Vector3(1f, 1f, 0f), MathHelper.ToScreenPos(new Vector3(w, h, 7f)));
        Assert.Equal(new Vector3(-1f, -1f, 0f), MathHelper.ToScreenPos(Vector3.zero));
        // The two-component form keeps the aspect ratio, so the top edge is h / w; the unscaled
        // form below reaches 1 on both axes.
        Assert.Equal(new Vector2(1f, h / w), MathHelper.ToScreenPos(new Vector2(w, h)));
        Assert.Equal(new Vector2(1f, 1f), MathHelper.ToUnscaledScreenPos(new Vector2(w, h)));
    }

    [Fact]
    public void RandomVectorScalesEngineRandomValues()
    {
        Vexel.Random.InitState(7);
        // Tuple elements are evaluated left to right, so after reseeding the method must draw once
        // each for x, y and z in that order.
        var expected = (Vexel.Random.value * 2f, Vexel.Random.value * 3f, Vexel.Random.value * 4f);
        Vexel.Random.InitState(7);
        var v = MathHelper.RandomVector(new Vector3(2f, 3f, 4f));
        Assert.Equal(expected, (v.x, v.y, v.z));
    }

    [Fact]
    public void LightVectorsConvertToAndFromEngineVectors()
    {
        LwVector2 lw2 = new Vector3(1f, 2f, 3f);
        Assert.Equal((1f, 2f), (lw2.x, lw2.y));
        LwVector3 lw3 = new Vector2(4f, 5f);
        Assert.Equal((4f, 5f, 0f), (lw3.x, lw3.y, lw3.z));
        Vector3 back = new LwVector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), back);
        Vector2 flat = new LwVector3(1f, 2f, 3f);
        Assert.Equal(new Vector2(1f, 2f), flat);
    }

    /// <summary>
    /// The constant holds -1 for x and y and 1 for z, so scaling by it flips just the two named
    /// axes.
    /// </summary>
    [Fact]
    public void SignVectorsMirrorNamedAxes() =>
        Assert.Equal(new Vector3(-1f, -2f, 3f), Vector3.Scale(new Vector3(1f, 2f, 3f), MathHelper.OneLeftDown));
}
