using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

public sealed partial class Finger
{
    private readonly Dictionary<int, TouchInfo> _touches = new();
    private float _touchTolerance;
    private HandlePosition _updatePositionMethod = null!;
    private HandlePosition _updatePinchMethod = null!;
    private ITouchSource? _touchSource;
    private EngineTouchSource? _engineTouches;
    private GameObject? _selectedObject;

    /// <summary>The tracker read every frame: the battle scene's <see cref="TouchHandler"/>, or the engine's bare
    /// touches while none is live, unless replaced.</summary>
    public ITouchSource TouchSource
    {
        get => _touchSource ?? (ITouchSource?)TouchHandler.Instance ?? (_engineTouches ??= new EngineTouchSource());
        set => _touchSource = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the current touch has moved beyond the tolerance; cleared when a touch ends.</summary>
    public bool DidMoveFinger { get; private set; }

    /// <summary>True while the tracker reports at least one touch.</summary>
    public bool IsOnScreen => TouchSource.Inputs().Count > 0;

    /// <summary>Pixels travelled along both axes since the latest touch began.</summary>
    public float absoluteTravelDistance { get; set; }

    /// <summary>The position the latest move was measured from; one for all fingers.</summary>
    public Vector3 previousFramePosition { get; set; }

    /// <summary>The object hit when the latest touch began; null when none and after a touch ended.</summary>
    public GameObject? SelectedObject => _selectedObject;

    /// <summary>The record of a finger that is down, or null.</summary>
    public TouchInfo? GetTouchInfo(int fingerId) => _touches.GetValueOrDefault(fingerId);

    /// <summary>Whether current and start lie further apart than the tolerance, or the travel already does.</summary>
    public bool FingerDidMove(Vector3 current, Vector3 start) =>
        absoluteTravelDistance > _touchTolerance
        || Math.Abs(current.y - start.y) > _touchTolerance
        || Math.Abs(current.x - start.x) > _touchTolerance;

    protected override void Awake()
    {
        // Taken once: a later resize keeps the tolerance the touch input was made with.
        _touchTolerance = Engine.Screen.width * 0.05f;
        _updatePositionMethod = UpdateTouchPos;
        _updatePinchMethod = UpdateTouchPinch;
        // The touch input hosts the memory test's steady growth; core asks for the live one, if any, at each use.
        MemoryHelper.InstallRoutineHost(Engine, static () => Instance);
    }

    protected override void Update()
    {
        _updatePositionMethod();
        _updatePinchMethod();
    }

    private void UpdateTouchPos()
    {
        if (!IsInputEnabled()) return;
        IReadOnlyList<TouchInstance> inputs = TouchSource.Inputs();
        if (inputs.Count == 0) OnNoInputRaised();
        for (int i = 0; i < inputs.Count; i++)
        {
            TouchInstance touch = inputs[i];
            var position = new Vector3(touch.position.x, touch.position.y, 0f);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    TouchBegan(touch, position);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when _touches.TryGetValue(touch.fingerId, out var info):
                    TouchMoved(touch, info, position);
                    break;
                case TouchPhase.Ended when _touches.TryGetValue(touch.fingerId, out var info):
                    TouchEnded(touch, info, position);
                    break;
            }
            // Canceled, and a move or end of a finger whose beginning was not seen, is left alone; a cancelled
            // touch keeps its record until that finger begins again.
        }
    }

    private void TouchBegan(TouchInstance touch, Vector3 position)
    {
        _touches[touch.fingerId] = new TouchInfo(position);
        TouchHit hit = Raycast(position);
        _selectedObject = hit.gameObject;
        absoluteTravelDistance = 0f;
        previousFramePosition = position;
        if (OnPreTouchBegan != null && !OnPreTouchBegan(_selectedObject, Engine.Input.mousePosition, hit.point)) return;
        Raise(_touchBegan, _selectedObject, position, hit.point);
        Raise(_multiTouchBegan, touch.fingerId, _selectedObject, position, hit.point);
    }

    private void TouchMoved(TouchInstance touch, TouchInfo info, Vector3 position)
    {
        info.CurrentPos = position;
        info.TouchPhase = TouchPhase.Moved;
        TouchHit hit = Raycast(position);
        Vector3 current = info.CurrentPos;
        absoluteTravelDistance += Math.Abs(current.x - previousFramePosition.x)
            + Math.Abs(current.y - previousFramePosition.y);
        bool moved = touch.delta != Vector2.zero;
        if (moved) Raise(_touchMoved, current - previousFramePosition, current, info.StartPos, hit);
        previousFramePosition = current;
        if (moved)
        {
            var delta = new Vector3(touch.delta.x, touch.delta.y, 0f);
            Raise(_multiTouchMoved, touch.fingerId, delta, current, info.StartPos, hit);
        }
        if (!DidMoveFinger) DidMoveFinger = FingerDidMove(current, info.StartPos);
    }

    private void TouchEnded(TouchInstance touch, TouchInfo info, Vector3 position)
    {
        info.CurrentPos = position;
        info.TouchPhase = TouchPhase.Ended;
        TouchHit hit = Raycast(position);
        GameObject? touched = hit.gameObject;
        Raise(_touchEnded, touched, position, hit.point);
        Raise(_multiTouchEnded, touch.fingerId, touched, position, hit.point);
        _touches.Remove(touch.fingerId);
        _selectedObject = null;
        DidMoveFinger = false;
    }
}
