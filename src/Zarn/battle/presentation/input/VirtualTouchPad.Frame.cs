/*
 * Turns the held finger into axis values once a frame, then draws the pad from the result. Update
 * finds the finger's record, FollowFinger converts its movement by inputType and writes the axes,
 * and UpdateButtons settles the named buttons. pointerDelta carries the value through those steps
 * and, for a swipe stick, on to the next frame until OnPointerUp zeroes it.
 */
using System.Globalization;
using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class VirtualTouchPad
{
    protected override void Update()
    {
        // The press may arrive before the tracker has a record of this finger, so the search
        // repeats while the pad is held.
        if (touchInstance is null && dragging) touchInstance = FindRecord(id);
        finalInput = Vector2.zero;
        TouchHandler? tracker = TouchHandler.Instance;
        // A record that left the tracker's list writes nothing: the axes keep their last values.
        if (dragging && touchInstance is not null && tracker is not null && tracker.touchCache.Contains(touchInstance))
        {
            FollowFinger(touchInstance);
        }
        UpdateButtons();
        VirtualInputLayer layer = Engine.VirtualInput;
        // With no input from the finger the axes are read back, so the knob and label show
        // whatever value they hold.
        if (finalInput == Vector2.zero)
        {
            finalInput = new Vector2(layer.GetAxis(horizontalAxisName), layer.GetAxis(verticalAxisName));
        }
        finalInput = Vector2.ClampMagnitude(finalInput, 1f);
        if (inputType != InputType.Swipe)
        {
            fingerUI.localPosition = new Vector3(finalInput.x * padRadius, finalInput.y * padRadius, 0f);
        }
        if (dragging && inputType == InputType.Swipe)
        {
            localCursor = center - rectT.center;
            padCircleUI.anchoredPosition = localCursor;
        }
        if (inputInfo is { active: true } label)
        {
            label.text = string.Format(CultureInfo.CurrentCulture, format, finalInput.x, finalInput.y);
        }
    }

    private void FollowFinger(TouchInstance record)
    {
        switch (inputType)
        {
            case InputType.SwipeStick:
                stopPadHighLight?.Invoke();
                pointerDelta += record.delta / padRadius;
                break;
            case InputType.Swipe:
                // screenDelta is in screen widths: moving 0.01 of the width in one frame gives 1.
                pointerDelta = record.screenDelta * 100f;
                break;
            default:
                pointerDelta = record.position - center;
                break;
        }
        pointerDelta = Vector2.ClampMagnitude(pointerDelta, padRadius);
        if (inputType is InputType.MovingStick or InputType.FixedStick) ApplyDeadZone();
        else if (inputType == InputType.Swipe) Recenter(record.position);
        // Applied after the clamp, so a full stick at sensitivity 2 writes 2 to the axis; Update
        // limits only finalInput to length 1.
        pointerDelta = new Vector2(pointerDelta.x * Xsensitivity, pointerDelta.y * Ysensitivity);
        finalInput = pointerDelta;
        if (useX) WriteAxis(horizontalAxisName, pointerDelta.x);
        if (useY) WriteAxis(verticalAxisName, pointerDelta.y);
    }

    // A square dead zone, cut out rather than subtracted: one component inside it does not zero the other.
    private void ApplyDeadZone()
    {
        if (Math.Abs(pointerDelta.x) < deadZoneRadius && Math.Abs(pointerDelta.y) < deadZoneRadius)
        {
            pointerDelta = Vector2.zero;
            return;
        }
        pointerDelta = new Vector2(Scale(pointerDelta.x), Scale(pointerDelta.y));
    }

    /// <summary>
    /// Keeps the sign and maps pixels to -1..1: with padRadius 100, -50 gives -0.5.
    /// </summary>
    private float Scale(float c) => (c < 0f ? -1f : 1f) * Math.Min(Math.Abs(c), padRadius) / padRadius;

    private void Recenter(Vector2 position)
    {
        if (recenteringSensivity > 0f)
        {
            // At sensitivity 50, a 0.01 s frame moves the centre halfway to the finger; from 0.02
            // s it lands on it.
            float t = Math.Clamp(recenteringSensivity * Time.unscaledDeltaTime, 0f, 1f);
            center = Vector2.Lerp(center, position, t);
        }
        else
        {
            center = position;
        }
    }

    private void UpdateButtons()
    {
        VirtualInputLayer layer = Engine.VirtualInput;
        bool released = touchInstance is null || touchInstance.phase.IsDone();
        if (doubleTapButtonName.Length > 0)
        {
            if (touchInstance is { fastTapCount: >= 2 }) layer.SetButtonDown(doubleTapButtonName);
            // Follows the press above, so a finger that lifts on its second tap leaves the button
            // up.
            if (released) layer.SetButtonUp(doubleTapButtonName);
        }
        if (tapButtonName.Length > 0 && released) layer.SetButtonUp(tapButtonName);
    }
}
