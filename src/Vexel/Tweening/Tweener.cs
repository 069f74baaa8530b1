namespace Vexel.Tweening;

/// <summary>
/// Moves a value from its start (read through the getter when the delay ends, unless <see cref="From"/> gave
/// one) to an end value, writing each step through the setter.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private T _from = default!;
    private bool _hasFrom;

    internal Tweener(
        TweenManager manager,
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        Func<T, T, float, T> lerp)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        EndValue = endValue;
        _lerp = lerp;
    }

    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; }

    /// <summary>The value the tween started from (known once started).</summary>
    public T StartValue => _start;

    /// <summary>Starts from value instead of reading the getter.</summary>
    public Tweener<T> From(T value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    private protected override void OnStarted() => _start = _hasFrom ? _from : _getter();

    private protected override void ApplyAt(double time) => _setter(_lerp(_start, EndValue, EasedProgress(time)));

    private protected override void ApplyEnd() => _setter(EndProgress >= 1f ? EndValue : _start);
}
