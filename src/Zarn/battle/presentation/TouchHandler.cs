using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The touch tracker over the engine's input. With mouse simulation on, the left button is finger 0 (the engine
/// reports it as a touch) and holding left Ctrl adds finger 1 mirrored through the screen centre, so two fingers
/// can pinch with one mouse. Main thread; one per touch input.
/// </summary>
public sealed class TouchHandler : ITouchSource
{
    /// <summary>The finger id of the mirrored touch that left Ctrl adds.</summary>
    public const int MirroredFingerId = 1;

    private readonly InputState _input;
    private readonly ScreenInfo _screen;
    private readonly List<TouchInstance> _touches = new(4);

    public TouchHandler(InputState input, ScreenInfo screen)
    {
        _input = input;
        _screen = screen;
    }

    /// <summary>Whether left Ctrl adds the mirrored pinch touch.</summary>
    public bool MouseSimulation { get; set; } = true;

    /// <inheritdoc />
    public IReadOnlyList<TouchInstance> Inputs()
    {
        _touches.Clear();
        int count = _input.touchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = _input.GetTouch(i);
            _touches.Add(new TouchInstance(touch.fingerId, touch.position, touch.deltaPosition, touch.phase));
        }
        if (MouseSimulation) AddMirroredTouch();
        // Insertion sort: a handful of touches, and no comparer allocation on the per-frame path.
        for (int i = 1; i < _touches.Count; i++)
        {
            TouchInstance item = _touches[i];
            int j = i - 1;
            for (; j >= 0 && _touches[j].fingerId > item.fingerId; j--) _touches[j + 1] = _touches[j];
            _touches[j + 1] = item;
        }
        return _touches;
    }

    private void AddMirroredTouch()
    {
        if (_touches.Count != 1 || _touches[0].fingerId != 0) return;
        bool held = _input.GetKey(KeyCode.LeftControl);
        bool released = _input.GetKeyUp(KeyCode.LeftControl);
        if (!held && !released) return;
        TouchInstance primary = _touches[0];
        // The mirror's own life follows the key: it begins when Ctrl goes down and ends when it comes up, even
        // while the button stays held.
        TouchPhase phase = !held ? TouchPhase.Ended
            : _input.GetKeyDown(KeyCode.LeftControl) && primary.phase != TouchPhase.Ended ? TouchPhase.Began
            : primary.phase;
        var centre = new Vector2(_screen.width, _screen.height);
        Vector2 delta = phase == TouchPhase.Began ? Vector2.zero : -primary.delta;
        _touches.Add(new TouchInstance(MirroredFingerId, centre - primary.position, delta, phase));
    }
}
