namespace Vexel;

/// <summary>
/// A curve of keys evaluated as cubic Hermite segments between neighbouring keys, from the outgoing slope of
/// the first to the incoming slope of the second. Before the first key and after the last the curve holds the
/// end value. An empty curve is 0 everywhere. Evaluation allocates nothing. Main thread only.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    /// <summary>A curve through the keys, sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (Keyframe key in keys ?? Array.Empty<Keyframe>()) AddKey(key);
    }

    /// <summary>The keys in time order; a copy.</summary>
    public Keyframe[] keys => _keys.ToArray();

    /// <summary>The number of keys.</summary>
    public int length => _keys.Count;

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An ease in and out between two keys with flat tangents.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>One value from timeStart to timeEnd.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Inserts a key at its time and returns its index; a key at a time already used is refused (-1).
    /// </summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].time < key.time) index++;
        if (index < _keys.Count && _keys[index].time == key.time) return -1;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>The curve's value at time.</summary>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (time <= _keys[0].time || count == 1) return _keys[0].value;
        if (time >= _keys[count - 1].time) return _keys[count - 1].value;
        int i = 1;
        while (_keys[i].time < time) i++;
        return Hermite(_keys[i - 1], _keys[i], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float span = b.time - a.time;
        float t = (time - a.time) / span;
        float t2 = t * t, t3 = t2 * t;
        // The slopes are per unit of time, so they scale by the segment's length in the unit-interval basis.
        return (2f * t3 - 3f * t2 + 1f) * a.value + (t3 - 2f * t2 + t) * a.outTangent * span
            + (-2f * t3 + 3f * t2) * b.value + (t3 - t2) * b.inTangent * span;
    }
}
