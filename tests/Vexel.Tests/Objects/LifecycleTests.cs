/*
 * Checks the order in which the engine sends life-cycle messages as objects are created, switched
 * on and off, moved, destroyed and stepped. Most tests build a small scene of Recorder components,
 * act on it, and compare the shared Log, whose entries read "Name.Message", with the exact
 * sequence expected. Spawn empties the Log, so a test sees only what follows its last Spawn or
 * Log.Clear. Frame lengths matter: FixedUpdate comes once per 0.02 s of gathered time, so steps of
 * 0.01 give it only in every second frame.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

public sealed class LifecycleTests : EngineTestBase
{
    [Fact]
    public void FirstFrameRunsStartThenFixedThenUpdateThenLate()
    {
        // Built by hand, because Spawn would empty the Log and hide Awake and OnEnable, which run
        // inside AddComponent.
        new GameObject("A").AddComponent<Recorder>();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Log);

        Engine.Step(0.02f);

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Log);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateAwakensAtOnceAndStartsNextFrame()
    {
        Recorder a = Spawn("A");
        a.OnUpdate = _ =>
        {
            if (Time.frameCount == 1) new GameObject("B").AddComponent<Recorder>();
        };

        // B awakens inside A's Update but has not started, so it misses this frame's LateUpdate.
        // The second step brings the time to 0.02, hence one FixedUpdate for each, after B.Start.
        Engine.Step(0.01f);
        Engine.Step(0.01f);

        Assert.Equal(
            new[]
            {
                "A.Start", "A.Update", "B.Awake", "B.OnEnable", "A.LateUpdate",
                "B.Start", "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            },
            Log);
    }

    [Fact]
    public void ObjectDisabledDuringUpdateMissesLateUpdateAndResumesWithoutNewStart()
    {
        Recorder a = Spawn("A");
        Recorder b = Spawn("B");
        Engine.Step(0.01f);
        Log.Clear();
        // A updates before B, so B goes off before its own turn and loses Update as well as
        // LateUpdate in this frame.
        a.OnUpdate = _ => b.gameObject.SetActive(false);

        Engine.Step(0.01f);
        a.OnUpdate = null;
        b.gameObject.SetActive(true);
        // Only 0.01 s has gathered since the last fixed step, so this frame has no FixedUpdate. B
        // started before the Log was cleared, and a second B.Start would show here.
        Engine.Step(0.01f);

        Assert.Equal(
            new[]
            {
                "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.OnDisable", "A.LateUpdate",
                "B.OnEnable", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            },
            Log);
    }

    [Fact]
    public void InactiveObjectAwakensOnlyWhenFirstActivated()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        Engine.Step(0.01f);
        Assert.Empty(Log);
        Assert.Equal(BehaviourState.Created, recorder.State);

        go.SetActive(true);
        Engine.Step(0.01f);

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Log);
    }

    [Fact]
    public void DisabledComponentAwakensButNeverStartsUntilEnabled()
    {
        var go = new GameObject("A");
        // With the object off, enabled can be cleared before activation; on an active object
        // AddComponent would already have sent OnEnable.
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        recorder.enabled = false;
        go.SetActive(true);
        Engine.Step(0.01f);
        Assert.Equal(new[] { "A.Awake" }, Log);

        recorder.enabled = true;
        Engine.Step(0.01f);

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate" }, Log);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesThem()
    {
        Recorder parent = Spawn("P");
        Recorder child = Spawn("C");
        child.transform.SetParent(parent.transform);

        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // Going off through a parent leaves the child's own flag set, which is why reactivating
        // the parent alone brings the child back.
        Assert.True(child.gameObject.activeSelf);
        parent.gameObject.SetActive(true);

        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable", "P.OnEnable", "C.OnEnable" }, Log);
    }

    [Fact]
    public void ReparentingUnderInactiveParentDisables()
    {
        Recorder inactive = Spawn("I");
        inactive.gameObject.SetActive(false);
        Recorder mover = Spawn("M");

        // Spawning M emptied the Log of I.OnDisable, so the one entry expected comes from this
        // move.
        mover.transform.SetParent(inactive.transform);

        Assert.Equal(new[] { "M.OnDisable" }, Log);
        Assert.False(mover.isActiveAndEnabled);
    }

    [Fact]
    public void ParkingUnderAnInactiveParentAndBackSendsEachMessageOnceInHierarchyOrder()
    {
        Recorder container = Spawn("Pool");
        container.gameObject.SetActive(false);
        Recorder user = Spawn("User");
        Recorder clone = Spawn("Clone");
        Spawn("Part").transform.SetParent(clone.transform, false);

        // The first round parks Clone from the scene root, the second from under User; both must
        // send the same four messages, parent before child.
        for (int i = 0; i < 2; i++)
        {
            clone.transform.SetParent(container.transform, true);
            clone.transform.SetParent(user.transform, false);
        }

        string[] cycle = { "Clone.OnDisable", "Part.OnDisable", "Clone.OnEnable", "Part.OnEnable" };
        Assert.Equal(cycle.Concat(cycle), Log);
    }

    // Moves that leave the activity as it was send nothing; the activity read after any move, for the mover and
    // what hangs below it, is the one its new chain gives.
    [Theory]
    [InlineData(true, "active", true, "")]
    [InlineData(true, "root", true, "")]
    [InlineData(true, "inactive", false, "M.OnDisable C.OnDisable")]
    [InlineData(true, "under inactive", false, "M.OnDisable C.OnDisable")]
    [InlineData(false, "inactive", false, "")]
    [InlineData(false, "under inactive", false, "")]
    [InlineData(false, "active", true, "M.OnEnable C.OnEnable")]
    [InlineData(false, "root", true, "M.OnEnable C.OnEnable")]
    public void AMoveChangesActivityExactlyWhenTheNewChainDoes(bool fromActive, string to, bool active, string sent)
    {
        Recorder start = Spawn("S");
        start.gameObject.SetActive(fromActive);
        Recorder mover = Spawn("M");
        Recorder child = Spawn("C");
        child.transform.SetParent(mover.transform, false);
        // When S is inactive this move already sends M.OnDisable and C.OnDisable, which the
        // Log.Clear below drops.
        mover.transform.SetParent(start.transform, false);
        Recorder onlooker = Spawn("O");
        Transform? target = Destination(to);
        Assert.Equal(fromActive, child.gameObject.activeInHierarchy);
        Log.Clear();

        mover.transform.SetParent(target, false);

        Assert.Equal(sent, string.Join(" ", Log));
        Assert.Equal(active, mover.gameObject.activeInHierarchy);
        Assert.Equal(active, child.gameObject.activeInHierarchy);
        Assert.Equal(active, child.isActiveAndEnabled);
        Assert.True(onlooker.gameObject.activeInHierarchy);
        // Flipping the old parent must no longer reach the moved objects; activity still tied to S
        // would change here.
        start.gameObject.SetActive(!fromActive);
        Assert.Equal(active, child.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Builds the new parent for a move, with null for the scene root. "inactive" is switched off
    /// itself, while "under inactive" keeps its own flag set and is off only through its
    /// grandparent, so judging by activeSelf alone would get it wrong.
    /// </summary>
    private static Transform? Destination(string kind)
    {
        if (kind == "root") return null;
        var parent = new GameObject(kind).transform;
        if (kind == "inactive") parent.gameObject.SetActive(false);
        if (kind != "under inactive") return parent;
        var grandparent = new GameObject("G");
        grandparent.SetActive(false);
        parent.SetParent(grandparent.transform, false);
        return parent;
    }

    [Fact]
    public void AHandlerThatSwitchesAnotherObjectOffMidWalkLeavesTheRestOfTheWalkWhole()
    {
        Recorder other = Spawn("Other");
        var mover = new GameObject("Mover");
        mover.SetActive(false);
        // Component order matters: Switcher comes before the Recorder, so Other goes off while
        // Mover's Recorder has yet to awaken.
        mover.AddComponent<Switcher>().Target = other.gameObject;
        mover.AddComponent<Recorder>();
        // Child awakens here while still a root object, so the later walk sends it OnEnable
        // without Awake.
        new GameObject("Child").AddComponent<Recorder>().transform.SetParent(mover.transform, false);
        Log.Clear();

        mover.SetActive(true);

        Assert.Equal(new[] { "Other.OnDisable", "Mover.Awake", "Mover.OnEnable", "Child.OnEnable" }, Log);
        Assert.True(mover.GetComponent<Recorder>()!.isActiveAndEnabled);
    }

    [Fact]
    public void AHandlerThatDestroysWhatTheWalkHasNotReachedYetSkipsNothingElse()
    {
        var parent = new GameObject("P");
        parent.SetActive(false);
        // The hook precedes both Recorders and destroys the first before it awakens, so the single
        // P.Awake and P.OnEnable come from the second.
        Hook hook = parent.AddComponent<Hook>();
        Recorder doomed = parent.AddComponent<Recorder>();
        parent.AddComponent<Recorder>();
        hook.Enabled = () => EngineObject.DestroyImmediate(doomed);
        var first = new GameObject("First");
        first.transform.SetParent(parent.transform, false);
        // Second has nothing to log. Its removal moves Third from index 2 to 1 while the walk is
        // still at First, and Third must still be reached exactly once.
        var second = new GameObject("Second");
        second.transform.SetParent(parent.transform, false);
        new GameObject("Third").AddComponent<Recorder>().transform.SetParent(parent.transform, false);
        first.AddComponent<Hook>().Enabled = () => EngineObject.DestroyImmediate(second);
        Log.Clear();

        parent.SetActive(true);

        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "Third.OnEnable" }, Log);
    }

    /// <summary>
    /// Runs the test's handler each time it is enabled. On an active object OnEnable would fire
    /// inside AddComponent, before Enabled could be set, and do nothing; so the tests add it where
    /// the hierarchy is inactive.
    /// </summary>
    private sealed class Hook : Behaviour
    {
        public Action? Enabled { get; set; }

        protected override void OnEnable() => Enabled?.Invoke();
    }

    private sealed class Switcher : Behaviour
    {
        public GameObject? Target { get; set; }

        protected override void OnEnable() => Target?.SetActive(false);
    }

    [Fact]
    public void ApplicationNotificationsReachEnabledBehavioursOnly()
    {
        Spawn("A");
        Recorder off = Spawn("B");
        off.enabled = false;
        Log.Clear();

        Engine.SetPaused(true);
        // Pausing when already paused sends nothing, so two calls leave one A.Pause(True).
        Engine.SetPaused(true);
        Engine.SetFocused(false);
        // Quit and OnDisable go only to A, but OnDestroy reaches the disabled B as well.
        Engine.Shutdown();

        Assert.Equal(new[] { "A.Pause(True)", "A.Focus(False)", "A.Quit", "A.OnDisable", "A.OnDestroy",
            "B.OnDestroy" }, Log);
    }

    [Fact]
    public void ComponentEnabledDuringUpdateIsNotifiedAtOnceAndStartsBeforeItsFirstStep()
    {
        Recorder a = Spawn("A");
        Recorder b = Spawn("B");
        b.enabled = false;
        Engine.Step(0.01f);
        Log.Clear();
        // B is enabled in mid-frame: OnEnable comes at once, but Start waits for the next frame,
        // so this frame's Update and LateUpdate pass B by.
        a.OnUpdate = _ => b.enabled = true;

        Engine.Step(0.01f);
        a.OnUpdate = null;
        Engine.Step(0.01f);

        Assert.Equal(
            new[]
            {
                "A.FixedUpdate", "A.Update", "B.OnEnable", "A.LateUpdate",
                "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            },
            Log);
    }

    [Fact]
    public void ObjectDestroyedDuringFixedStepStillFinishesTheFrameThenGoes()
    {
        Recorder a = Spawn("A");
        Recorder b = Spawn("B");
        Engine.Step(0.01f);
        Log.Clear();
        var killer = a.gameObject.AddComponent<DestroysInFixedUpdate>();
        killer.Victim = b.gameObject;
        Log.Clear();

        // Time stands at 0.01, so this step reaches 0.03 and the next 0.05: one FixedUpdate each.
        // Destroy takes effect after LateUpdate, so B gets its whole frame first.
        Engine.Step(0.02f);
        Engine.Step(0.02f);

        Assert.Equal(
            new[]
            {
                "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
                "B.OnDisable", "B.OnDestroy",
                "A.FixedUpdate", "A.Update", "A.LateUpdate",
            },
            Log);
    }

    [Fact]
    public void SendMessageCallsEveryReceiverAndToleratesNone()
    {
        var go = new GameObject("A");
        var first = go.AddComponent<MessageReceiver>();
        var second = go.AddComponent<MessageReceiver>();

        go.SendMessage("OnScreenSizeUpdated");
        go.SendMessage("Add", 5);
        // Sent with no argument, Grow falls back on its default of 3, so Total ends at 5 + 3 = 8.
        go.SendMessage("Grow");
        go.SendMessage("NoSuchMethod");

        Assert.Equal(1, first.Calls);
        Assert.Equal(1, second.Calls);
        Assert.Equal(5 + 3, first.Total);
    }

    [Fact]
    public void ComponentLookupsFollowHierarchyOrderAndSkipInactive()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        var deep = new GameObject("deep");
        a.transform.SetParent(root.transform);
        b.transform.SetParent(root.transform);
        deep.transform.SetParent(a.transform);
        Host onDeep = deep.AddComponent<Host>();
        Host onB = b.AddComponent<Host>();
        var results = new List<Host>();

        // The order is depth first: deep, below a, comes before b although b is nearer the root.
        root.GetComponentsInChildren(false, results);
        Assert.Equal(new[] { onDeep, onB }, results);
        a.SetActive(false);
        Assert.Same(onB, root.GetComponentInChildren<Host>());
        Assert.Same(onDeep, root.GetComponentInChildren<Host>(includeInactive: true));
        // The upward search starts at the object itself but skips inactive ones: deep and a are
        // both off, so root's Transform is found. On the next line b is active, so its own Host is
        // found, and that one's parent is root.
        Assert.Same(root.transform, deep.GetComponentInParent<Transform>());
        Assert.Same(root.transform, b.GetComponentInParent<Host>()?.transform.parent);
        Assert.Throws<InvalidOperationException>(() => root.AddComponent<Transform>());
    }

    private sealed class DestroysInFixedUpdate : Behaviour
    {
        public GameObject? Victim { get; set; }

        protected override void FixedUpdate() => Destroy(Victim);
    }

    /// <summary>
    /// No code calls these private methods directly: SendMessage finds them by name, so renaming
    /// one breaks the test.
    /// </summary>
    private sealed class MessageReceiver : Behaviour
    {
        public int Calls { get; private set; }
        public int Total { get; private set; }

        private void OnScreenSizeUpdated() => Calls++;

        private void Add(int amount) => Total += amount;

        private void Grow(int amount = 3) => Total += amount;
    }
}
