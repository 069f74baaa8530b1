/*
 * Steps a headless engine and checks what the updater does within a frame: it updates its systems,
 * then runs due frame-counted actions, then due timed ones. Actions and systems write to the
 * shared _log, so its order shows the order of the passes. Other tests cover pause and quit
 * notifications, how the static facade finds or creates the component, and what remains once the
 * component is destroyed. The engine host must exist before the updater, which the field
 * initializer ensures by running ahead of the constructor body.
 */
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.updater;

/// <summary>The updater as an engine component, on a headless engine stepped frame by frame.</summary>
public sealed class SystemUpdaterTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SystemUpdaterComponent _updater;
    private readonly List<string> _log = new();

    public SystemUpdaterTests()
    {
        // With no main object given, the updater gets an object of its own that is kept across
        // loads.
        _updater = SystemUpdater.Initialize(null);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes its callbacks to the test's log. Update logs before it calls OnUpdate, so whatever
    /// the hook registers or logs comes after the system's own entry.
    /// </summary>
    private sealed class RecordingSystem : ISystem
    {
        private readonly List<string> _log;
        private readonly string _name;

        public RecordingSystem(List<string> log, string name)
        {
            _log = log;
            _name = name;
        }

        public Action? OnUpdate { get; set; }

        public void Update()
        {
            _log.Add(_name + ".update");
            OnUpdate?.Invoke();
        }

        public void OnQuit() => _log.Add(_name + ".quit");

        public void OnPause(bool status) => _log.Add(_name + ".pause " + status);
    }

    /// <summary>Runs frames until every delayed action has run; returns the frame (1-based) each ran on.</summary>
    private Dictionary<string, int> RunFrames(float deltaTime, int frames)
    {
        var ranOn = new Dictionary<string, int>();
        // Steps the full number of frames, even after the last action has run. A name that ran
        // twice keeps its later frame, and one that did not run is absent, so a caller's indexer
        // throws and the test fails.
        for (int frame = 1; frame <= frames; frame++)
        {
            // Emptied before the step so that the names left afterwards belong to this frame
            // alone.
            _log.Clear();
            _host.Step(deltaTime);
            foreach (string name in _log) ranOn[name] = frame;
        }
        return ranOn;
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-5, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void FrameDelayRunsOnTheExpectedFrame(int delay, int expectedFrame)
    {
        // Delays of 0 and below act like 1: the action waits for the next frame and does not run
        // inside this call.
        _updater.CallDelayedFrames(delay, () => _log.Add("a"));
        Assert.Equal(expectedFrame, RunFrames(0.02f, 5)["a"]);
    }

    [Theory]
    [InlineData(0.05f, 0.02f, 3)] // 0.03, 0.01, then -0.01
    [InlineData(0f, 0.02f, 1)]
    [InlineData(0.04f, 0.02f, 2)] // reaching exactly 0 is due
    [InlineData(1f, 0.25f, 4)]
    public void TimeDelayRunsOnTheExpectedFrame(float delay, float deltaTime, int expectedFrame)
    {
        _updater.CallDelayed(delay, () => _log.Add("a"));
        Assert.Equal(expectedFrame, RunFrames(deltaTime, 6)["a"]);
    }

    /// <summary>
    /// Many entries due in a late cluster, so the quiet frames before it count down over whole vector widths and a
    /// remainder: each entry must run on the frame that subtracting the frame time one frame at a time gives.
    /// </summary>
    [Fact]
    public void ManyDelaysEachRunOnTheFrameOfRepeatedSubtraction()
    {
        const float deltaTime = 0.0167f;
        var expected = new Dictionary<string, int>();
        for (int k = 0; k < 19; k++)
        {
            // Delays go from 0.3 to 0.3738, due on frames 18 to 23 at 0.0167 a frame, and the
            // counted ones on frames 12 to 15. The 30 frames stepped below therefore cover them
            // all.
            float delay = 0.3f + 0.0041f * k;
            string timed = "t" + k, counted = "f" + k;
            _updater.CallDelayed(delay, () => _log.Add(timed));
            _updater.CallDelayedFrames(12 + k % 4, () => _log.Add(counted));
            int frame = 1;
            // The initializer already takes off the first frame, which is why frame starts at 1.
            // Subtracting in floats step by step keeps the rounding the updater must reproduce; a
            // division could land on another frame near a boundary.
            for (float remaining = delay - deltaTime; remaining > 0; remaining -= deltaTime) frame++;
            expected[timed] = frame;
            expected[counted] = 12 + k % 4;
        }

        Assert.Equal(expected.OrderBy(e => e.Key), RunFrames(deltaTime, 30).OrderBy(e => e.Key));
    }

    [Fact]
    public void DueEntriesRunNewestFirstAndFrameListBeforeTimeList()
    {
        foreach (string name in new[] { "t1", "t2", "t3" }) _updater.CallDelayed(0, () => _log.Add(name));
        // Queued after the timed actions yet expected before them, so the order between the lists
        // does not depend on the order of the calls. Within a list the last one added runs first.
        foreach (string name in new[] { "f1", "f2" }) _updater.CallDelayedFrames(1, () => _log.Add(name));
        _host.Step(0.02f);
        Assert.Equal(new[] { "f2", "f1", "t3", "t2", "t1" }, _log);
    }

    [Fact]
    public void EntriesAddedDuringAPassWaitForTheNextFrameOfTheirOwnList()
    {
        var system = new RecordingSystem(_log, "s");
        _updater.AddSystem(system);
        system.OnUpdate = () =>
        {
            // Cleared on the first run, otherwise the second frame would queue and log
            // "from-system" again.
            system.OnUpdate = null;
            _updater.CallDelayedFrames(1, () => _log.Add("from-system"));
        };
        _updater.CallDelayedFrames(1, () =>
        {
            _log.Add("outer");
            _updater.CallDelayedFrames(1, () => _log.Add("inner-frame"));
            _updater.CallDelayed(0, () => _log.Add("inner-time"));
        });
        // The system queues its action before the frame list is processed, so that action runs in
        // this same frame, ahead of "outer" because it is newer. "inner-frame" joins the list
        // being processed and waits a frame, while "inner-time" joins the timed list, which is
        // still to come.
        _host.Step(0.02f);
        Assert.Equal(new[] { "s.update", "from-system", "outer", "inner-time" }, _log);
        _log.Clear();
        _host.Step(0.02f);
        Assert.Equal(new[] { "s.update", "inner-frame" }, _log);
    }

    [Fact]
    public void AThrowingDelayedActionIsRemovedBeforeItRuns()
    {
        int runs = 0;
        _updater.CallDelayedFrames(1, () => _log.Add("older"));
        _updater.CallDelayedFrames(1, () =>
        {
            runs++;
            throw new InvalidOperationException("boom");
        });
        // The throwing action is the newest, so it runs first and its exception keeps "older" from
        // running this frame. It has left the list by then, so the next frame goes straight on to
        // "older".
        _host.Step(0.02f);
        Assert.Empty(_log); // the throw left the step; the engine reported it
        Assert.Equal("InvalidOperationException: boom", Assert.Single(_host.Errors));
        _host.Step(0.02f, frames: 2);
        Assert.Equal(1, runs);
        Assert.Equal(new[] { "older" }, _log);
        Assert.Equal(0, _updater.PendingFrameActions);
    }

    [Fact]
    public void AThrowingTimedActionIsNotRerun()
    {
        int runs = 0;
        _updater.CallDelayed(0, () =>
        {
            runs++;
            throw new InvalidOperationException("boom");
        });
        _host.Step(0.02f, frames: 2);
        Assert.Single(_host.Errors);
        Assert.Equal((1, 0), (runs, _updater.PendingTimeActions));
    }

    [Fact]
    public void NullActionsLeaveTheListsUnchanged()
    {
        _updater.CallDelayed(1, null);
        _updater.CallDelayedFrames(1, null);
        Assert.Equal((0, 0), (_updater.PendingFrameActions, _updater.PendingTimeActions));
    }

    [Fact]
    public void SystemsAreUpdatedOnceAndSeeRegistrationsDuringThePass()
    {
        var a = new RecordingSystem(_log, "a");
        var b = new RecordingSystem(_log, "b");
        _updater.AddSystem(a);
        _updater.AddSystem(a);
        // b is added while a is being updated and still gets its update in the same pass. The hook
        // clears itself so that it registers b just once.
        a.OnUpdate = () => { a.OnUpdate = null; _updater.AddSystem(b); };
        _host.Step(0.02f);
        Assert.Equal(new[] { "a.update", "b.update" }, _log);
        Assert.True(_updater.RemoveSystem(a));
        Assert.False(_updater.RemoveSystem(a));
    }

    [Fact]
    public void PauseFocusAndQuitNotifications()
    {
        _updater.AddSystem(new RecordingSystem(_log, "a"));
        OnPauseHandler handler = pause => _log.Add("event " + pause);
        _updater.OnPauseEvent += handler;
        // Subscribing the same handler again has no effect: the expected log holds one "event"
        // line per change, not two.
        _updater.OnPauseEvent += handler;
        _updater.OnQuitEvent += () => _log.Add("quit-event");

        // Losing focus raises the event with True but does not reach the system, whose pause line
        // comes from SetPaused alone. On pause and on quit the system is told before the event
        // subscribers.
        _host.Engine.SetFocused(false);
        _host.Engine.SetFocused(true);
        _host.Engine.SetPaused(true);
        _host.Engine.Shutdown();

        Assert.Equal(new[] { "event True", "event False", "a.pause True", "event True", "a.quit", "quit-event" }, _log);
    }

    [Fact]
    public void FacadeCreatesTheComponentOnTheMainObjectOrOnItsOwnKeptObject()
    {
        Assert.Equal("SystemUpdater", _updater.gameObject.name);
        Assert.True(_updater.gameObject.IsKeptAcrossLoads);
        var main = new GameObject("Main");
        // A second Initialize with an object puts a new component there, and both the Instance and
        // the facade switch to it.
        var component = SystemUpdater.Initialize(main);
        Assert.Same(main, component.gameObject);
        Assert.Same(component, SystemUpdaterComponent.Instance);
        Assert.Same(component, SystemUpdater.Component);
    }

    [Fact]
    public void EachEngineHasItsOwnUpdater()
    {
        // Creating an engine makes it the current one, and it starts without an updater. Instance
        // follows the current engine, so the host's must be made current again before its updater
        // is found.
        using (var other = new Engine())
        {
            Assert.Null(SystemUpdaterComponent.Instance);
        }
        _host.Engine.MakeCurrent();
        Assert.Same(_updater, SystemUpdaterComponent.Instance);
    }

    [Fact]
    public void TimeDelaysFollowTheScaledFrameTime()
    {
        Time.timeScale = 0.5f;
        _updater.CallDelayed(0.05f, () => _log.Add("a"));
        Assert.Equal(5, RunFrames(0.02f, 6)["a"]); // 0.01 of game time per frame
    }

    [Fact]
    public void RoutinesRunOnTheEngineAndDieWithTheUpdater()
    {
        var steps = new List<int>();
        System.Collections.IEnumerator Counting()
        {
            // Has no end of its own, so only the destruction of the updater can stop the count.
            for (int i = 0; ; i++)
            {
                steps.Add(i);
                yield return null;
            }
        }
        SystemUpdater.StartCoroutine(Counting());
        _host.Step(0.02f, frames: 2);
        EngineObject.DestroyImmediate(_updater.gameObject);
        _host.Step(0.02f, frames: 3);
        // Two frames account for 1 and 2, which leaves 0 for the start itself; the three frames
        // after the destruction add nothing.
        Assert.Equal(new[] { 0, 1, 2 }, steps);
        Assert.Null(SystemUpdaterComponent.Instance);
        Assert.Null(SystemUpdater.Component);
        // The facade refuses the call once its component is gone, and does not create a new one.
        Assert.Throws<InvalidOperationException>(() => SystemUpdater.AddSystem(new RecordingSystem(_log, "late")));
    }
}
