using QuorWin.Events;
using Vexel;

namespace Zarn.App;

/// <summary>The touch input's began and ended events as the window toolkit hears them, one per engine.</summary>
public sealed class FingerTouchEvents : ITouchEvents
{
    private readonly Finger _finger;

    private FingerTouchEvents(Finger finger)
    {
        _finger = finger;
        finger.OnTouchBegan += (touched, position, hit) => TouchBegan?.Invoke(touched, position, hit);
        finger.OnTouchEnded += (touched, position, hit) => TouchEnded?.Invoke(touched, position, hit);
    }

    public event TouchEventHandler? TouchBegan;

    public event TouchEventHandler? TouchEnded;

    public bool DidMoveFinger => _finger.DidMoveFinger;

    /// <summary>Makes the toolkit of the finger's engine hear this finger.</summary>
    public static FingerTouchEvents Install(Finger finger)
    {
        var events = new FingerTouchEvents(finger);
        TouchEvents.Install(Engine.Current ?? throw new InvalidOperationException("No engine is running"), events);
        return events;
    }
}
