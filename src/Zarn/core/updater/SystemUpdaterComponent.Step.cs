using System.Numerics;

namespace Framework.Core;

public sealed partial class SystemUpdaterComponent
{
    private const int defaultPoolSize = 30;

    private readonly List<ISystem> _systems = new();
    private readonly ListNotReleased<Action> _frameActions = new(defaultPoolSize);
    private readonly ListNotReleased<int> _frameCounts = new(defaultPoolSize);
    private readonly ListNotReleased<Action> _timeActions = new(defaultPoolSize);
    private readonly ListNotReleased<float> _timeDelays = new(defaultPoolSize);
    private OnPauseHandler? onPauseEvent;
    private Action? onQuitEvent;

    /// <summary>A handler is registered at most once however often it subscribes.</summary>
    public event OnPauseHandler OnPauseEvent
    {
        add
        {
            onPauseEvent -= value;
            onPauseEvent += value;
        }
        remove => onPauseEvent -= value;
    }

    /// <summary>A handler is registered at most once however often it subscribes.</summary>
    public event Action OnQuitEvent
    {
        add
        {
            onQuitEvent -= value;
            onQuitEvent += value;
        }
        remove => onQuitEvent -= value;
    }

    /// <summary>Handlers subscribed to the pause event.</summary>
    internal int PauseHandlerCount => onPauseEvent?.GetInvocationList().Length ?? 0;

    /// <summary>Frame-delayed actions waiting to run.</summary>
    public int PendingFrameActions => _frameActions.Count;

    /// <summary>Time-delayed actions waiting to run.</summary>
    public int PendingTimeActions => _timeActions.Count;

    /// <summary>Appends the system unless the same object is registered.</summary>
    public void AddSystem(ISystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public bool RemoveSystem(ISystem system) => _systems.Remove(system);

    /// <summary>Runs the action at the pass of the given frame count; 1 or less means the next pass.</summary>
    public void CallDelayedFrames(int framesCountDelay, Action? action)
    {
        if (action == null) return;
        _frameActions.Add(action);
        _frameCounts.Add(framesCountDelay);
    }

    /// <summary>Runs the action once the scaled frame times add up to the delay; 0 means the next pass.</summary>
    public void CallDelayed(float secondsDelay, Action? action)
    {
        if (action == null) return;
        _timeActions.Add(action);
        _timeDelays.Add(secondsDelay);
    }

    /// <summary>One frame: systems, then frame-delayed actions, then time-delayed actions.</summary>
    internal void Step(float deltaTime)
    {
        for (int i = 0; i < _systems.Count; i++) _systems[i].Update();
        if (_frameActions.size > 0) StepFrameActions();
        if (_timeActions.size > 0) StepTimeActions(deltaTime);
    }

    private void NotifyPause(bool pauseStatus)
    {
        foreach (var system in _systems.ToArray()) system.OnPause(pauseStatus);
        onPauseEvent?.Invoke(pauseStatus);
    }

    private void NotifyFocus(bool focusStatus) => onPauseEvent?.Invoke(!focusStatus);

    private void NotifyQuit()
    {
        foreach (var system in _systems.ToArray()) system.OnQuit();
        onQuitEvent?.Invoke();
    }

    // Walked from last to first: entries added during the pass sit beyond the index and wait for the next
    // frame. A due entry is removed before it runs, so an action that throws is never run again. A frame in which
    // nothing is due (most of them) only counts every entry down, in one tight pass over the counts.
    private void StepFrameActions()
    {
        Span<int> counts = _frameCounts.buffer.AsSpan(0, _frameCounts.size);
        if (!counts.ContainsAnyInRange(int.MinValue, 1))
        {
            for (int i = 0; i < counts.Length; i++) counts[i]--;
            return;
        }
        for (int i = _frameActions.Count - 1; i >= 0; i--)
        {
            if (i >= _frameActions.Count) continue;
            int remaining = _frameCounts[i];
            if (remaining > 1)
            {
                _frameCounts[i] = remaining - 1;
                continue;
            }
            var action = _frameActions[i];
            _frameActions.RemoveAt(i);
            _frameCounts.RemoveAt(i);
            action();
        }
    }

    private void StepTimeActions(float deltaTime)
    {
        Span<float> delays = _timeDelays.buffer.AsSpan(0, _timeDelays.size);
        if (NoneDue(delays, deltaTime))
        {
            CountDown(delays, deltaTime);
            return;
        }
        for (int i = _timeActions.Count - 1; i >= 0; i--)
        {
            if (i >= _timeActions.Count) continue;
            float remaining = _timeDelays[i] - deltaTime;
            if (remaining > 0)
            {
                _timeDelays[i] = remaining;
                continue;
            }
            var action = _timeActions[i];
            _timeActions.RemoveAt(i);
            _timeDelays.RemoveAt(i);
            action();
        }
    }

    // "delay - deltaTime > 0" and "delay > deltaTime" agree for every pair of floats (a difference of two finite
    // floats is 0 only when they are equal, and NaN fails both), so the test needs no subtraction.
    private static bool NoneDue(ReadOnlySpan<float> delays, float deltaTime)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var step = new Vector<float>(deltaTime);
            for (; i <= delays.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                if (!Vector.GreaterThanAll(new Vector<float>(delays[i..]), step)) return false;
            }
        }
        for (; i < delays.Length; i++)
        {
            if (!(delays[i] > deltaTime)) return false;
        }
        return true;
    }

    private static void CountDown(Span<float> delays, float deltaTime)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var step = new Vector<float>(deltaTime);
            for (; i <= delays.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (new Vector<float>(delays[i..]) - step).CopyTo(delays[i..]);
            }
        }
        for (; i < delays.Length; i++) delays[i] -= deltaTime;
    }
}
