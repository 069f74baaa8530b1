/*
 * Pins down when coroutines resume relative to the engine's callbacks, what they can wait on and
 * what ends them. Engine frames are advanced by hand, and the recorder on the host writes its
 * callbacks to the same log as the routines, so a single list shows the order of both. The
 * constructor uses up frame 1 and clears the log; tests therefore start in frame 1 and the next
 * step is frame 2. Tests about stopping watch Engine.RunningRoutineCount instead of the log.
 */
using System.Collections;
using Vexel.Tests.Support;

namespace Vexel.Tests.Routines;

public sealed class RoutineTests : EngineTestBase
{
    private readonly Recorder _host;

    /// <summary>
    /// The step gets the host's first callbacks out of the way and leaves 0.01 s towards the 0.02 s
    /// fixed step, so another 0.01 s brings the next FixedUpdate in frame 2.
    /// </summary>
    public RoutineTests()
    {
        _host = Spawn("H");
        Engine.Step(0.01f);
        Log.Clear();
    }

    private IEnumerator Steps(params object?[] yields)
    {
        for (int i = 0; i < yields.Length; i++)
        {
            Log.Add($"step{i}@{Time.frameCount}");
            yield return yields[i];
        }
        Log.Add($"end@{Time.frameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideStartAndNullResumesAfterNextUpdate()
    {
        _host.StartCoroutine(Steps(null, null));
        Log.Add("returned");
        Engine.Step(0.01f);
        Engine.Step(0.01f);

        Assert.Equal(
            new[]
            {
                "step0@1", "returned",
                "H.FixedUpdate", "H.Update", "step1@2", "H.LateUpdate",
                "H.Update", "end@3", "H.LateUpdate",
            },
            Log);
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateBeforeDeferredDestroy()
    {
        var doomed = new GameObject("doomed");
        bool aliveAtEndOfFrame = false;
        _host.StartCoroutine(EndOfFrame());
        // Destroy is deferred to the end of the frame, after the end-of-frame routines, which is
        // why the routine can still see the object.
        EngineObject.Destroy(doomed);

        Engine.Step(0.01f);

        Assert.True(aliveAtEndOfFrame);
        // The variable still holds a reference; the engine's own equality reports a destroyed
        // object as null. Assert.Null would look at the bare reference and fail.
        Assert.True(doomed == null);
        Assert.Equal(new[] { "H.FixedUpdate", "H.Update", "H.LateUpdate", "eof" }, Log);

        IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            aliveAtEndOfFrame = doomed != null;
            Log.Add("eof");
        }
    }

    [Fact]
    public void ScaledAndRealSecondsDifferUnderHalfTimeScale()
    {
        int scaledFrame = 0, realFrame = 0;
        Engine.Timing.timeScale = 0.5f;
        _host.StartCoroutine(Wait(new WaitForSeconds(1f), f => scaledFrame = f));
        _host.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), f => realFrame = f));
        int start = Time.frameCount;

        // At half scale a 0.1 s frame adds 0.05 s of game time, so one scaled second takes 20
        // frames and one real second 10; 25 frames leave room for both.
        Engine.Step(25, 0.1f);

