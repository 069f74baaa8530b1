using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// An on-screen stick on a HUD element: it follows the finger that pressed it (the tracker's record of that
/// finger), turns its movement into a 2D input and writes it into two named virtual axes; it can also hold a tap
/// button and press a double-tap button. Positions are screen pixels. Main thread.
/// </summary>
public sealed partial class VirtualTouchPad : Behaviour
{
    public enum AxisOption
    {
        Both = 0,
        OnlyHorizontal = 1,
        OnlyVertical = 2,
    }

    public enum InputType
    {
        MovingStick = 0,
        Swipe = 1,
        FixedStick = 2,
        SwipeStick = 3,
    }

    public const int NoPointer = -100;

    public AxisOption axesToUse;
    public InputType inputType;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public string doubleTapButtonName = string.Empty;
    public string tapButtonName = string.Empty;
    public float Xsensitivity = 1f;
    public float Ysensitivity = 1f;
    public bool receiveOtherPointerEvents;
    public float recenteringSensivity = 50f;
    public PadImage padCircleUI = new() { width = 200f, height = 200f };
    public PadImage deadZoneUI = new() { width = 40f, height = 40f };
    public PadImage fingerUI = new() { width = 60f, height = 60f };
    public PadLabel? inputInfo;
    public string format = "{0:0.0};{1:0.0}";

    /// <summary>Ends the tutorial's highlight of the stick area when a swipe stick is used; the HUD sets it.</summary>
    public Action? stopPadHighLight;

    public float padRadius;
    public float deadZoneRadius;
    public bool useX;
    public bool useY;
    public VirtualAxis? horizontalVirtualAxis;
    public VirtualAxis? verticalVirtualAxis;
    public bool dragging;
    public int id = NoPointer;
    public TouchInstance? touchInstance;
    public Vector2 center;
    public Vector2 localCursor;
    public Vector2 pointerDelta;
    public Vector2 finalInput;

    /// <summary>The pad's own rectangle on screen, pixels; the HUD lays it out.</summary>
    public Rect rectT;

    private IPointerEventSource? _source;

    /// <summary>The pad element's own pointer events; the HUD sets it when it builds the pad.</summary>
    public IPointerEventSource? source
    {
        get => _source;
        set
        {
            if (isActiveAndEnabled) Listen(_source, false);
            _source = value;
            if (isActiveAndEnabled) Listen(_source, true);
        }
    }

    /// <summary>Where the pad circle's centre is on screen, pixels.</summary>
    public Vector2 PadCirclePosition => rectT.center + padCircleUI.anchoredPosition;

    protected override void OnEnable()
    {
        useX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        useY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        VirtualInputLayer layer = Engine.VirtualInput;
        if (useX) layer.RegisterVirtualAxis(horizontalVirtualAxis = new VirtualAxis(horizontalAxisName, true));
        if (useY) layer.RegisterVirtualAxis(verticalVirtualAxis = new VirtualAxis(verticalAxisName, true));
        Listen(_source, true);
        if (receiveOtherPointerEvents)
        {
            UIEventCaster.onPointerDown += OnPointerDown;
            UIEventCaster.onPointerUp += OnPointerUp;
        }
        padRadius = 0.5f * padCircleUI.width;
        deadZoneRadius = 0.5f * deadZoneUI.width;
        if (inputType == InputType.FixedStick) center = PadCirclePosition;
    }

    protected override void OnDisable()
    {
        VirtualInputLayer layer = Engine.VirtualInput;
        if (layer.AxisExists(horizontalAxisName)) layer.UnRegisterVirtualAxis(horizontalAxisName);
        if (layer.AxisExists(verticalAxisName)) layer.UnRegisterVirtualAxis(verticalAxisName);
        Listen(_source, false);
        if (receiveOtherPointerEvents)
        {
            UIEventCaster.onPointerDown -= OnPointerDown;
            UIEventCaster.onPointerUp -= OnPointerUp;
        }
    }

    /// <summary>A press on the pad (or on any caster's element with <see cref="receiveOtherPointerEvents"/>): the
    /// pad follows that pointer from now on.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        dragging = true;
        // A mouse pointer's negative id becomes 0, the simulated mouse finger.
        id = Math.Clamp(eventData.pointerId, 0, 100);
        touchInstance = FindRecord(id);
        if (tapButtonName.Length > 0) Engine.VirtualInput.SetButtonDown(tapButtonName);
        if (inputType is not (InputType.MovingStick or InputType.Swipe)) return;
        center = eventData.position;
        localCursor = center - rectT.center;
        padCircleUI.anchoredPosition = localCursor;
    }

    /// <summary>Any release the pad hears lets it go, whichever finger lifted, and zeroes its axes at once.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        dragging = false;
        pointerDelta = Vector2.zero;
        touchInstance = null;
        id = NoPointer;
        if (useX) WriteAxis(horizontalAxisName, 0f);
        if (useY) WriteAxis(verticalAxisName, 0f);
    }

    private static TouchInstance? FindRecord(int fingerId)
    {
        List<TouchInstance>? records = TouchHandler.Instance?.touchCache;
        if (records is null) return null;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].fingerId == fingerId) return records[i];
        }
        return null;
    }

    // Another pad of the same names may have unregistered the axis when it was disabled: nothing to write then.
    private void WriteAxis(string name, float value)
    {
        VirtualInputLayer layer = Engine.VirtualInput;
        if (layer.AxisExists(name)) layer.SetAxis(name, value);
    }

    private void Listen(IPointerEventSource? events, bool on)
    {
        if (events is null) return;
        if (on)
        {
            events.PointerDown += OnPointerDown;
            events.PointerUp += OnPointerUp;
            return;
        }
        events.PointerDown -= OnPointerDown;
        events.PointerUp -= OnPointerUp;
    }
}
