namespace Vexel;

/// <summary>Holds destroys until the end of the frame (or until their delay has passed on scaled time).</summary>
internal sealed class Destroyer
{
    private readonly Engine _engine;
    private readonly Queue<EngineObject> _pending = new();
    private readonly List<(EngineObject Target, double DueSeconds)> _delayed = new();

    public Destroyer(Engine engine)
    {
        _engine = engine;
    }

    public void Schedule(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            _delayed.Add((target, _engine.Timing.TimeSeconds + delaySeconds));
            return;
        }
        if (target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _pending.Enqueue(target);
    }

    /// <summary>Runs every due destroy, including those requested by destroy notifications meanwhile.</summary>
    public void Flush()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            (EngineObject target, double due) = _delayed[i];
            if (_engine.Timing.TimeSeconds + 1e-6 < due) continue;
            _delayed.RemoveAt(i);
            Schedule(target, 0f);
        }
        while (_pending.Count > 0)
        {
            EngineObject target = _pending.Dequeue();
            if (!target.IsDestroyed) target.DestroyNow();
        }
    }
}
