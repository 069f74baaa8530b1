namespace Framework.Core;

public sealed partial class Invoker
{
    private Stack<ReusedCall>? _spareCalls;

    /// <summary>
    /// Schedules like <see cref="Invoke(float, Action)"/> without handing a call back, so the call's record and
    /// engine call are reused once it ends: the loops that reschedule themselves many times a second allocate
    /// nothing. Paused, killed and completed with the invoker's other calls.
    /// </summary>
    internal void Schedule(float delay, Action action)
    {
        ReusedCall call = _spareCalls is { Count: > 0 } spare ? spare.Pop() : new ReusedCall(this);
        call.Arm(delay, action);
        tweeners.Add(call);
        _registry.Instances.Add(this);
        if (paused) call.Pause();
    }

    private void Release(ReusedCall call) => (_spareCalls ??= new Stack<ReusedCall>()).Push(call);

    // One scheduling at a time, then back to its invoker's spares; never seen outside the invoker.
    private sealed class ReusedCall : IDelayedCall
    {
        private readonly Invoker _owner;
        private readonly Action _fire;
        private IReusableDelayedCall? _call;
        private Action? _action;

        public ReusedCall(Invoker owner)
        {
            _owner = owner;
            _fire = Fire;
        }

        public bool IsComplete => _call!.IsComplete;

        public void Arm(float delay, Action action)
        {
            _action = action;
            if (_call == null) _call = DelayedCalls!.CallDelayedReusable(delay, _fire);
            else _call.Rearm(delay);
        }

        public void Pause() => _call!.Pause();

        public void Play() => _call!.Play();

        public void Kill()
        {
            _call!.Kill();
            Free();
        }

        public void Complete() => _call!.Complete();

        private void Fire()
        {
            Action action = _action!;
            _owner.Dispatch(this, action);
            Free();
        }

        private void Free()
        {
            if (_action == null) return;
            _action = null;
            _owner.Release(this);
        }
    }
}
