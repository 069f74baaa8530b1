/*
 * Pins down the timing rules of the frame loop: scaling and capping of frame time, fixed steps,
 * allocation-free frames and independence between engines. Tests drive the loop with explicit step
 * lengths and then read the static Time values, or a small probe component that counts its fixed
 * updates.
 */
using System.Collections;
using Vexel.Tests.Support;

namespace Vexel.Tests.Core;

public sealed class FrameLoopTests : EngineTestBase
{
    [Fact]
    public void TimeValuesFollowScaleCapAndFixedStep()
    {
        Engine.Timing.timeScale = 0.5f;
        Engine.Step(0.1f);
        Assert.Equal(1, Time.frameCount);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);

        Engine.Timing.timeScale = 1f;
        // A 5 s frame is cut to 1/3 s of game time, while real and unscaled time take it whole:
        // 0.1 + 5 = 5.1. Game time adds the scaled first frame, 0.05 + 1/3.
        Engine.Step(5f);

        Assert.Equal(1f / 3f, Time.deltaTime, 5);
        Assert.Equal(5.1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(5.1f, Time.unscaledTime, 4);
        Assert.Equal(0.05f + 1f / 3f, Time.time, 4);
    }

    [Fact]
    public void FixedStepsRunOnTheAccumulatorWithFixedDeltaInside()
    {
        var probe = new GameObject("P").AddComponent<FixedProbe>();

        // With a 0.02 s fixed step, 0.05 s runs two steps and carries 0.01 s over; the next 0.01 s
        // completes a third.
        Engine.Step(0.05f);
        Assert.Equal(2, probe.Steps);
        Engine.Step(0.01f);
        Assert.Equal(3, probe.Steps);
        Assert.Equal(0.02f, probe.SeenDelta, 5);
        // 0.3 s would hold 15 fixed steps, but only 8 are run in the frame, so catching up is
        // bounded.
        Engine.Step(0.3f);

        Assert.Equal(3 + 8, probe.Steps);
    }

    [Fact]
    public void SteadyStateFrameAllocatesNothing()
    {
        for (int i = 0; i < 50; i++) new GameObject("U" + i).AddComponent<Host>().StartCoroutine(Ticker());
        for (int i = 0; i < 50; i++) new GameObject("F" + i).AddComponent<FixedProbe>();
        new GameObject("Camera").AddComponent<Camera>();
        GameObject.CreatePrimitive(PrimitiveType.Cube);
        // Warm-up frames let start-up work and first-time allocations happen before measuring.
        Engine.Step(20, 0.02f);

        Assert.Equal(0, Allocations.Least(() => Engine.Step(100, 0.02f)));

        static IEnumerator Ticker()
        {
            // One wait object is reused for the whole loop, since a new one per round would itself
            // be an allocation and fail the test.
            var wait = new WaitForSeconds(0.1f);
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
    }

    [Fact]
    public void HeadlessEnginesAreIndependentAndCurrentFollowsTheSteppedOne()
    {
        Engine first = Engine;
        using var second = new Engine();
        // The newest engine is current once constructed, so this object lands in the second one;
        // stepping the first makes that one current again and hides the object from Find.
        new GameObject("only in second");

        first.Step(0.1f);
        Assert.Same(first, Engine.Current);
        Assert.Null(GameObject.Find("only in second"));
        second.Step(0.1f);

        Assert.NotNull(GameObject.Find("only in second"));
        Assert.Equal(1, second.Timing.frameCount);
    }

    private sealed class FixedProbe : Behaviour
    {
        public int Steps { get; private set; }
        public float SeenDelta { get; private set; }

        /// <summary>
        /// Within a fixed update deltaTime reads as the fixed step, not the frame's length, so it
        /// is captured here and not after the frame.
        /// </summary>
        protected override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.deltaTime;
        }
    }
}
