/*
 * Pins down when destroyed objects go and in what order their notifications run. Several tests
 * spawn Recorders that write to the shared Log, step one frame to get the start-up entries out of
 * the way, clear the Log, then destroy something and step again. Destroyed objects compare equal
 * to null although the C# references to them remain, which is how the tests go on examining them.
 * The nested behaviours make further changes from inside OnDestroy.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

public sealed class DestroyTests : EngineTestBase
{
    /// <summary>
    /// With 100 seconds between fixed updates, the short frames below never reach one, so the
    /// expected logs need no FixedUpdate entries.
    /// </summary>
    public DestroyTests()
        : base(new EngineSettings { FixedDeltaTime = 100f })
    {
    }

    [Fact]
    public void DestroyIsDeferredToEndOfFrame()
    {
        Recorder a = Spawn("A");
        Recorder b = Spawn("B");
        Engine.Step(0.01f);
        Log.Clear();
        bool aliveInLateUpdate = false;
        // A asks for the destroy before B has updated, yet B still gets its Update and LateUpdate
        // in that frame.
        a.OnUpdate = _ => EngineObject.Destroy(b.gameObject);
        a.OnLateUpdate = _ => aliveInLateUpdate = b.gameObject != null;

        Engine.Step(0.01f);

        Assert.True(aliveInLateUpdate);
        Assert.Equal(new[] { "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate", "B.OnDisable",
            "B.OnDestroy" }, Log);
        Assert.True(b == null);
        Assert.True(b!.gameObject == null);
        Assert.False(b);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenAndLeavesTheScene()
    {
        Recorder parent = Spawn("P");
        Recorder child = Spawn("C");
        child.transform.SetParent(parent.transform);
        Scene scene = parent.gameObject.scene;
        Engine.Step(0.01f);
        Log.Clear();

        EngineObject.Destroy(parent.gameObject);
        Engine.Step(0.01f);

        Assert.True(child.gameObject == null);
        Assert.Equal(0, scene.rootCount);
        // The notifications go through the tree twice, parent first each time: every OnDisable
        // comes before the first OnDestroy.
        Assert.Equal(
            new[]
            {
                "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate",
                "P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy",
            },
            Log);
    }

    [Fact]
    public void DestroyingComponentKeepsObject()
    {
        Recorder a = Spawn("A");
        Engine.Step(0.01f);
        Log.Clear();

        EngineObject.Destroy(a);
        // Until the frame ends, the component is still found by a search.
        Assert.Same(a, a.gameObject.GetComponent<Recorder>());
        Engine.Step(0.01f);

        Assert.True(a == null);
        Assert.Null(a!.gameObject.GetComponent<Recorder>());
        Assert.True(a.gameObject != null);
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, Log);
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        var go = new GameObject("A");
        Engine.Timing.timeScale = 0.5f;
        EngineObject.Destroy(go, 1f);

        // At half speed, 19 frames of 0.1 make 0.95 scaled seconds, just short of the delay of 1.
        // The twentieth brings the total to 1.0.
        Engine.Step(19, 0.1f);
        Assert.True(go != null);
        Engine.Step(0.1f);

        Assert.True(go == null);
    }

    [Fact]
    public void DestroyFromOnDestroyRunsInTheSameFlush()
    {
        Recorder a = Spawn("A");
        var other = new GameObject("other");
        a.gameObject.AddComponent<DestroysOnDestroy>().Other = other;

        EngineObject.Destroy(a.gameObject);
        // Only one frame is run, so a destroy requested from OnDestroy and left for the next frame
        // would fail the check.
        Engine.Step(0.01f);

        Assert.True(other == null);
    }

    [Fact]
    public void ImmediateDestroyRunsNotificationsNow()
    {
        Recorder a = Spawn("A");

        EngineObject.DestroyImmediate(a.gameObject);

        // No frame has been stepped since the destroy, so both entries were written during the
        // call itself.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Log);
        Assert.True(a == null);
        // A transform can't be destroyed apart from its object, and the request is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(new GameObject().transform));
    }

    [Fact]
    public void HandlersChangingTheTreeBeingDestroyedLeaveNoneUnheardOrHeardTwice()
    {
        Recorder parent = Spawn("P");
        Recorder first = Spawn("A"), second = Spawn("B"), third = Spawn("C");
        foreach (Recorder child in new[] { first, second, third }) child.transform.SetParent(parent.transform);
        // Mid-walk: a later sibling goes at once, and the object being destroyed gains a component and a child.
        first.gameObject.AddComponent<OnDestroyHook>().Run = () =>
        {
            EngineObject.DestroyImmediate(second.gameObject);
            parent.gameObject.AddComponent<OnDestroyHook>();
            new GameObject("Late").transform.SetParent(parent.transform);
        };
        Scene scene = parent.gameObject.scene;
        Engine.Step(0.01f);
        Log.Clear();

        EngineObject.Destroy(parent.gameObject);
        Engine.Step(0.01f);

        // B is destroyed by A's handler and also belongs to the tree being destroyed, yet must
        // appear once. Late and the hooks write nothing to the Log; the root count of 0 shows that
        // Late was not left behind at the scene's root.
        Assert.Equal(new[] { "P.OnDestroy", "A.OnDestroy", "B.OnDestroy", "C.OnDestroy" },
            Log.Where(entry => entry.EndsWith(".OnDestroy", StringComparison.Ordinal)));
        Assert.All(new[] { parent, first, second, third }, recorder => Assert.True(recorder.gameObject == null));
        Assert.Equal(0, scene.rootCount);
    }

    private sealed class OnDestroyHook : Behaviour
    {
        public Action? Run { get; set; }

        /// <summary>
        /// The hook added to the parent during the walk has no Run, so it does nothing when
        /// notified.
        /// </summary>
        protected override void OnDestroy() => Run?.Invoke();
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Other { get; set; }

        protected override void OnDestroy() => Destroy(Other);
    }
}
