using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vexel;

public abstract partial class Behaviour
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _invokable = new();

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> of this behaviour (any visibility, no parameter) first
    /// <paramref name="time"/> seconds of scaled game time from now, then every <paramref name="repeatRate"/>
    /// seconds, in the step-routine phase of the frame that reaches each due time. The due times are counted from
    /// this call, so frames of any length never make the calls drift. A time of 0 or less makes the first call at
    /// the next routine phase. The calls end when this behaviour is destroyed or its object stops being active; an
    /// exception from the method is logged and the calls go on. With no such method an error is logged and nothing
    /// is set up. Main thread only.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="repeatRate"/> is 0 or less.</exception>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(repeatRate);
        Engine.AssertMainThread();
        MethodInfo? method = _invokable.GetOrAdd((GetType(), methodName), static key => FindInvokable(key.Item1,
            key.Item2));
        if (method == null)
        {
            EngineConsole.Error($"InvokeRepeating: '{GetType().Name}' has no method {methodName} without parameters.");
            return;
        }
        StartCoroutine(new RepeatingCall(this, method.CreateDelegate<Action>(this), time, repeatRate));
    }

    private static MethodInfo? FindInvokable(Type type, string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(flags))
            {
                if (method.Name == methodName && method.GetParameters().Length == 0
                    && !method.ContainsGenericParameters)
                {
                    return method;
                }
            }
        }
        return null;
    }

    // One routine per timer: it waits for each due time by the time left to it, so the wait never accumulates
    // the overshoot of the frames before.
    private sealed class RepeatingCall : IEnumerator
    {
        // The wait is a float: it is rounded down, and a due time this close counts as reached, so rounding never
        // puts a call one frame late.
        private const double DueTolerance = 1e-4;

        private readonly Behaviour _host;
        private readonly Action _call;
        private readonly double _period;
        private readonly WaitForSeconds _wait = new(0f);
        private double _due;

        public RepeatingCall(Behaviour host, Action call, float delay, float period)
        {
            _host = host;
            _call = call;
            _period = period;
            _due = host.Engine.Timing.TimeSeconds + delay;
        }

        public object? Current => _wait;

        public bool MoveNext()
        {
            double now = _host.Engine.Timing.TimeSeconds;
            if (now + DueTolerance >= _due)
            {
                try
                {
                    _call();
                }
                catch (Exception error)
                {
                    _host.Engine.ReportException(error, _host);
                }
                _due += _period;
            }
            double left = _due - now;
            float seconds = (float)left;
            _wait.Seconds = seconds > left ? MathF.BitDecrement(seconds) : seconds;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
