namespace Vexel.Tweening;

/// <summary>
/// A colour tween that writes only its own change at each step (the value read now plus what it moved since the
/// last step), so several of them on one colour add up instead of fighting. Made by
/// <see cref="TweenManager.BlendableColor"/>.
/// </summary>
public sealed class BlendableColorTween : Tween
{
    private readonly Func<Color> _getter;
    private readonly Action<Color> _setter;
    private readonly Color _change;
    private Color _applied;

    internal BlendableColorTween(
        TweenManager manager,
        Func<Color> getter,
        Action<Color> setter,
        Color endValue,
        float duration)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        // Read when made, not when started: tweens made together each add their own change, not undo the others'.
        _change = endValue - getter();
    }

    /// <summary>The whole change this tween adds.</summary>
    public Color Change => _change;

    private protected override void ApplyAt(double time) => MoveTo(_change * EasedProgress(time));

    private protected override void ApplyEnd() => MoveTo(_change * EndProgress);

    internal override void Rewind()
    {
        // Back at the start this tween has added nothing: take its share out of the shared colour.
        if (ResetClock() && HasStarted) MoveTo(default);
    }

    private void MoveTo(Color applied)
    {
        _setter(_getter() + (applied - _applied));
        _applied = applied;
    }
}
