using Vexel;

namespace Zarn.App;

public sealed partial class Finger
{
    // Ordered subscriber lists: a handler may stand several times, and unsubscribing takes out its first entry.
    private readonly List<OnClickEvent> _touchBegan = new();
    private readonly List<OnClickEvent> _touchEnded = new();
    private readonly List<OnClickEvent> _touchCancelled = new();
    private readonly List<OnSlideEvent> _touchMoved = new();
    private readonly List<OnMultiTouchClickEvent> _multiTouchBegan = new();
    private readonly List<OnMultiTouchClickEvent> _multiTouchEnded = new();
    private readonly List<OnMultiTouchClickEvent> _multiTouchCancelled = new();
    private readonly List<OnMultiTouchSlideEvent> _multiTouchMoved = new();

    // One dispatch copy per callback type, reused, so raising allocates nothing and a handler that subscribes or
    // unsubscribes while one runs changes the next dispatch only. A dispatch never nests: handlers run to the end.
    private readonly List<OnClickEvent> _clickDispatch = new();
    private readonly List<OnSlideEvent> _slideDispatch = new();
    private readonly List<OnMultiTouchClickEvent> _multiClickDispatch = new();
    private readonly List<OnMultiTouchSlideEvent> _multiSlideDispatch = new();

    /// <summary>Asked before the began events of every new touch; false swallows them.</summary>
    public OnPreTouchBeganEvent? OnPreTouchBegan;

    public event OnClickEvent OnTouchBegan { add => _touchBegan.Add(value); remove => _touchBegan.Remove(value); }

    public event OnClickEvent OnTouchEnded { add => _touchEnded.Add(value); remove => _touchEnded.Remove(value); }

    /// <summary>Accepts subscribers; a cancelled touch raises nothing.</summary>
    public event OnClickEvent OnTouchCancelled
    {
        add => _touchCancelled.Add(value);
        remove => _touchCancelled.Remove(value);
    }

    public event OnSlideEvent OnTouchMoved { add => _touchMoved.Add(value); remove => _touchMoved.Remove(value); }

    public event OnMultiTouchClickEvent OnMultiTouchBegan
    {
        add => _multiTouchBegan.Add(value);
        remove => _multiTouchBegan.Remove(value);
    }

    public event OnMultiTouchClickEvent OnMultiTouchEnded
    {
        add => _multiTouchEnded.Add(value);
        remove => _multiTouchEnded.Remove(value);
    }

    /// <summary>Accepts subscribers; a cancelled touch raises nothing.</summary>
    public event OnMultiTouchClickEvent OnMultiTouchCancelled
    {
        add => _multiTouchCancelled.Add(value);
        remove => _multiTouchCancelled.Remove(value);
    }

    public event OnMultiTouchSlideEvent OnMultiTouchMoved
    {
        add => _multiTouchMoved.Add(value);
        remove => _multiTouchMoved.Remove(value);
    }

    /// <summary>Raised once in every unlocked frame without a touch.</summary>
    public event OnNoInput? OnNoInput;

    /// <summary>Raised from the second frame with exactly two touches on, locked or not.</summary>
    public event OnPinchEvent? OnPinchChanged;

    /// <summary>Raises the began list as a touch would; the dispatch path without a tracker.</summary>
    internal void DispatchTouchBegan(GameObject? touched, Vector3 position, Vector3 hitPoint) =>
        Raise(_touchBegan, _clickDispatch, touched, position, hitPoint);

    private void OnNoInputRaised() => OnNoInput?.Invoke();

    private static void Raise(
        List<OnClickEvent> subscribers,
        List<OnClickEvent> dispatch,
        GameObject? touched,
        Vector3 position,
        Vector3 hitPoint)
    {
        Snapshot(subscribers, dispatch);
        for (int i = 0; i < dispatch.Count; i++) dispatch[i](touched, position, hitPoint);
        dispatch.Clear();
    }

    private static void Raise(
        List<OnMultiTouchClickEvent> subscribers,
        List<OnMultiTouchClickEvent> dispatch,
        int fingerId,
        GameObject? touched,
        Vector3 position,
        Vector3 hitPoint)
    {
        Snapshot(subscribers, dispatch);
        for (int i = 0; i < dispatch.Count; i++) dispatch[i](fingerId, touched, position, hitPoint);
        dispatch.Clear();
    }

    private static void Raise(
        List<OnSlideEvent> subscribers,
        List<OnSlideEvent> dispatch,
        Vector3 translation,
        Vector3 position,
        Vector3 start,
        TouchHit hit)
    {
        Snapshot(subscribers, dispatch);
        for (int i = 0; i < dispatch.Count; i++) dispatch[i](translation, position, start, hit);
        dispatch.Clear();
    }

    private static void Raise(
        List<OnMultiTouchSlideEvent> subscribers,
        List<OnMultiTouchSlideEvent> dispatch,
        int fingerId,
        Vector3 translation,
        Vector3 position,
        Vector3 start,
        TouchHit hit)
    {
        Snapshot(subscribers, dispatch);
        for (int i = 0; i < dispatch.Count; i++) dispatch[i](fingerId, translation, position, start, hit);
        dispatch.Clear();
    }

    private static void Snapshot<T>(List<T> subscribers, List<T> dispatch)
    {
        dispatch.Clear();
        for (int i = 0; i < subscribers.Count; i++) dispatch.Add(subscribers[i]);
    }
}
