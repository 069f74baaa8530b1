/*
 * Implements delayed calls for tests by starting a coroutine on a hidden host component, which
 * waits and then completes the call object handed back to the caller. Time therefore moves only as
 * the engine is stepped.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.data.models;

/// <summary>Delayed calls as step routines on a headless engine, so they follow its stepped clock.</summary>
internal sealed class EngineDelayedCalls : IDelayedCallFactory
{
    private readonly CallHost _host;

    public EngineDelayedCalls() => _host = new GameObject("DelayedCalls").AddComponent<CallHost>();

    public IDelayedCall CallDelayed(float delaySeconds, Action onComplete)
    {
        var call = new RoutineCall(onComplete);
        call.Routine = _host.StartCoroutine(Wait(delaySeconds, call));
        return call;
    }

    private static IEnumerator Wait(float delaySeconds, RoutineCall call)
    {
        yield return new WaitForSeconds(delaySeconds);
        call.Complete();
    }

    internal sealed class CallHost : Behaviour
    {
    }

    private sealed class RoutineCall : IDelayedCall
    {
        private readonly Action _onComplete;
        private bool _killed;

        public RoutineCall(Action onComplete) => _onComplete = onComplete;

        public Coroutine? Routine { get; set; }

        public bool IsComplete { get; private set; }

        public void Pause()
        {
        }

        public void Play()
        {
        }

        /// <summary>
        /// Only sets a flag: the coroutine keeps waiting, and its later Complete returns without
        /// invoking the callback.
        /// </summary>
        public void Kill() => _killed = true;

        public void Complete()
        {
            // Makes the callback run at most once. IsComplete is set before the callback, so a
            // callback that calls Complete again returns here.
            if (IsComplete || _killed) return;
            IsComplete = true;
            _onComplete();
        }
    }
}
