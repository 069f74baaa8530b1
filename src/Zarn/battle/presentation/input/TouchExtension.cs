using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Lookups from a touch sample to the tracker's record of its finger.</summary>
public static class TouchExtension
{
    /// <summary>True for ended and cancelled.</summary>
    public static bool IsDone(this TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// The record carrying the sample's finger id; else the record at the list position equal to the id; else
    /// (an id that is neither) none.
    /// </summary>
    public static TouchInstance? GetRaw(this Touch touch)
    {
        List<TouchInstance>? cache = TouchHandler.Instance?.touchCache;
        if (cache is null) return null;
        foreach (TouchInstance record in cache)
        {
            if (record.fingerId == touch.fingerId) return record;
        }
        // The position fallback reads outside the list for a stray id: answer none instead.
        return touch.fingerId >= 0 && touch.fingerId < cache.Count ? cache[touch.fingerId] : null;
    }

    /// <summary>Seconds of the current press, 0 without a record.</summary>
    public static float GetPressTime(this Touch touch) => touch.GetRaw()?.currentPressTime ?? 0f;

    /// <summary>The record's action, NONE without one.</summary>
    public static Actions GetAction(this Touch touch) => touch.GetRaw()?.action ?? Actions.NONE;

    /// <summary>The record's press count, 0 without one.</summary>
    public static int GetTapCount(this Touch touch) => touch.GetRaw()?.tapCount ?? 0;

    /// <summary>The record's last swipe direction, NONE without one.</summary>
    public static Directions GetSwipeDirection(this Touch touch) => touch.GetRaw()?.swipeDirection ?? Directions.NONE;
}
