using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class TouchInstance
{
    /// <summary>
    /// One frame of this finger, on unscaled frame time: take its sample, count a press, measure the move, run the
    /// timers (a lifted record lingers <see cref="TouchHandler.tapTimeout"/>, then leaves the tracker's list),
    /// then settle the action.
    /// </summary>
    public void Update()
    {
        TouchHandler owner = Owner;
        float frameTime = Time.unscaledDeltaTime;
        _touch = GetTouchById(fingerId);
        phase = _touch.phase;
        bool done = TouchExtension.IsDone(phase);
        if (phase == TouchPhase.Began)
        {
            position = _touch.position;
            AddTap();
        }
        // A zero frame would divide by zero: the last speeds and delta stand.
        if (!done && frameTime > float.Epsilon) Measure(frameTime);
        smoothSpeed = 0.25f * speed + 0.75f * prevSmoothSpeed;
        prevSmoothSpeed = smoothSpeed;
        if (MathHelper.ToScreenPos(startPos - position).magnitude > owner.dragThreshold)
        {
            // Runs after the release too, adding the last frame's move again: the tracker's own rule.
            hasMoved = true;
            distance += magnitude;
            screenDistance += screenDelta.magnitude;
        }
        RunTimers(owner, done, frameTime);
        if (overrideAction != Actions.NONE) action = overrideAction;
        else SetAction();
    }

    /// <summary>Settles <see cref="action"/> from the phase, the move and the press time (strict comparisons).
    /// </summary>
    public void SetAction()
    {
        TouchHandler owner = Owner;
        bool done = TouchExtension.IsDone(phase);
        if (done)
        {
            if (action is Actions.TAP or Actions.SWIPE) action = Actions.NONE;
            if (screenSpeed > owner.swipeThreshold && action != Actions.NONE)
            {
                action = Actions.SWIPE;
                swipeDirection = GetSwipeDirection();
            }
        }
        else if (!hasMoved)
        {
            if (currentPressTime > owner.longPressTime) action = Actions.LONGPRESS;
        }
        else if (action != Actions.SWIPE)
        {
            action = Actions.DRAG;
        }
        if (!hasMoved && done && currentPressTime < owner.longPressTime && action != Actions.NONE) action = Actions.TAP;
    }

    private void Measure(float frameTime)
    {
        delta = _touch.position - position;
        magnitude = delta.magnitude;
        speed = magnitude / frameTime;
        position = _touch.position;
        screenDelta = MathHelper.ToScreenPos(delta);
        screenSpeed = screenDelta.magnitude / frameTime;
    }

    private void RunTimers(TouchHandler owner, bool done, float frameTime)
    {
        if (!done)
        {
            totalPressTime += frameTime;
            currentPressTime += frameTime;
            if (currentPressTime > owner.tapTimeout) fastTapCount = 0;
            return;
        }
        if (tapTimer > owner.tapTimeout) owner.touchCache.Remove(this);
        tapTimer += frameTime;
    }
}
