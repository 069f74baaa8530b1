/*
 * Holds the enabled, started behaviours for one step kind and calls the matching step method on
 * each. BehaviourDispatch adds and removes them, and Run walks the list. Each behaviour stores its
 * own index in a slot field per kind, so removal needs no search, but slot and list must always
 * change together.
 */
namespace Vexel;

/// <summary>
/// The behaviours that receive one per-step notification. Adding during a pass takes effect next pass;
/// removing leaves a hole that is skipped and compacted after the pass, so a pass allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new();
    private readonly StepKind _kind;
    private readonly Action<Behaviour?, int> _moved;
    /// <summary>
    /// Null entries in _items not yet compacted; Count subtracts them.
    /// </summary>
    private int _holes;
    /// <summary>
    /// Depth of running passes, a counter so that a nested Run cannot compact under the outer loop.
    /// </summary>
    private int _iterating;

    public BehaviourList(StepKind kind)
    {
        _kind = kind;
        _moved = (behaviour, slot) => Slot(behaviour!) = slot;
    }

    public int Count => _items.Count - _holes;

    public void Add(Behaviour behaviour)
    {
        ref int slot = ref Slot(behaviour);
        if (slot >= 0) return;
        // Taken before the append, so it equals the new entry's index; -1 means not listed.
        slot = _items.Count;
        ListHoles.Add(_items, behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref int slot = ref Slot(behaviour);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
        if (_iterating == 0) Compact();
    }

    public void Run(Engine engine)
    {
        _iterating++;
        try
        {
            // The end is fixed up front. With [A, B, C], if A removes B, index 1 is skipped and C
            // is still found at 2; B added again lands at 3, beyond this pass.
            for (int i = 0, n = _items.Count; i < n; i++)
            {
                Behaviour? behaviour = _items[i];
                if (behaviour is null) continue;
                try
                {
                    Call(behaviour);
                }
                catch (Exception error)
                {
                    engine.ReportException(error, behaviour);
                }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _holes > 0) Compact();
    }

    private void Call(Behaviour behaviour)
    {
        switch (_kind)
        {
            case StepKind.Update: behaviour.RunUpdate(); break;
            case StepKind.FixedUpdate: behaviour.RunFixedUpdate(); break;
            default: behaviour.RunLateUpdate(); break;
        }
    }

    /// <summary>
    /// Returns a reference, so callers write the behaviour's own field.
    /// </summary>
    private ref int Slot(Behaviour behaviour)
    {
        if (_kind == StepKind.Update) return ref behaviour.UpdateSlot;
        if (_kind == StepKind.FixedUpdate) return ref behaviour.FixedUpdateSlot;
        return ref behaviour.LateUpdateSlot;
    }

    private void Compact()
    {
        ListHoles.Close(_items, _moved);
        _holes = 0;
    }
}

/// <summary>The per-step notifications kept in lists.</summary>
internal enum StepKind
{
    Update = 0,
    FixedUpdate = 1,
    LateUpdate = 2,
}
