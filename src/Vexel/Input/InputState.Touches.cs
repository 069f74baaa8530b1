namespace Vexel;

public sealed partial class InputState
{
    // Without platform touches the mouse is one touch: the left button is finger 0, down from the frame it is
    // pressed to the frame it is released, so desktop code and touch code read the same phases.
    private readonly List<Touch> _touches = new(4);

    /// <summary>True when the device has a touch screen; false on the desktop.</summary>
    public bool touchSupported => _current.TouchSupported;

    /// <summary>True when the device reports several fingers at once; false on the desktop.</summary>
    public bool multiTouchEnabled => _current.MultiTouchEnabled;

    /// <summary>Fingers on the screen this frame, those lifted this frame included: the platform's touches when it
    /// reports any, else 0 or 1 for the mouse.</summary>
    public int touchCount => _touches.Count;

    /// <summary>The touches of this frame as a new array, in the platform's order (the mouse is finger 0).</summary>
    public Touch[] touches => _touches.ToArray();

    /// <summary>The touch at index (0 to <see cref="touchCount"/> − 1); others throw.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= _touches.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {touchCount} touches this frame.");
        }
        return _touches[index];
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        if (_current.Touches.Count > 0)
        {
            _touches.AddRange(_current.Touches);
            return;
        }
        bool down = _current.Held.Contains(KeyCode.Mouse0);
        bool wasDown = _previous.Held.Contains(KeyCode.Mouse0);
        if (!down && !wasDown) return;
        TouchPhase phase = !wasDown ? TouchPhase.Began
            : !down ? TouchPhase.Ended
            : _mouseDelta == Vector2.zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        Vector2 delta = phase == TouchPhase.Began ? Vector2.zero : _mouseDelta;
        _touches.Add(new Touch(0, _current.MousePosition, delta, phase));
    }
}
