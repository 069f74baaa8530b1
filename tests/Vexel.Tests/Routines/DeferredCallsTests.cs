/*
 * Tests DeferredCalls, which hands a value to an action after a delay, by setting it beside
 * coroutines with the same wait and by measuring what it allocates. Each call logs its name and
 * frame number, so timing is judged in whole frames. The waits run as routines of the host, so
 * switching the host inactive ends them. Engine steps of 0.01 s decide which frame a delay falls
 * in.
 */
using System.Collections;
using Vexel.Tests.Support;

namespace Vexel.Tests.Routines;

/// <summary>Deferred calls: each at its own time, as a routine waiting the same would be, and reused.</summary>
public sealed class DeferredCallsTests : EngineTestBase
{
    private readonly Recorder _host;
    private readonly DeferredCalls<string> _calls;

    public DeferredCallsTests()
    {
        _host = Spawn("H");
        _calls = new DeferredCalls<string>(_host, name => Log.Add($"{name}@{Time.frameCount}"));
        // One frame runs before the log is cleared, so the host's first entries stay out of the
        // tests.
        Engine.Step(0.01f);
        Log.Clear();
    }

    [Fact]
    public void WaitingCallsRunBesideEachOtherInTheFramesPlainRoutinesWould()
    {
        (string Name, float Seconds)[] calls = [("a", 0.035f), ("b", 0f), ("c", 0.015f), ("d", 0.035f)];
        foreach (var (name, seconds) in calls)
        {
            _calls.After(seconds, name);
            _host.StartCoroutine(Plain("plain-" + name, seconds));
        }
        // Five steps make 0.05 s, past the longest delay of 0.035.
        for (int i = 0; i < 5; i++) Engine.Step(0.01f);

        var made = Log.Where(l => !l.StartsWith("H.", StringComparison.Ordinal)
            && !l.StartsWith("plain-", StringComparison.Ordinal));
        // Cutting the six characters of "plain-" leaves "a@frame", the form the deferred calls
        // log.
        var plain = Log.Where(l => l.StartsWith("plain-", StringComparison.Ordinal)).Select(l => l[6..]);
        // Both sides are sorted, so the frame of each call must match but not the order within a
        // frame.
        Assert.Equal(plain.Order(), made.Order());
        // Without this count, two empty lists would pass as equal.
        Assert.Equal(4, made.Count());
    }

    [Fact]
    public void CallsAfterTheFirstOnesAllocateNothingAndAHostGoneInactiveMakesNone()
    {
        // Two calls run to their end first, so the two measured ones can reuse what they leave
        // behind.
        _calls.After(0.01f, "a");
        _calls.After(0.01f, "b");
        Engine.Step(0.01f);
        Engine.Step(0.01f);

        Assert.Equal(0, Allocations.Least(() =>
        {
            _calls.After(0.01f, "c");
            _calls.After(0.02f, "d");
        }));
        _host.gameObject.SetActive(false);
        _host.gameObject.SetActive(true);
        // Longer than both delays, so a call that had survived the switch would have logged by
        // now.
        Engine.Step(0.05f);
        Assert.DoesNotContain(Log, l => l.StartsWith('c') || l.StartsWith('d'));
    }

    [Fact]
    public void ReservedCallsAllocateNothingTheFirstTimeAndRunAsOthersWould()
    {
        // The same calls on a used instance first, so the scheduler and the code are warm.
        _calls.After(0.005f, "a");
        _calls.After(0.015f, "b");
        Engine.Step(0.01f);
        Engine.Step(0.01f);
        DeferredCalls<string>? fresh = null;

        // A run the runtime's tier-up allocated in is tried again on another fresh instance; the calls of the one
        // before end with the host's routines.
        Assert.Equal(0, Allocations.Least(() =>
        {
            _host.gameObject.SetActive(false);
            _host.gameObject.SetActive(true);
            fresh = new DeferredCalls<string>(_host, name => Log.Add($"{name}@{Time.frameCount}"));
            // Room for the two calls is made in the preparation, outside the measured part, and
            // matches their number.
            fresh.Reserve(2);
        }, () =>
        {
            fresh!.After(0.005f, "c");
            fresh.After(0.015f, "d");
        }));
        int start = Time.frameCount;
        Engine.Step(0.01f);
        Engine.Step(0.01f);
        // Steps of 0.01 pass the 0.005 delay in the first frame and the 0.015 delay in the second.
        Assert.Equal([$"c@{start + 1}", $"d@{start + 2}"], Log.Where(l => l[0] is 'c' or 'd'));
        Assert.Throws<ArgumentOutOfRangeException>(() => fresh!.Reserve(-1));
    }

    [Fact]
    public void ACallMadeBeforeTheReserveIsStartedAgainInThePassItsRunEndedWithoutAllocating()
    {
        // Starts at the maximum, so the final check also fails if the measured call never ran.
        long least = long.MaxValue;
        DeferredCalls<string>? calls = null;
        void Again()
        {
            // Counts this thread only, so allocations on other threads do not disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            calls!.After(0.01f, "next");
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Repeats up to five times and stops at the first run without allocation, since one clean
        // run is enough to prove the point.
        for (int run = 0; run < 5 && least > 0; run++)
        {
            calls = new DeferredCalls<string>(_host, name => Log.Add($"{name}@{Time.frameCount}"));
            calls.After(0.005f, "first");
            // Comes while "first" is already waiting; the run of that earlier call must still
            // serve "next".
            calls.Reserve(1);
            // Listed after the call's run, so it ends that run in the same pass and then starts the next.
            _host.StartCoroutine(Then(0.005f, Again));
            Engine.Step(0.01f);
        }
        Assert.Equal(0, least);
        int start = Time.frameCount;
        Engine.Step(0.01f);
        // The last "next" was started during the final step of the loop with a wait of 0.01, so
        // one more step makes it due.
        Assert.Contains($"next@{start + 1}", Log);
    }

    private static IEnumerator Then(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>
    /// The yardstick for deferred calls: an ordinary wait that logs in the same form.
    /// </summary>
    private static IEnumerator Plain(string name, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Log.Add($"{name}@{Time.frameCount}");
    }
}
