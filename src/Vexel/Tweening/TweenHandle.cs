namespace Vexel.Tweening;

/// <summary>
/// A tween as a holder keeps it across frames: with recycling on, a finished tween's object goes back to the pool
/// and serves a later tween, and a handle taken before then no longer reaches it. Reading or controlling a handle
/// whose tween was recycled does nothing, as for a finished tween. Copies share the tween. Main thread only.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _generation;

    /// <summary>A handle to the tween as it is now; none for null.</summary>
    public TweenHandle(Tween? tween)
    {
        _tween = tween;
        _generation = tween?.Generation ?? 0;
    }

    /// <summary>The tween this handle was taken of, or null once it was recycled (or for an empty handle).</summary>
    public Tween? Tween => _tween is { } tween && tween.Generation == _generation ? tween : null;

    /// <summary>True while the tween can still run: not recycled, complete or killed.</summary>
    public bool IsAlive => Tween?.IsActive() == true;

    /// <summary>True when the tween reached its end and has not been recycled since.</summary>
    public bool IsComplete => Tween?.IsComplete() == true;

    /// <summary>A handle to tween (none for null).</summary>
    public static implicit operator TweenHandle(Tween? tween) => new(tween);

    /// <inheritdoc cref="Tweening.Tween.Kill"/>
    public void Kill(bool complete = false) => Tween?.Kill(complete);

    /// <inheritdoc cref="Tweening.Tween.Pause"/>
    public void Pause() => Tween?.Pause();

    /// <inheritdoc cref="Tweening.Tween.Play"/>
    public void Play() => Tween?.Play();

    /// <inheritdoc cref="Tweening.Tween.Restart"/>
    public void Restart() => Tween?.Restart();

    /// <inheritdoc cref="Tweening.Tween.Complete()"/>
    public void Complete() => Tween?.Complete();

    /// <summary>True for handles of the same tween taken in the same life of its object.</summary>
    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _generation == other._generation;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(_tween, _generation);

    /// <summary>Handle equality.</summary>
    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    /// <summary>Handle inequality.</summary>
    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
