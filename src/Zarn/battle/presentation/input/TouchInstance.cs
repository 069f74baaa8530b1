using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The tracker's long-lived record of one finger (see <see cref="TouchHandler"/>): made when a new finger id shows
/// up, updated every frame, dropped a little after the finger lifts. Pixels unless named screen (screen widths).
/// </summary>
public sealed partial class TouchInstance
{
    private readonly TouchHandler? _owner;

    public Touch _touch;
    public int fingerId;
    public int tapCount;
    public int fastTapCount;
    public float startTime;
    public float currentPressTime;
    public float totalPressTime;
    public float distance;
    public float screenDistance;
    public float magnitude;
    public float speed;
    public float screenSpeed;
    public float smoothSpeed;
    public float prevSmoothSpeed;
    public Vector2 delta;
    public Vector2 screenDelta;
    public bool hasMoved;
    public Vector2 startPos;
    public Vector2 position;
    public TouchPhase phase;
    public RaycastHit raycastHit;
    public RaycastHit2D raycastHit2D;
    public float tapTimer;
    public Actions action;
    public Actions overrideAction;
    public Directions swipeDirection;

    /// <summary>An all-zero record.</summary>
    public TouchInstance()
    {
    }

    /// <summary>A record of the sample's finger, begun now on the game clock; its position comes with its first
    /// update.</summary>
    public TouchInstance(Touch touch)
        : this(null, touch)
    {
    }

    internal TouchInstance(TouchHandler? owner, Touch touch)
    {
        _owner = owner;
        _touch = touch;
        fingerId = touch.fingerId;
        startPos = touch.position;
        startTime = Time.time;
        action = Actions.DOWN;
        overrideAction = Actions.NONE;
    }

    private TouchHandler Owner =>
        _owner ?? TouchHandler.Instance ?? throw new InvalidOperationException("No touch tracker is live.");

    /// <summary>
    /// Casts a ray from the main camera through <see cref="position"/> against the layers; the result goes to
    /// <see cref="raycastHit"/>. False without a main camera.
    /// </summary>
    public bool CheckRayHit(int mask)
    {
        Camera? camera = Camera.main;
        raycastHit = default;
        if (!camera) return false;
        Ray ray = camera!.ScreenPointToRay(new Vector3(position.x, position.y, 0f));
        bool hit = Physics.Raycast(ray, out RaycastHit found, float.PositiveInfinity, mask);
        raycastHit = found;
        return hit;
    }

    /// <summary>
    /// The 2D collider under <see cref="position"/>, turned into a world point by the main camera, on one of the
    /// listed layers (any layer when the list names none), goes to <see cref="raycastHit2D"/>.
    /// </summary>
    public void CheckRayHit2D(int[] layers)
    {
        Camera? camera = Camera.main;
        raycastHit2D = default;
        if (!camera) return;
        int mask = 0;
        foreach (int layer in layers ?? []) mask |= 1 << (layer % 32);
        Vector3 world = camera!.ScreenToWorldPoint(new Vector3(position.x, position.y, 0f));
        raycastHit2D = Physics2D.OverlapPoint(new Vector2(world.x, world.y), mask == 0 ? ~0 : mask);
    }

    /// <summary>Counts a new press: timers, distances, start and override restart; the action carries on.</summary>
    public void AddTap()
    {
        tapCount++;
        fastTapCount++;
        tapTimer = 0f;
        currentPressTime = 0f;
        distance = 0f;
        screenDistance = 0f;
        startPos = _touch.position;
        overrideAction = Actions.NONE;
        hasMoved = false;
    }

    /// <summary>This finger's sample among the frame's, else the stored one (a lifted finger stays ended).</summary>
    public Touch GetTouchById(int id)
    {
        var touches = TouchHandler.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId == id) return touches[i];
        }
        return _touch;
    }

    /// <summary>The direction of the last delta (not of the whole movement).</summary>
    public Directions GetSwipeDirection()
    {
        if (Math.Abs(delta.x) > Math.Abs(delta.y)) return delta.x < 0f ? Directions.LEFT : Directions.RIGHT;
        return delta.y < 0f ? Directions.DOWN : Directions.UP;
    }
}
