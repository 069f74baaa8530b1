/*
 * Scripts two or more fingers through the touch tracker and reads the static pinch queries after
 * each frame. Every frame lasts 0.04 s, so the number of frames decides whether the press has
 * outlasted the delay before a pinch may begin. Distance and ratio are measured against the spread
 * the fingers started with. The last test adds a 2D camera and a box to check the ray queries of
 * both the pinch and a single finger.
 */
using Vexel;
using Zarn.Battle.Presentation;
using static Vexel.TouchPhase;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>The pinch over the tracker's records: delay, distance, ratio and phase.</summary>
public sealed class PinchTests : IDisposable
{
    private const float F = TouchFixture.Frame;
    private const int TokenLayer = 8;
    private readonly TouchFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Each x becomes one finger, with its index as finger id and a fixed height of 300, so the
    /// spread is purely horizontal.
    /// </summary>
    private void Fingers(TouchPhase phase, params float[] xs) =>
        _fx.Step(F, xs.Select((x, i) => TouchFixture.Sample(i, x, 300, phase)).ToArray());

    [Fact]
    public void FingersSpreadFrom200To300PixelsGiveDistance100AndRatioOneAndAHalf()
    {
        Fingers(Began, 300, 500);
        Fingers(Stationary, 300, 500);
        Assert.False(Pinch.IsPinching());

        // Press time 0.12 s passes the 0.1 s delay: the first active update begins the pinch.
        Fingers(Moved, 275, 525);
        Assert.True(Pinch.IsPinching());
        Assert.Equal(Began, Pinch.GetPinchPhase());
        // On the update that begins the pinch there is no earlier distance to subtract, so the
        // delta equals the whole distance, 250 − 200 = 50.
        Assert.Equal(Pinch.GetPinchDistance(), Pinch.GetPinchDistanceDelta());

        Fingers(Moved, 250, 550);
        Assert.Equal(100f, Pinch.GetPinchDistance(), 3);
        Assert.Equal(1.5f, Pinch.GetPinchRatio(), 3);
        Assert.Equal(Moved, Pinch.GetPinchPhase());
        // The distance went from 50 to 100 since the previous update.
        Assert.Equal(50f, Pinch.GetPinchDistanceDelta(), 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AnyOtherNumberOfFingersIsNoPinch(int fingers)
    {
        float[] xs = Enumerable.Range(0, fingers).Select(i => 100f + 200f * i).ToArray();
        // Five frames make 0.2 s, well past the delay, so only the finger count can be what
        // prevents the pinch.
        for (int i = 0; i < 5; i++) Fingers(i == 0 ? Began : Moved, xs);

        Assert.False(Pinch.IsPinching());
        Assert.Equal((0f, 1f, Ended), (Pinch.GetPinchDistance(), Pinch.GetPinchRatio(), Pinch.GetPinchPhase()));
        Assert.False(Pinch.GetPinchRayHit3D(out _, []));
    }

    [Fact]
    public void FingersThatStartedOnOnePointReportRatioOne()
    {
        // The starting spread is 0, which cannot serve as a divisor: the ratio stays 1 while the
        // distance still grows to 200.
        Fingers(Began, 400, 400);
        for (int i = 0; i < 3; i++) Fingers(Stationary, 400, 400);
        Fingers(Moved, 300, 500);

        Assert.True(Pinch.IsPinching());
        Assert.Equal(1f, Pinch.GetPinchRatio());
        Assert.Equal(200f, Pinch.GetPinchDistance(), 3);
    }

    [Fact]
    public void TheTwoDimensionalQueriesFindTheShapeUnderTheFingers()
    {
        // An orthographic main camera 10 high over the screen; a 2-unit box at the world origin, under its centre.
        var eye = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        eye.transform.position = new Vector3(0f, 0f, -10f);
        (eye.orthographic, eye.orthographicSize) = (true, 5f);
        var box = new GameObject("Token") { layer = TokenLayer }.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 2f);
        // The fingers sit 20 px either side of the screen's centre, so their midpoint falls on the
        // middle of the box.
        float cx = Screen.width / 2f, cy = Screen.height / 2f;

        Assert.False(Pinch.GetPinchRayHit2D(out RaycastHit2D idle, []));
        Assert.Null(idle.collider);

        _fx.Step(F, TouchFixture.Sample(0, cx - 20f, cy, Began), TouchFixture.Sample(1, cx + 20f, cy, Began));
        for (int i = 0; i < 4; i++)
        {
            _fx.Step(F, TouchFixture.Sample(0, cx - 20f, cy, Stationary),
                TouchFixture.Sample(1, cx + 20f, cy, Stationary));
        }
        Assert.True(Pinch.GetPinchRayHit2D(out RaycastHit2D hit, []));
        Assert.Same(box, hit.collider);
        Assert.True(Pinch.GetPinchRayHit2D(out hit, [3]));
        // The pinch passes over the layers it is told to ignore.
        Assert.False(Pinch.GetPinchRayHit2D(out hit, [TokenLayer]));

        TouchInstance finger = _fx.Record(0)!;
        // The screen is 600 px for 10 units, or 60 px a unit: this finger is a third of a unit
        // left of centre, inside the box's half width of 1. An empty layer list sets no
        // restriction.
        finger.CheckRayHit2D([]);
        Assert.Same(box, finger.raycastHit2D.collider);
        // A finger looks on the layers it lists only.
        finger.CheckRayHit2D([TokenLayer, 3]);
        Assert.Same(box, finger.raycastHit2D.collider);
        // A cast that finds nothing must also clear the hit kept from the cast before.
        finger.CheckRayHit2D([3]);
        Assert.Null(finger.raycastHit2D.collider);
        // This is 390 px, or 6.5 units, left of centre and so far outside the box.
        finger.position = new Vector2(10f, 10f);
        finger.CheckRayHit2D([]);
        Assert.Null(finger.raycastHit2D.collider);
    }
}
