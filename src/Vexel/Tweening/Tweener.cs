namespace Vexel.Tweening;

/// <summary>
/// Moves a value from its start (read through the getter when the delay ends, unless <see cref="From"/> gave
/// one) to an end value, writing each step through the setter. A relative tween ends at start + end value.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private Func<T> _getter;
    private Action<T> _setter;
    private Func<T, T, float, T> _lerp;
    private Func<T, T, T> _add;
    private T _endValue;
    private T _start = default!;
    private T _end = default!;
    private T _from = default!;
    private bool _hasFrom;

    internal Tweener(
        TweenManager manager,
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        Func<T, T, float, T> lerp,
        Func<T, T, T> add)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endValue = endValue;
        _end = endValue;
        _lerp = lerp;
        _add = add;
    }

    internal override bool IsPoolable => true;

    /// <summary>This object's next life, as a new tween with these values (the manager's pool hands it out).</summary>
    internal Tweener<T> Reuse(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        Reuse(duration);
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        (_endValue, _end, _lerp, _add) = (endValue, endValue, lerp, add);
        (_start, _from, _hasFrom, IsRelative) = (default!, default!, false, false);
        return this;
    }

    /// <summary>The value the tween ends on: the given end value, or start + it for a relative tween once
    /// started.</summary>
    public T EndValue => _end;

    /// <summary>True when the end value is an offset added to the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>The value the tween started from (known once started).</summary>
    public T StartValue => _start;

    /// <summary>
    /// Runs once more over duration, from the value read when it starts again, once completed or killed, with no
    /// new allocation. Only for an owner that never hands the tween out.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is still pending, or recyclable.</exception>
    public void Rearm(float duration) => Relive(duration);

    /// <summary>Starts from value instead of reading the getter.</summary>
    public Tweener<T> From(T value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    /// <summary>
    /// Runs this tween again from <paramref name="from"/> to <paramref name="to"/> over duration seconds, keeping its
    /// getter, setter, target, ease, delay and callbacks: a running one is killed first (its OnKill runs), a finished
    /// one is tracked again, and it first advances on the next frame. No allocation. Only for an owner that keeps the
    /// tween to itself, made not recyclable and outside any sequence.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is recyclable or inside a sequence.</exception>
    public Tweener<T> Rerun(T from, T to, float duration)
    {
        RunAgain(to, duration);
        (_from, _hasFrom) = (from, true);
        return this;
    }

    /// <summary>
    /// Runs this tween again as <see cref="Rerun(T, T, float)"/> does, starting from the getter's value when the
    /// delay ends.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is recyclable or inside a sequence.</exception>
    public Tweener<T> Rerun(T to, float duration)
    {
        RunAgain(to, duration);
        (_from, _hasFrom) = (default!, false);
        return this;
    }

    private void RunAgain(T to, float duration)
    {
        Manager.AssertMainThread();
        if (IsRecyclable) throw new InvalidOperationException("A recyclable tween can't run again once finished.");
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence runs with it.");
        if (IsActive()) Kill();
        Relive(duration);
        (_endValue, _end) = (to, to);
    }

    /// <summary>With relative, the end value is added to the start value when the tween starts. Before it starts
    /// only.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (HasStarted) throw new InvalidOperationException("A tween can't turn relative once it has started.");
        IsRelative = relative;
        return this;
    }

    private protected override void OnStarted()
    {
        _start = _hasFrom ? _from : _getter();
        _end = IsRelative ? _add(_start, _endValue) : _endValue;
    }

    private protected override void ApplyAt(double time) => _setter(_lerp(_start, _end, EasedProgress(time)));

    // The exact end (or start) rather than a lerp at 1, which can land a rounding step away from it.
    private protected override void ApplyEnd()
    {
        float end = EndProgress;
        _setter(end == 1f ? _end : end == 0f ? _start : _lerp(_start, _end, end));
    }
}
