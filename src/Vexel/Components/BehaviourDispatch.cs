namespace Vexel;

/// <summary>Queues starts and keeps the per-step lists of one engine in line with enabled behaviours.</summary>
internal sealed class BehaviourDispatch
{
    private readonly Engine _engine;
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<Behaviour> _startBatch = new();

    public BehaviourDispatch(Engine engine)
    {
        _engine = engine;
        Updates = new BehaviourList(StepKind.Update);
        FixedUpdates = new BehaviourList(StepKind.FixedUpdate);
        LateUpdates = new BehaviourList(StepKind.LateUpdate);
    }

    public BehaviourList Updates { get; }
    public BehaviourList FixedUpdates { get; }
    public BehaviourList LateUpdates { get; }

    public void OnEnabled(Behaviour behaviour)
    {
        if (behaviour.HasStarted)
        {
            Register(behaviour);
            return;
        }
        if (behaviour.IsStartQueued) return;
        behaviour.IsStartQueued = true;
        _pendingStarts.Add(behaviour);
    }

    public void OnDisabled(Behaviour behaviour)
    {
        // A list holds only the behaviours whose traits put them there.
        BehaviourTraits traits = behaviour.Traits;
        if (traits.HasUpdate) Updates.Remove(behaviour);
        if (traits.HasFixedUpdate) FixedUpdates.Remove(behaviour);
        if (traits.HasLateUpdate) LateUpdates.Remove(behaviour);
    }

    /// <summary>Runs Start for behaviours enabled since the last call; those enabled meanwhile wait for the
    /// next.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        _startBatch.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (Behaviour behaviour in _startBatch)
        {
            behaviour.IsStartQueued = false;
            if (!behaviour.IsEnabledState || behaviour.HasStarted) continue;
            behaviour.RunStart();
            if (behaviour.IsEnabledState) Register(behaviour);
        }
        _startBatch.Clear();
    }

    private void Register(Behaviour behaviour)
    {
        BehaviourTraits traits = behaviour.Traits;
        if (traits.HasUpdate) Updates.Add(behaviour);
        if (traits.HasFixedUpdate) FixedUpdates.Add(behaviour);
        if (traits.HasLateUpdate) LateUpdates.Add(behaviour);
    }
}
