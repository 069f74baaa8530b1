namespace Vexel;

/// <summary>
/// Deferred calls of one action, each with its own argument and wait, hosted by one component: each call is a
/// step routine of the host that waits seconds of scaled time, then calls the action, like
/// <c>yield return new WaitForSeconds(s)</c> and a call would. A finished call's routine serves the next one, so
/// calls allocate nothing once as many have been waiting at once as ever will. Calls end unmade when the host is
/// disabled or destroyed, as routines do. Main thread only.
/// </summary>
public sealed class DeferredCalls<T>
{
    private readonly Behaviour _host;
    private readonly Action<T> _action;
    private readonly List<Runner> _runners = new();

    /// <summary>Calls of the action, hosted by host.</summary>
    public DeferredCalls(Behaviour host, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(action);
        _host = host;
        _action = action;
    }

    /// <summary>The host whose routines run the calls.</summary>
    public Behaviour Host => _host;

    /// <summary>Makes ready the routines for count calls waiting at once, so that the first such calls allocate
    /// nothing either: for owners that must not allocate in play (a unit readies its respawn when it spawns).
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (_runners.Capacity < count) _runners.Capacity = count;
        // Calls made before the reserve ready their second entry too, for a start in the pass their run ended.
        foreach (Runner made in _runners) made.Slot.Prepare();
        while (_runners.Count < count)
        {
            var runner = new Runner(_host, _action);
            runner.Slot.Prepare();
            _runners.Add(runner);
        }
    }

    /// <summary>Calls the action with the argument after seconds of scaled time (zero or less: at the next
    /// routine phase), beside any call still waiting.</summary>
    public void After(float seconds, T argument)
    {
        Runner? free = null;
        foreach (Runner runner in _runners)
        {
            if (runner.Slot.IsRunning) continue;
            free = runner;
            break;
        }
        if (free == null)
        {
            free = new Runner(_host, _action);
            _runners.Add(free);
        }
        free.Argument = argument;
        free.Slot.Start(free.Call.Begin(seconds));
    }

    private sealed class Runner
    {
        public Runner(Behaviour host, Action<T> action)
        {
            Slot = new RoutineSlot(host);
            Call = new WaitThenCall(() =>
            {
                T argument = Argument;
                // The argument is let go before the call, which may start another.
                Argument = default!;
                action(argument);
            });
        }

        public RoutineSlot Slot { get; }

        public WaitThenCall Call { get; }

        public T Argument { get; set; } = default!;
    }
}
