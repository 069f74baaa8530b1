using QuorWin.Events;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>
/// A touch input driven by the test: each call raises what a device touch would, in subscription order, and
/// nothing while an input lock is held, as the shell's touch input does.
/// </summary>
public sealed class ScriptedTouches : ITouchEvents
{
    private readonly List<string> _locks = new();

    public event TouchEventHandler? TouchBegan;
    public event TouchEventHandler? TouchEnded;
    public event TouchMovedHandler? TouchMoved;
    public event MultiTouchEventHandler? MultiTouchBegan;
    public event MultiTouchEventHandler? MultiTouchEnded;
    public event MultiTouchMovedHandler? MultiTouchMoved;

    public bool DidMoveFinger { get; private set; }

    public bool IsLocked => _locks.Count > 0;

    public bool IsLockedBy(string id) => _locks.Contains(id);

    public void LockControl(string eventId) => _locks.Add(eventId);

    public void UnlockControl(string eventId) => _locks.Remove(eventId);

    private Vector3 _start, _last;

    /// <summary>The shell's touch tolerance on this 1280-pixel screen: 5 % of its width.</summary>
    private const float TolerancePx = 64f;

    public void Begin(GameObject? on, float x, float y)
    {
        if (IsLocked) return;
        _start = _last = new Vector3(x, y, 0f);
        DidMoveFinger = false;
        TouchBegan?.Invoke(on, _start, Vector3.zero);
    }

    public void Move(float x, float y, GameObject? over = null)
    {
        if (IsLocked) return;
        var at = new Vector3(x, y, 0f);
        if (MathF.Abs(at.x - _start.x) > TolerancePx || MathF.Abs(at.y - _start.y) > TolerancePx) DidMoveFinger = true;
        TouchMoved?.Invoke(at - _last, at, _start, over);
        _last = at;
    }

    public void End(GameObject? on = null)
    {
        if (IsLocked) return;
        TouchEnded?.Invoke(on, _last, Vector3.zero);
    }

    public void FingerBegin(int finger, GameObject? on, Vector3 at)
    {
        if (!IsLocked) MultiTouchBegan?.Invoke(finger, on, at, Vector3.zero);
    }

    public void FingerMove(int finger, Vector3 by, Vector3 at, GameObject? over)
    {
        if (!IsLocked) MultiTouchMoved?.Invoke(finger, by, at, at - by, over);
    }

    public void FingerEnd(int finger, GameObject? on, Vector3 at)
    {
        if (!IsLocked) MultiTouchEnded?.Invoke(finger, on, at, Vector3.zero);
    }
}
