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
        lock (_actions)
        {
            _currentActions.Clear();
            for (int i = 0; i < _actions.Count; i++) _currentActions.Add(_actions[i]);
            _actions.Clear();
        }
        for (int i = 0; i < _currentActions.Count; i++) _currentActions[i]();

        lock (_delayed)
        {
            _currentDelayed.Clear();
            for (int i = 0; i < _delayed.Count; i++)
            {
                if (_delayed[i].time <= engineTime) _currentDelayed.Add(_delayed[i]);
            }
            for (int i = 0; i < _currentDelayed.Count; i++) _delayed.Remove(_currentDelayed[i]);
        }
        for (int i = 0; i < _currentDelayed.Count; i++) _currentDelayed[i].action();
    }
}