        Assert.Equal(start + 10, realFrame);
        Assert.Equal(start + 20, scaledFrame);
    }

    [Fact]
    public void OneWaitObjectServesManyRoutines()
    {
        // Both loops yield this one object again and again, so a wait must keep its progress per
        // routine and not in the object.
        var tick = new WaitForSeconds(0.5f);
        int ticks = 0;
        _host.StartCoroutine(Loop());
        _host.StartCoroutine(Loop());

        Engine.Step(10, 0.1f);

        // Ten frames of 0.1 s make one second, which holds two waits of 0.5 s for each of the two
        // loops.
        Assert.Equal(4, ticks);

        IEnumerator Loop()
        {
            while (true)
            {
                yield return tick;
                ticks++;
            }
        }
    }

    [Fact]
    public void FixedUpdateWaitResumesRightAfterTheNextFixedStep()
    {
        _host.StartCoroutine(Steps(new WaitForFixedUpdate()));
        // The constructor's 0.01 s plus 0.005 s falls short of a fixed step, so frame 2 has none;
        // the second call reaches 0.02 s and frame 3 runs it, with the routine resuming before
        // Update.
        Engine.Step(0.005f);
        Engine.Step(0.005f);

        Assert.Equal(new[] { "step0@1", "H.Update", "H.LateUpdate", "H.FixedUpdate", "end@3", "H.Update",
            "H.LateUpdate" }, Log);
    }

    [Fact]
    public void NestedRoutineRunsInlineAndHandsBackAtOnce()
    {
        _host.StartCoroutine(Outer());
        Engine.Step(3, 0.01f);

        Assert.Equal(new[] { "outer0@1", "inner0@1", "inner1@2", "outer1@2" }, Log.Where(l => !l.StartsWith("H.")));

        IEnumerator Outer()
        {
            Log.Add($"outer0@{Time.frameCount}");
            // Yielding an enumerator runs it as part of this routine: its first step comes in the
            // same frame, and when it ends in frame 2 this one goes on without losing a frame.
            yield return Inner();
            Log.Add($"outer1@{Time.frameCount}");
        }

        IEnumerator Inner()
        {
            Log.Add($"inner0@{Time.frameCount}");
            yield return null;
            Log.Add($"inner1@{Time.frameCount}");
        }
    }

    [Fact]
    public void WaitsOnAnotherRoutineAndOnAnOperation()
    {
        var operation = new ManualOperation();
        Coroutine first = _host.StartCoroutine(Steps(null, null));
        _host.StartCoroutine(WaitFor(first, "after routine"));
        _host.StartCoroutine(WaitFor(operation, "after operation"));

        // The first routine ends in frame 3, within these four frames, while the operation's
        // waiter must still be held.
        Engine.Step(4, 0.01f);
        Assert.DoesNotContain("after operation", Log);
        operation.Done();
        Engine.Step(0.01f);

        Assert.True(first.IsFinished);
        // IndexOf gives -1 for a missing line, so this also fails if the waiter never resumed.
        Assert.True(Log.IndexOf("after routine") > Log.IndexOf("end@3"));
        Assert.Contains("after operation", Log);

        static IEnumerator WaitFor(object what, string line)
        {
            yield return what;
            Log.Add(line);
        }
    }

    [Fact]
    public void StopOneStopAllAndHostDeactivationEndRoutines()
    {
        Coroutine a = _host.StartCoroutine(Forever("a"));
        _host.StartCoroutine(Forever("b"));
        Assert.Equal(2, Engine.RunningRoutineCount);

        _host.StopCoroutine(a);
        Assert.True(a.IsFinished);
        Assert.Equal(1, Engine.RunningRoutineCount);
        // Disabling the component leaves its routine running; deactivating the object ends it.
        _host.enabled = false;
        Assert.Equal(1, Engine.RunningRoutineCount);
        _host.gameObject.SetActive(false);
        Assert.Equal(0, Engine.RunningRoutineCount);
        _host.gameObject.SetActive(true);
        _host.StartCoroutine(Forever("c"));
        _host.StopAllCoroutines();
        Assert.Equal(0, Engine.RunningRoutineCount);
        _host.StartCoroutine(Forever("d"));
        // Only the component is destroyed here, and the step carries out the deferred destruction
        // that ends its routine.
        EngineObject.Destroy(_host);
        Engine.Step(0.01f);

        Assert.Equal(0, Engine.RunningRoutineCount);

        static IEnumerator Forever(string name)
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void StoppingByEnumeratorEndsOnlyThatRunOnThatHostAndNoStopAllocates()
    {
        Recorder other = Spawn("O");
        Engine.Step(0.01f);
        IEnumerator a = Forever(), b = Forever(), absent = Forever();
        _host.StartCoroutine(a);
        _host.StartCoroutine(b);
        other.StartCoroutine(Forever());

        // The enumerator was started on the other host, so this finds nothing and all three
        // routines stay.
        other.StopCoroutine(a);
        Assert.Equal(3, Engine.RunningRoutineCount);
        _host.StopCoroutine(a);
        Assert.Equal(2, Engine.RunningRoutineCount);

        Assert.Equal(0, Allocations.Least(() => _host.StopCoroutine(absent)));
        // Starting a routine allocates, so it goes into the unmeasured set-up and only the stop is
        // counted.
        Assert.Equal(0, Allocations.Least(() => _host.StartCoroutine(Forever()), () => _host.StopAllCoroutines()));
        // StopAllCoroutines is limited to its own host: the routine left is the one on "O".
        Assert.Equal(1, Engine.RunningRoutineCount);

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void StartingOnInactiveObjectGivesFinishedHandle()
    {
        _host.gameObject.SetActive(false);

        // The array is spelled out because a lone null would be taken as the params array itself,
        // not as one element.
        Coroutine handle = _host.StartCoroutine(Steps(new object?[] { null }));

        Assert.True(handle.IsFinished);
        Assert.DoesNotContain("step0@1", Log);
    }

    private static IEnumerator Wait(object wait, Action<int> resumed)
    {
        yield return wait;
        resumed(Time.frameCount);
    }

    private sealed class ManualOperation : AsyncOperation
    {
        public void Done() => Finish();
    }
}
