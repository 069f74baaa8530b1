namespace Vexel;

/// <summary>The engine's input for the current frame, polled once at the frame's start. Main thread only.</summary>
public sealed partial class InputState
{
    private readonly IInputBackend _backend;
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();
    private Vector2 _mouseDelta;

    internal InputState(IInputBackend backend)
    {
        _backend = backend;
    }

    /// <summary>True while key (or a mouse button as Mouse0-2) is held, as polled at the start of this frame.</summary>
    public bool GetKey(KeyCode key) => _current.Held.Contains(key);
    /// <summary>True during the one frame in which key went down.</summary>
    public bool GetKeyDown(KeyCode key) => _current.Held.Contains(key) && !_previous.Held.Contains(key);
    /// <summary>True during the one frame in which key was released.</summary>
    public bool GetKeyUp(KeyCode key) => !_current.Held.Contains(key) && _previous.Held.Contains(key);

    /// <summary>
    /// True in the frame key went down and in each frame the system repeated it while held: what a text field
    /// acts on for keys such as backspace and the arrows.
    /// </summary>
    public bool GetKeyRepeat(KeyCode key) => GetKeyDown(key) || _current.Repeated.Contains(key) && GetKey(key);

    /// <summary>Button 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => GetKey(MouseKey(button));
    /// <summary>True during the frame the button went down; 0 left, 1 right, 2 middle, others throw.</summary>
    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    /// <summary>True during the frame the button was released; 0 left, 1 right, 2 middle, others throw.</summary>
    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    /// <summary>True while any key or mouse button is held.</summary>
    public bool anyKey => _current.Held.Count > 0;
    /// <summary>True during a frame in which some key or mouse button went down.</summary>
    public bool anyKeyDown { get; private set; }

    /// <summary>Pointer position in pixels from the bottom-left corner; z is 0.</summary>
    public Vector3 mousePosition => _current.MousePosition;

    /// <summary>Wheel movement this frame; positive y scrolls up, zero when the wheel is still.</summary>
    public Vector2 mouseScrollDelta => _current.ScrollDelta;

    /// <summary>Characters typed this frame.</summary>
    public string inputString { get; private set; } = string.Empty;

    /// <summary>True when the window was asked to close this frame.</summary>
    public bool CloseRequested => _current.CloseRequested;

    /// <summary>
    /// "Mouse X"/"Mouse Y": pointer movement this frame in pixels × 0.1; "Horizontal"/"Vertical": arrows or
    /// WASD as -1, 0 or 1. Unknown axes read 0.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => _mouseDelta.x * 0.1f,
        "Mouse Y" => _mouseDelta.y * 0.1f,
        "Mouse ScrollWheel" => _current.ScrollDelta.y * 0.1f,
        "Horizontal" => Pair(KeyCode.RightArrow, KeyCode.D) - Pair(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Pair(KeyCode.UpArrow, KeyCode.W) - Pair(KeyCode.DownArrow, KeyCode.S),
        _ => 0f,
    };

    /// <summary>The same as <see cref="GetAxis"/>: axes are not smoothed.</summary>
    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Held.Clear();
        _current.Repeated.Clear();
        _current.Text.Clear();
        _current.ScrollDelta = Vector2.zero;
        _current.CloseRequested = false;
        _current.Touches.Clear();
        _current.TouchSupported = _previous.TouchSupported;
        _current.MultiTouchEnabled = _previous.MultiTouchEnabled;
        _current.MousePosition = _previous.MousePosition;
        _backend.Poll(_current);
        _mouseDelta = _current.MousePosition - _previous.MousePosition;
        inputString = _current.Text.Length == 0 ? string.Empty : _current.Text.ToString();
        anyKeyDown = false;
        foreach (KeyCode key in _current.Held)
        {
            if (!_previous.Held.Contains(key)) anyKeyDown = true;
        }
        UpdateTouches();
    }

    private float Pair(KeyCode a, KeyCode b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    private static KeyCode MouseKey(int button) => button switch
    {
        0 => KeyCode.Mouse0,
        1 => KeyCode.Mouse1,
        2 => KeyCode.Mouse2,
        _ => throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0, 1 and 2."),
    };
}
