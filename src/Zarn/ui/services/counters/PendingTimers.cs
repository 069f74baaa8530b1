/*
 * Ends the pending work of one object, or of an element and its descendants, by cancelling it or
 * by completing it. Tweens and delayed calls are looked up by key, once under the object itself
 * and once under an element's game object, because effects set the game object as their tween
 * target.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.UI;

/// <summary>
/// Stopping or finishing what is pending on an object: its tweens, its delayed script calls, its counting label.
/// </summary>
internal sealed class PendingTimers
{
    private readonly GameInterface _ui;

    public PendingTimers(GameInterface ui) => _ui = ui;

    public void CancelTimers(object? obj, bool recursive) => EndTimers(obj, recursive, complete: false);

    public void CompleteTimers(object? obj, bool recursive) => EndTimers(obj, recursive, complete: true);

    private static void EndTimers(object? obj, bool recursive, bool complete)
    {
        EndCalls(obj, complete);
        // Anything other than an element has only its own key ended; its children are not visited.
        if (obj is not QRWElement element) return;
        if (element.UIGameObject is { } engineObject && engineObject)
        {
            EndCalls(engineObject, complete);
            if (engineObject.GetComponent<LabelValueUpdater>() is { } counter)
            {
                if (complete) counter.Complete();
                else counter.Cancel();
            }
        }
        if (!recursive) return;
        for (int i = 0; i < element.ChildrenCount; i++) EndTimers(element.FindChild(i), true, complete);
    }

    private static void EndCalls(object? key, bool complete)
    {
        if (key != null)
        {
            // Completing moves the tweens to their end values with callbacks switched off; killing
            // leaves the values where they are.
            if (complete) Tweens.Complete(key, withCallbacks: false);
            else Tweens.Kill(key);
        }
        ScriptUtils.EndCall(key, null, complete);
    }
}
