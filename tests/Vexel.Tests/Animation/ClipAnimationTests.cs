/*
 * Checks that ClipAnimation writes a clip's curves to the object's scale, position, rotation and
 * widget alpha. The constructor adds a one-second clip "Pop", each test adds the widget that
 * receives the alpha, and Pose reads the four values back.
 */
using Vexel.UI;

namespace Vexel.Tests.Animation;

public sealed class ClipAnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the game object is
    /// made.
    /// </summary>
    private readonly Engine _engine = new(new EngineSettings());
    private readonly GameObject _target = new("Marker");
    private readonly ClipAnimation _animation;

    public ClipAnimationTests()
    {
        _animation = _target.AddComponent<ClipAnimation>();
        var clip = new AnimationClip("Pop")
            .SetCurve(ClipProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 1f, 3f))
            .SetCurve(ClipProperty.LocalPositionY, AnimationCurve.Linear(0f, 10f, 1f, 20f))
            .SetCurve(ClipProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve(ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        _animation.AddClip(clip, "Pop");
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void APlayingClipMovesItsObjectThenHoldsItsLastFrameAndStops()
    {
        UIWidget widget = _target.AddComponent<CanvasImage>();
        Assert.True(_animation.Play("Pop"));
        _engine.Step(0.25f);
        _engine.Step(0.25f);
        // Half a second is half of each curve: scale 1 to 3 gives 2, height 10 to 20 gives 15, and
        // 90 degrees gives 45.
        Assert.Equal((2f, 15f, 45f, 0.5f), Pose(widget));
        _engine.Step(0.25f);
        _engine.Step(0.25f);
        _engine.Step(0.25f);
        // Five steps make 1.25 seconds, past the clip's end, so the values must hold at the last
        // key.
        Assert.Equal((3f, 20f, 90f, 1f), Pose(widget));
        Assert.False(_animation.isPlaying);
        Assert.False(_animation.Play("Missing"));
    }

    [Fact]
    public void SamplingAStateAtTimeZeroShowsTheFirstFrame()
    {
        UIWidget widget = _target.AddComponent<CanvasImage>();
        _animation.Play("Pop");
        _engine.Step(0.25f);
        _animation.Stop();
        ClipState state = _animation["Pop"]!;
        (state.time, state.enabled, state.weight) = (0f, true, 1f);
        _animation.Sample();
        Assert.Equal((1f, 10f, 0f, 0f), Pose(widget));
    }

    private (float, float, float, float) Pose(UIWidget widget)
    {
        Transform t = _target.transform;
        return (MathF.Round(t.localScale.x, 3), MathF.Round(t.localPosition.y, 3),
            MathF.Round(t.localEulerAngles.z, 3), MathF.Round(widget.alpha, 3));
    }
}
