using System.Collections;
using Vexel;

namespace Zarn.App;

/// <summary>
/// A delayed call per engine object: a new call replaces the one pending, and the call dies with its object's
/// activity. The delay is game time, so it stretches when the game slows. Main thread.
/// </summary>
public sealed class InvokerComponent : Behaviour
{
    public delegate void InvokerCallbackEmpty();

    public delegate void InvokerCallback(List<object> parameters);

    /// <summary>
    /// Calls callback after delaySeconds, replacing any call pending on target; none (and no call) when target is
    /// missing or not active in the hierarchy.
    /// </summary>
    public static InvokerComponent? Invoke(GameObject? target, float delaySeconds, InvokerCallbackEmpty callback)
    {
        if (!target || !target!.activeInHierarchy) return null;
        InvokerComponent invoker = Replace(target);
        invoker.StartCoroutine(invoker.CallLater(delaySeconds, () => callback()));
        return invoker;
    }

    /// <summary>The same with parameters; it only needs target to exist, and a routine on an inactive object
    /// does not start.</summary>
    public static void Invoke(GameObject? target, float delaySeconds, InvokerCallback callback, List<object> parameters)
    {
        if (!target) return;
        InvokerComponent invoker = Replace(target!);
        if (!invoker.isActiveAndEnabled) return;
        invoker.StartCoroutine(invoker.CallLater(delaySeconds, () => callback(parameters)));
    }

    /// <summary>Drops the call pending on target; nothing when it has no invoker.</summary>
    public static void CancelAll(GameObject? target)
    {
        if (target && target!.GetComponent<InvokerComponent>() is { } invoker) invoker.StopAllCoroutines();
    }

    private static InvokerComponent Replace(GameObject target)
    {
        InvokerComponent invoker = target.GetComponent<InvokerComponent>() ?? target.AddComponent<InvokerComponent>();
        invoker.StopAllCoroutines();
        return invoker;
    }

    private IEnumerator CallLater(float delaySeconds, Action call)
    {
        yield return new WaitForSeconds(delaySeconds);
        call();
    }
}
