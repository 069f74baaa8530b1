using QuorWin.Events;

namespace Behaviors;

/// <summary>
/// A behaviour's subscription to the engine's one touch source: taken once, on the source current at the time,
/// and released from that same source even if another has become current since.
/// </summary>
internal sealed class TouchHook
{
    private ITouchEvents? _source;
    private TouchEventHandler? _began;
    private TouchEventHandler? _ended;
    private TouchMovedHandler? _moved;

    /// <summary>Subscribes the three handlers unless already hooked or no touch source exists.</summary>
    public void Hook(TouchEventHandler began, TouchEventHandler ended, TouchMovedHandler moved)
    {
        if (_source != null || TouchEvents.Current is not { } touches) return;
        touches.TouchBegan += began;
        touches.TouchEnded += ended;
        touches.TouchMoved += moved;
        (_source, _began, _ended, _moved) = (touches, began, ended, moved);
    }

    /// <summary>Unsubscribes what <see cref="Hook"/> subscribed; nothing when not hooked.</summary>
    public void Release()
    {
        if (_source == null) return;
        _source.TouchBegan -= _began;
        _source.TouchEnded -= _ended;
        _source.TouchMoved -= _moved;
        (_source, _began, _ended, _moved) = (null, null, null, null);
    }
}
