using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The touch tracker, a scene singleton of the battle scene: each frame it gathers the frame's touch samples, keeps
/// one <see cref="TouchInstance"/> per finger (ascending finger id), classifies taps, long presses, drags and
/// swipes, then updates the <see cref="Pinch"/>. With mouse simulation (the desktop, which has no touch screen) the
/// left button is finger 0 and left Control held with it adds finger 1 mirrored across the screen's vertical centre
/// line. Times are unscaled seconds. Main thread.
/// </summary>
public sealed partial class TouchHandler : MonoSingleton<TouchHandler>, ITouchSource
{
    // One frame sample list per world, shared by every tracker and kept across frames (clearing keeps storage).
    private static readonly WorldLocal<ListNotReleased<Touch>> _touches = new(static () => new(8));

    public float tapTimeout = 0.15f;
    public float longPressTime = 0.5f;
    public float swipeThreshold = 50f;
    public float dragThreshold = 0.5f;
    public bool simulateTouchWithMouse = true;

    public List<TouchInstance> touchCache = new(4);
    public Touch fakeTouch;
    public Touch simulatePinch;
    public TouchCreator? fakeTouchTc;
    public TouchCreator? simulatePinchTc;

    /// <summary>This frame's touch samples, in the order they were gathered.</summary>
    public static ListNotReleased<Touch> touches => _touches.Value;

    /// <summary>The live record list (not a copy), ascending finger id; read it before the next frame.</summary>
    public IReadOnlyList<TouchInstance> Inputs() => touchCache;

    /// <summary>True while any record is held, lingering released ones included.</summary>
    public static bool IsPressing() => Instance is { touchCache.Count: > 0 };

    public static Vector2 GetMainTouchDelta() => Main?.delta ?? Vector2.zero;

    public static Vector2 GetMainTouchScreenDelta() => Main?.screenDelta ?? Vector2.zero;

    public static Actions GetMainTouchAction() => Main?.action ?? Actions.NONE;

    public static int GetMainTouchTapCount() => Main?.tapCount ?? 0;

    public static Directions GetMainTouchSwipeDirection() => Main?.swipeDirection ?? Directions.NONE;

    /// <summary>A ray cast from the main camera through the main touch; false when there is none.</summary>
    public static bool CheckMainTouchRayHit3D(int mask) => Main?.CheckRayHit(mask) ?? false;

    /// <summary>The main touch's stored hit (no new cast); an empty hit when there is none.</summary>
    public static RaycastHit GetMainTouchRaycastHit() => Main?.raycastHit ?? default;

    /// <summary>Orders records by finger id, ascending.</summary>
    public static int Compare(TouchInstance a, TouchInstance b) => a.fingerId.CompareTo(b.fingerId);

    private static TouchInstance? Main => Instance is { touchCache.Count: > 0 } handler ? handler.touchCache[0] : null;

    protected override void Start()
    {
        fakeTouchTc = new TouchCreator();
        simulatePinchTc = new TouchCreator();
        fakeTouch = fakeTouchTc.CreateEmpty();
        simulatePinch = simulatePinchTc.CreateEmpty();
        if (Input.touchSupported && Input.multiTouchEnabled) simulateTouchWithMouse = false;
        if (simulateTouchWithMouse) DesktopInputKeys.Bind(Engine.VirtualInput);
    }

    protected override void Update()
    {
        AssignTouches();
        AddNewFingers();
        // From the last record down: an update may remove its own record.
        for (int i = touchCache.Count - 1; i >= 0; i--)
        {
            if (i < touchCache.Count) touchCache[i].Update();
        }
        Pinch.Update(this);
    }

    private void AddNewFingers()
    {
        ListNotReleased<Touch> samples = touches;
        for (int s = 0; s < samples.Count; s++)
        {
            Touch sample = samples[s];
            if (HasRecord(sample.fingerId)) continue;
            touchCache.Add(new TouchInstance(this, sample));
            SortByFinger();
        }
    }

    private bool HasRecord(int fingerId)
    {
        for (int i = 0; i < touchCache.Count; i++)
        {
            if (touchCache[i].fingerId == fingerId) return true;
        }
        return false;
    }

    // Insertion sort: a handful of records, already in order but the newest, and no comparer allocation.
    private void SortByFinger()
    {
        for (int i = 1; i < touchCache.Count; i++)
        {
            TouchInstance item = touchCache[i];
            int j = i - 1;
            for (; j >= 0 && Compare(touchCache[j], item) > 0; j--) touchCache[j + 1] = touchCache[j];
            touchCache[j + 1] = item;
        }
    }
}
