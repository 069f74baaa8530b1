namespace Vexel.Tweening;

/// <summary>
/// Shakes a vector around its start (read through the getter when the delay ends) along a path of offsets, one
/// per vibration, and ends back on the start. Made by <see cref="TweenManager.Punch"/> and
/// <see cref="TweenManager.Shake"/>; linear unless eased, since the offsets already carry the rhythm.
/// </summary>
public sealed class Vibration : Tween
{
    private Func<Vector3> _getter;
    private Action<Vector3> _setter;
    // The path is the first _length offsets; a recycled vibration keeps its array for a later path that fits.
    private Vector3[] _offsets;
    private int _length;
    private bool _keepZ;
    private bool _snapping;
    private Vector3 _start;

    internal Vibration(
        TweenManager manager,
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3[] offsets,
        int length,
        float duration,
        bool keepZ,
        bool snapping)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        (_offsets, _length) = (offsets, length);
        _keepZ = keepZ;
        _snapping = snapping;
        SetEaseCore(Ease.Linear);
    }

    internal override bool IsPoolable => true;

    /// <summary>The offsets' array of this object's last life, for the next one to overwrite when it fits.</summary>
    internal Vector3[] SpareOffsets => _offsets;

    /// <summary>This object's next life, as a new vibration with these values (the manager's pool hands it out).</summary>
    internal Vibration Reuse(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3[] offsets,
        int length,
        float duration,
        bool keepZ,
        bool snapping)
    {
        Reuse(duration);
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        (_offsets, _length, _keepZ, _snapping, _start) = (offsets, length, keepZ, snapping, default);
        SetEaseCore(Ease.Linear);
        return this;
    }

    /// <summary>The value the vibration started from and ends on (known once started).</summary>
    public Vector3 StartValue => _start;

    /// <summary>The offsets from the start it passes through, in order; the last is always zero. A new array.</summary>
    public Vector3[] Offsets => _offsets[.._length];

    /// <summary>The offset from the start at progress p in [0, 1]: a smooth swing from each offset to the
    /// next.</summary>
    public Vector3 OffsetAt(float p)
    {
        float scaled = Math.Clamp(p, 0f, 1f) * _length;
        int index = Math.Min((int)scaled, _length - 1);
        Vector3 from = index == 0 ? Vector3.zero : _offsets[index - 1];
        float inSwing = EaseFunctions.Evaluate(Ease.InOutSine, scaled - index);
        return Vector3.LerpUnclamped(from, _offsets[index], inSwing);
    }

    private protected override void OnStarted() => _start = _getter();

    private protected override void ApplyAt(double time)
    {
        float progress = EasedProgress(time);
        Write(_start + OffsetAt(progress - MathF.Floor(progress)));
    }

    private protected override void ApplyEnd() => Write(_start);

    // The start's z is written back exactly so a shake in the plane never drifts in depth.
    private void Write(Vector3 value)
    {
        if (_keepZ) value = new Vector3(value.x, value.y, _start.z);
        if (_snapping) value = new Vector3(MathF.Round(value.x), MathF.Round(value.y), MathF.Round(value.z));
        _setter(value);
    }
}
