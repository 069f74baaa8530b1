using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Builds the samples of a mouse-simulated finger, one per frame; each call returns a copy.</summary>
public sealed class TouchCreator
{
    /// <summary>Movement (pixels) above which a held finger counts as moved.</summary>
    private const float MovedPx = 5f;

    public Touch touch;

    /// <summary>The last position set, pixels; (0,0) stands for none.</summary>
    public Vector2 lastPosition;

    /// <summary>A press at the mouse, mirrored across the vertical centre line for any finger but 0.</summary>
    public Touch Begin(int setFingerId)
    {
        Vector2 at = MousePosition(setFingerId != 0);
        lastPosition = at;
        touch = touch with
        {
            phase = TouchPhase.Began,
            deltaTime = 0f,
            position = at,
            deltaPosition = Vector2.zero,
            tapCount = touch.tapCount + 1,
            fingerId = setFingerId,
        };
        return touch;
    }

    /// <summary>The held finger at the mouse (mirrored when simulatePinch), on unscaled frame time.</summary>
    public Touch Update(bool simulatePinch)
    {
        // The phase looks at the delta of the previous call, as the sample still holds it.
        TouchPhase phase = touch.deltaPosition.magnitude > MovedPx ? TouchPhase.Moved : TouchPhase.Stationary;
        Vector2 at = MousePosition(simulatePinch);
        Vector2 moved = lastPosition != Vector2.zero ? at - lastPosition : Vector2.zero;
        lastPosition = at;
        touch = touch with
        {
            phase = phase,
            deltaTime = Time.unscaledDeltaTime,
            position = at,
            rawPosition = at,
            deltaPosition = moved,
        };
        return touch;
    }

    /// <summary>The finger lifted.</summary>
    public Touch End()
    {
        touch = touch with { phase = TouchPhase.Ended };
        return touch;
    }

    /// <summary>No finger: cancelled, at (0,0), id −1.</summary>
    public Touch CreateEmpty()
    {
        touch = touch with
        {
            phase = TouchPhase.Canceled,
            position = Vector2.zero,
            rawPosition = Vector2.zero,
            deltaPosition = Vector2.zero,
            tapCount = 0,
            fingerId = -1,
        };
        return touch;
    }

    private static Vector2 MousePosition(bool mirrored)
    {
        Vector3 mouse = Input.mousePosition;
        return mirrored ? new Vector2(Screen.width - mouse.x, mouse.y) : new Vector2(mouse.x, mouse.y);
    }
}
