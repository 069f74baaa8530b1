/*
 * Forwards one Finger's touches to the window toolkit. Install builds the adapter, whose
 * constructor subscribes to the finger's events, then registers it for the current engine. Touches
 * then reach the toolkit's subscribers synchronously, while locks and the moved flag go straight
 * to the finger.
 */
using QuorWin.Events;
using Vexel;

namespace Zarn.App;

/// <summary>The touch input's events and locks as the window toolkit hears them, one per engine.</summary>
public sealed class FingerTouchEvents : ITouchEvents
{
    private readonly Finger _finger;

    private FingerTouchEvents(Finger finger)
    {
        _finger = finger;
        finger.OnTouchBegan += (touched, position, hit) => TouchBegan?.Invoke(touched, position, hit);
        finger.OnTouchEnded += (touched, position, hit) => TouchEnded?.Invoke(touched, position, hit);
        finger.OnTouchMoved += (translation, position, start, hit) =>
        {
            TouchMoved?.Invoke(translation, position, start, hit.gameObject);
            // Finger discards this result, so false does not stop later handlers.
            return false;
        };
        finger.OnMultiTouchBegan += (id, touched, position, hit) => MultiTouchBegan?.Invoke(id, touched, position, hit);
        finger.OnMultiTouchEnded += (id, touched, position, hit) => MultiTouchEnded?.Invoke(id, touched, position, hit);
        finger.OnMultiTouchMoved += (id, translation, position, start, hit) =>
        {
            // Translation is this finger's own delta; TouchMoved measures from a position shared
            // by all fingers, so one moving to x = 300 after another reached 100 reports 200
            // there.
            MultiTouchMoved?.Invoke(id, translation, position, start, hit.gameObject);
            return false;
        };
    }

    public event TouchEventHandler? TouchBegan;

    public event TouchEventHandler? TouchEnded;

    public event TouchMovedHandler? TouchMoved;

    public event MultiTouchEventHandler? MultiTouchBegan;

    public event MultiTouchEventHandler? MultiTouchEnded;

    public event MultiTouchMovedHandler? MultiTouchMoved;

    /// <summary>
    /// Still readable in ended handlers, because Finger clears it only after raising them.
    /// </summary>
    public bool DidMoveFinger => _finger.DidMoveFinger;

    public void LockControl(string eventId) => _finger.LockControl(eventId);

    public void UnlockControl(string eventId) => _finger.UnlockControl(eventId);

    /// <summary>Makes the toolkit of the finger's engine hear this finger.</summary>
    public static FingerTouchEvents Install(Finger finger)
    {
        var events = new FingerTouchEvents(finger);
        // Registration follows Engine.Current, not the finger, so call this while the finger's
        // engine is current.
        TouchEvents.Install(Engine.Current ?? throw new InvalidOperationException("No engine is running"), events);
        return events;
    }
}
