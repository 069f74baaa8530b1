using Vexel;

namespace Zarn.App;

public sealed partial class Finger
{
    // Ordered subscriber lists: a handler may stand several times, and unsubscribing takes out its first entry.
    // Each raises through its own snapshot (copied only after a change) where the original shares one reused
    // list per callback type: the same handlers run, and raising allocates nothing.
    private readonly SubscriberList<OnClickEvent> _touchBegan = new();
    private readonly SubscriberList<OnClickEvent> _touchEnded = new();
    private readonly SubscriberList<OnClickEvent> _touchCancelled = new();
    private readonly SubscriberList<OnSlideEvent> _touchMoved = new();
    private readonly SubscriberList<OnMultiTouchClickEvent> _multiTouchBegan = new();
    private readonly SubscriberList<OnMultiTouchClickEvent> _multiTouchEnded = new();
    private readonly SubscriberList<OnMultiTouchClickEvent> _multiTouchCancelled = new();
    private readonly SubscriberList<OnMultiTouchSlideEvent> _multiTouchMoved = new();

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
        Raise(_touchBegan, touched, position, hitPoint);

    private void OnNoInputRaised() => OnNoInput?.Invoke();

    private static void Raise(
        SubscriberList<OnClickEvent> subscribers,
        GameObject? touched,
        Vector3 position,
        Vector3 hitPoint)
    {
        foreach (var handler in subscribers.Snapshot()) handler(touched, position, hitPoint);
    }

    private static void Raise(
        SubscriberList<OnMultiTouchClickEvent> subscribers,
        int fingerId,
        GameObject? touched,
        Vector3 position,
        Vector3 hitPoint)
    {
        foreach (var handler in subscribers.Snapshot()) handler(fingerId, touched, position, hitPoint);
    }

    private static void Raise(
        SubscriberList<OnSlideEvent> subscribers,
        Vector3 translation,
        Vector3 position,
        Vector3 start,
        TouchHit hit)
    {
        foreach (var handler in subscribers.Snapshot()) handler(translation, position, start, hit);
    }

    private static void Raise(
        SubscriberList<OnMultiTouchSlideEvent> subscribers,
        int fingerId,
        Vector3 translation,
        Vector3 position,
        Vector3 start,
        TouchHit hit)
    {
        foreach (var handler in subscribers.Snapshot()) handler(fingerId, translation, position, start, hit);
    }
}
