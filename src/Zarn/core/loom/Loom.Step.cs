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

    private void Queue(Action action, float time)
    {
        if (time == 0f)
        {
            lock (_actions) { _actions.Add(action); }
            return;
        }
        // On the engine's thread read the frame's own time: before this dispatcher steps, its last is a frame old.
        float now = Vexel.Engine.Current == Engine ? Engine.Timing.time : Time;
        var item = new DelayedQueueItem(now + time, action);
        lock (_delayed) { _delayed.Add(item); }
    }

    /// <summary>
    /// The per-frame step on the main thread: the queued actions in order, then the delayed ones now due.
    /// Each list is copied under its own lock and run outside it, so an action may queue more.
    /// </summary>
    internal void Drain(float engineTime)
    {
        Volatile.Write(ref _time, engineTime);
        lock (_actions) { MoveAll(_actions, _currentActions); }
        Action[]? batch = _currentActions.buffer;
        for (int i = 0; i < _currentActions.Count; i++)
        {
            Action action = batch![i];
            batch[i] = null!; // a run action is let go at once, not kept alive by a slot of the batch
            action();
        }

        lock (_delayed) { MoveDue(engineTime); }
        DelayedQueueItem[]? due = _currentDelayed.buffer;
        for (int i = 0; i < _currentDelayed.Count; i++)
        {
            Action action = due![i].action;
            due[i] = default;
            action();
        }
    }

    /// <summary>One block copy into the kept batch; the emptied slots let go of what they held.</summary>
    private static void MoveAll(ListNotReleased<Action> from, ListNotReleased<Action> to)
    {
        to.Clear();
        int count = from.Count;
        if (count == 0) return;
        if (to.buffer == null || to.buffer.Length < count) to.buffer = new Action[from.buffer!.Length];
        Array.Copy(from.buffer!, to.buffer, count);
        to.size = count;
        Array.Clear(from.buffer!, 0, count);
        from.Clear();
    }

    /// <summary>Takes the due items in list order and closes the gaps in one pass; the rest keep their order.</summary>
    private void MoveDue(float engineTime)
    {
        _currentDelayed.Clear();
        DelayedQueueItem[]? items = _delayed.buffer;
        int kept = 0;
        for (int i = 0; i < _delayed.Count; i++)
        {
            DelayedQueueItem item = items![i];
            if (item.time <= engineTime) _currentDelayed.Add(item);
            else items[kept++] = item;
        }
        if (items != null) Array.Clear(items, kept, _delayed.Count - kept);
        _delayed.size = kept;
    }
}
