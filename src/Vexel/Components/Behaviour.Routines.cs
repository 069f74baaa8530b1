using System.Collections;

namespace Vexel;

public abstract partial class Behaviour
{
    internal int RoutineCount { get; set; }

    /// <summary>
    /// Starts a step routine hosted here. Its first step runs now, before this call returns. It stops when it
    /// ends, when stopped, when this component is destroyed or when its object stops being active. On an
    /// inactive object an error is logged and the returned handle is already finished.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        Engine.AssertMainThread();
        return Engine.Routines.Start(this, routine);
    }

    /// <summary>Stops a routine started here; null or finished handles are ignored.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        Engine.AssertMainThread();
        Engine.Routines.Stop(routine);
    }

    /// <summary>Stops the routine(s) started here from this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        Engine.AssertMainThread();
        Engine.Routines.Stop(this, routine);
    }

    /// <summary>Stops every routine hosted here.</summary>
    public void StopAllCoroutines()
    {
        Engine.AssertMainThread();
        Engine.Routines.StopAll(this);
    }
}
