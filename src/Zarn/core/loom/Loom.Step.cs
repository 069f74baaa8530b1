using System.Runtime.CompilerServices;
using Vexel;

namespace Framework.Core;

public sealed partial class Loom
{
    protected override void Update() => Drain(Engine.Timing.time);

    /// <summary>
    /// A disabled dispatcher stops being current and a new one takes over at once, so threads without an
    /// engine never find none while the world runs.
    /// </summary>
    protected override void OnDisable()
    {
        WorldState world = World(Engine);
        if (world.Current != this) return;
        world.Current = null;
        if (_shared == this) _shared = null;
        if (!world.IsQuitting && Engine.State == EngineState.Running
            && Vexel.Engine.Current == Engine) Initialize();
    }

    /// <summary>From here on no dispatcher is created in this world and late actions are dropped.</summary>
    protected override void OnApplicationQuit()
    {
        WorldState world = World(Engine);
        world.IsQuitting = true;
        world.Current = null;
        if (_shared == this) _shared = null;
    }

    // The queues are guarded by spin locks: they are held only for an append or a swap of two lists, never while
    // an action runs, so a waiter spins for nanoseconds where a monitor would cost two atomic operations a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void QueueNow(Action action)
    {
        bool taken = false;
        try
        {
            _actionsLock.Enter(ref taken);
            ListNotReleased<Action> actions = _actions;
            Action[]? buffer = actions.buffer;
            if (buffer != null && actions.size < buffer.Length) buffer[actions.size++] = action;
            else actions.Add(action);
        }
        finally
        {
            if (taken) _actionsLock.Exit(useMemoryBarrier: false);
        }
    }

    private void QueueDelayed(Action action, float time, bool onEngineThread)
    {
        // On the engine's thread read the frame's own time: before this dispatcher steps, its last is a frame old.
        float now = onEngineThread ? Engine.Timing.time : Time;
        var item = new DelayedQueueItem(now + time, action);
        bool taken = false;
        try
        {
            _delayedLock.Enter(ref taken);
            _delayed.Add(item);
        }
        finally
        {
            if (taken) _delayedLock.Exit(useMemoryBarrier: false);
        }
    }

    /// <summary>
    /// The per-frame step on the main thread: the queued actions in order, then the delayed ones now due.
    /// Each queue is taken under its own lock and run outside it, so an action may queue more.
    /// </summary>
    internal void Drain(float engineTime)
    {
        Volatile.Write(ref _time, engineTime);
        RunBatch(TakeActions());
        RunBatch(TakeDue(engineTime));
    }

    private ListNotReleased<Action> TakeActions()
    {
        ClearLeftovers(_currentActions);
        bool taken = false;
        try
        {
            _actionsLock.Enter(ref taken);
            (_actions, _currentActions) = (_currentActions, _actions);
        }
        finally
        {
            if (taken) _actionsLock.Exit(useMemoryBarrier: false);
        }
        return _currentActions;
    }

    private ListNotReleased<DelayedQueueItem> TakeDue(float engineTime)
    {
        ClearLeftovers(_currentDelayed);
        bool taken = false;
        try
        {
            _delayedLock.Enter(ref taken);
            MoveDue(engineTime);
        }
        finally
        {
            if (taken) _delayedLock.Exit(useMemoryBarrier: false);
        }
        return _currentDelayed;
    }

    // Each slot lets go of its action before the action runs; the batch is empty once it has run through.
    private static void RunBatch(ListNotReleased<Action> batch)
    {
        Action[]? actions = batch.buffer;
        for (int i = 0; i < batch.size; i++)
        {
            Action action = actions![i];
            actions[i] = null!;
            action();
        }
        batch.size = 0;
    }

    private static void RunBatch(ListNotReleased<DelayedQueueItem> batch)
    {
        DelayedQueueItem[]? items = batch.buffer;
        for (int i = 0; i < batch.size; i++)
        {
            Action action = items![i].action;
            items[i] = default;
            action();
        }
        batch.size = 0;
    }

    /// <summary>What a batch left when one of its actions threw: dropped, as the step that threw would have.</summary>
    private static void ClearLeftovers<T>(ListNotReleased<T> batch)
    {
        if (batch.size == 0) return;
        Array.Clear(batch.buffer!, 0, batch.size);
        batch.size = 0;
    }

    /// <summary>
    /// Takes the due items in list order; the rest keep theirs. When all are due (the usual case for short delays)
    /// the two lists trade places instead of copying.
    /// </summary>
    private void MoveDue(float engineTime)
    {
        int count = _delayed.size;
        DelayedQueueItem[]? items = _delayed.buffer;
        int firstKept = 0;
        while (firstKept < count && items![firstKept].time <= engineTime) firstKept++;
        if (firstKept == count)
        {
            (_delayed, _currentDelayed) = (_currentDelayed, _delayed);
            return;
        }
        if (_currentDelayed.buffer == null || _currentDelayed.buffer.Length < count)
            _currentDelayed.buffer = new DelayedQueueItem[items!.Length];
        DelayedQueueItem[] due = _currentDelayed.buffer;
        Array.Copy(items!, due, firstKept);
        int taken = firstKept, kept = 0;
        for (int i = firstKept; i < count; i++)
        {
            DelayedQueueItem item = items![i];
            if (item.time <= engineTime) due[taken++] = item;
            else items[kept++] = item;
        }
        Array.Clear(items!, kept, count - kept);
        _delayed.size = kept;
        _currentDelayed.size = taken;
    }
}
