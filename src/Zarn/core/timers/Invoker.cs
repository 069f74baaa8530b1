namespace Framework.Core;

/// <summary>
/// A per-owner scheduler of cancellable delayed calls on game time. A registry per world holds every invoker
/// with pending calls, so a restart can cancel everything at once. Main thread only.
/// </summary>
public sealed partial class Invoker
{
    private static readonly WorldLocal<Registry> _registries = new(static () => new Registry());

    /// <summary>The owner's id; a game timer renames its invoker when it is restored.</summary>
    public string? objectId;

    private readonly int _uid;
    // The registry of the world the invoker was made in, wherever its calls later run.
    private readonly Registry _registry;
    private readonly List<IDelayedCall> tweeners = new();
    private bool paused;

    public Invoker()
        : this(null)
    {
    }

    public Invoker(string? id)
    {
        objectId = id;
        _registry = _registries.Value;
        _uid = _registry.NextUid++;
    }

    /// <summary>Where every invoker of the world schedules: the engine's delayed calls unless another is set.</summary>
    public static IDelayedCallFactory? DelayedCalls
    {
        get => _registries.Value.DelayedCalls ?? EngineDelayedCalls.Shared;
        set => _registries.Value.DelayedCalls = value;
    }

    public bool isPaused => paused;

    public static Invoker[] GetInstances() => _registries.Value.Instances.ToArray();

    /// <summary>Kills every pending call of every registered invoker and empties the registry.</summary>
    public static void Reset()
    {
        foreach (Invoker invoker in GetInstances()) invoker.KillAll();
        _registries.Value.Instances.Clear();
    }

    public IDelayedCall Invoke(float delay, Action action) => InvokeImpl(delay, action.Target, action, string.Empty);

    /// <summary>The common scheduling step; the target and the optional id are not used.</summary>
    public IDelayedCall InvokeImpl(float delay, object? target, Action action, string optionalId)
    {
        IDelayedCallFactory calls = DelayedCalls!;
        IDelayedCall? call = null;
        call = calls.CallDelayed(delay, () => Dispatch(call!, action));
        tweeners.Add(call);
        _registry.Instances.Add(this);
        if (paused) call.Pause();
        return call;
    }

    public void Pause()
    {
        paused = true;
        foreach (IDelayedCall call in tweeners) call.Pause();
    }

    public void Resume()
    {
        paused = false;
        foreach (IDelayedCall call in tweeners)
        {
            if (!call.IsComplete) call.Play();
        }
    }

    public void ChangePauseStatus(bool pause)
    {
        if (pause) Pause();
        else Resume();
    }

    public void KillAll() => Kill(force: false);

    public void ForceKillAll() => Kill(force: true);

    public void CompleteAll()
    {
        // Completing may dispatch, which edits the list: walk a snapshot.
        foreach (IDelayedCall call in tweeners.ToArray())
        {
            if (!call.IsComplete) call.Complete();
        }

        tweeners.Clear();
        _registry.Instances.Remove(this);
    }

    public string GetUID() => string.IsNullOrEmpty(objectId) ? "Invoker_" + _uid : "Invoker-" + objectId + "-" + _uid;

    public override string ToString() => objectId ?? string.Empty;

    public string GetActionPrettyPrint(Delegate action) => string.Empty;

    private void Dispatch(IDelayedCall call, Action action)
    {
        if (!tweeners.Remove(call))
        {
            Log.Trace("Unexpected invoker state: {0} has no pending call for a completed delay", GetUID());
            return;
        }

        action();
        if (tweeners.Count == 0) _registry.Instances.Remove(this);
    }

    private void Kill(bool force)
    {
        foreach (IDelayedCall call in tweeners)
        {
            if (force || !call.IsComplete) call.Kill();
        }

        tweeners.Clear();
        _registry.Instances.Remove(this);
    }

    // The invokers of one world.
    private sealed class Registry
    {
        public HashSet<Invoker> Instances { get; } = new(ReferenceEqualityComparer.Instance);
        public int NextUid { get; set; }
        public IDelayedCallFactory? DelayedCalls { get; set; }
    }
}
