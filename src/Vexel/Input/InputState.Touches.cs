namespace Vexel;

public sealed partial class InputState
{
    // The mouse is one touch: the left button is finger 0, down from the frame it is pressed to the frame it is
    // released, so desktop code and touch code read the same phases.
    private Touch _pointerTouch;
    private bool _hasPointerTouch;

    /// <summary>Fingers on the screen this frame, those lifted this frame included; 0 or 1 with a mouse.</summary>
    public int touchCount => _hasPointerTouch ? 1 : 0;

    /// <summary>The touches of this frame as a new array, ordered by finger id.</summary>
    public Touch[] touches => _hasPointerTouch ? new[] { _pointerTouch } : Array.Empty<Touch>();

    /// <summary>The touch at index (0 to <see cref="touchCount"/> − 1); others throw.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {touchCount} touches this frame.");
        }
        return _pointerTouch;
    }

    private void UpdatePointerTouch()
    {
        bool down = _current.Held.Contains(KeyCode.Mouse0);
        bool wasDown = _previous.Held.Contains(KeyCode.Mouse0);
        _hasPointerTouch = down || wasDown;
        if (!_hasPointerTouch) return;
        TouchPhase phase = !wasDown ? TouchPhase.Began
            : !down ? TouchPhase.Ended
            : _mouseDelta == Vector2.zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        Vector2 delta = phase == TouchPhase.Began ? Vector2.zero : _mouseDelta;
        _pointerTouch = new Touch(0, _current.MousePosition, delta, phase);
    }
}
