using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The two-finger gesture over the tracker's records, updated by <see cref="TouchHandler"/> once a frame after its
/// records: active while exactly two fingers are tracked and both have been pressed longer than the delay. One
/// state per world. Main thread.
/// </summary>
public static class Pinch
{
    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void SetPinchDelay(float delay) => S.pinchDelay = delay;

    public static bool IsPinching() => S.active;

    /// <summary>Current finger distance minus the start distance, pixels; 0 when not pinching.</summary>
    public static float GetPinchDistance() => S.distance;

    public static float GetPinchDistanceDelta() => S.distance - S.lastDistance;

    /// <summary>Current finger distance over the start distance; 1 when not pinching.</summary>
    public static float GetPinchRatio() => S.ratio;

    public static float GetPinchRatioDelta() => S.ratio - S.lastRatio;

    public static TouchPhase GetPinchPhase() => S.phase;

    /// <summary>A ray from the main camera through the fingers' midpoint against every layer but those listed,
    /// ignoring triggers; false (and an empty hit) when not pinching or without a main camera.</summary>
    public static bool GetPinchRayHit3D(out RaycastHit hit, int[] layersToIgnore) =>
        Raycast3D(out hit, layersToIgnore);

    /// <summary>The 2D collider under the fingers' midpoint on any layer but those listed; false (and the query far
    /// off) when not pinching.</summary>
    public static bool GetPinchRayHit2D(out RaycastHit2D hit, int[] layersToIgnore) =>
        Raycast2D(out hit, layersToIgnore);

    /// <summary>One update: active state, distance, ratio, then the phase.</summary>
    public static void Update(TouchHandler handler)
    {
        State s = S;
        List<TouchInstance> fingers = handler.touchCache;
        s.active = GetPinchState(s, fingers);
        s.lastDistance = s.active ? s.distance : 0f;
        s.lastRatio = s.active ? s.ratio : 1f;
        if (s.active)
        {
            float now = (fingers[0].position - fingers[1].position).magnitude;
            float start = (fingers[0].startPos - fingers[1].startPos).magnitude;
            s.distance = now - start;
            // Fingers that started on one point have no start distance: no pinch rather than a division by zero.
            s.ratio = start > 0f ? now / start : 1f;
            s.phase = s.phase == TouchPhase.Ended ? TouchPhase.Began
                : handler.dragThreshold < Math.Abs(s.distance - s.lastDistance) ? TouchPhase.Moved
                : TouchPhase.Stationary;
        }
        else
        {
            (s.distance, s.ratio) = (0f, 1f);
        }
    }

    private static bool GetPinchState(State s, List<TouchInstance> fingers)
    {
        if (fingers.Count != 2)
        {
            s.phase = TouchPhase.Ended;
            return false;
        }
        return fingers[0].totalPressTime > s.pinchDelay && fingers[1].totalPressTime > s.pinchDelay;
    }

    private static bool Raycast3D(out RaycastHit hit, int[] layersToIgnore)
    {
        hit = default;
        Camera? camera = Camera.main;
        TouchHandler? handler = TouchHandler.Instance;
        if (!S.active || !camera || handler is not { touchCache.Count: 2 }) return false;
        Vector2 middle = (handler.touchCache[0].position + handler.touchCache[1].position) * 0.5f;
        Ray ray = camera!.ScreenPointToRay(new Vector3(middle.x, middle.y, 0f));
        return Physics.Raycast(ray, out hit, float.PositiveInfinity, AllBut(layersToIgnore),
            QueryTriggerInteraction.Ignore);
    }

    private static int AllBut(int[]? layers)
    {
        int ignored = 0;
        foreach (int layer in layers ?? []) ignored |= 1 << (layer % 32);
        return ~ignored;
    }

    private static bool Raycast2D(out RaycastHit2D hit, int[] layersToIgnore)
    {
        Camera? camera = Camera.main;
        TouchHandler? handler = TouchHandler.Instance;
        if (!S.active || !camera || handler is not { touchCache.Count: 2 })
        {
            hit = Physics2D.OverlapPoint(new Vector2(-1000000f, -1000000f));
            return false;
        }
        Vector2 middle = (handler.touchCache[0].position + handler.touchCache[1].position) * 0.5f;
        Vector3 world = camera!.ScreenToWorldPoint(new Vector3(middle.x, middle.y, 0f));
        hit = Physics2D.OverlapPoint(new Vector2(world.x, world.y), AllBut(layersToIgnore));
        return hit;
    }

    private sealed class State
    {
        public bool active;
        public TouchPhase phase = TouchPhase.Ended;
        public float pinchDelay = 0.1f;
        public float distance;
        public float ratio = 1f;
        public float lastDistance;
        public float lastRatio = 1f;
    }
}
