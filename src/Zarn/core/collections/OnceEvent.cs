namespace Framework.Core;

/// <summary>
/// An event that happens once: callbacks registered before it run when it happens, later ones run at once with
/// the argument it happened with. It can be cancelled instead, which runs the cancel callbacks. Main thread only.
/// </summary>
public sealed class OnceEvent<T>
{
    private readonly ListNotReleased<Action<T>> waitingList = new(4);
    private readonly ListNotReleased<Action> waitingCancelList = new(4);
    private bool isDone;
    private bool isCanceled;
    private T savedArg = default!;

    public void TriggerEvent(T arg)
    {
        // Stored before the callbacks run, so one registered from inside a callback receives this argument.
        savedArg = arg;
        isDone = true;
        for (int i = 0; i < waitingList.Count; i++) waitingList[i](arg);
        waitingList.Clear();
        waitingCancelList.Clear();
    }

    public void WhenReady(Action<T>? callback, Action? cancelCallback)
    {
        if (callback != null)
        {
            if (isDone) callback(savedArg);
            else waitingList.Add(callback);
        }

        if (cancelCallback != null)
        {
            if (isCanceled) cancelCallback();
            else waitingCancelList.Add(cancelCallback);
        }
    }

    public void CancelEvent()
    {
        waitingList.Clear();
        for (int i = 0; i < waitingCancelList.Count; i++) waitingCancelList[i]();
        waitingCancelList.Clear();
        isCanceled = true;
    }
}
