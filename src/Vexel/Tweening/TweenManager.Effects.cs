namespace Vexel.Tweening;

public sealed partial class TweenManager
{
    /// <summary>
    /// Punches a vector: from its start (read when the tween starts) it swings by punch and back, vibrato swings
    /// a second (at least two), each weaker than the last, the backward swings scaled by elasticity (0 to 1), and
    /// ends exactly on the start. With snapping every value written is rounded to whole numbers (halves to even).
    /// </summary>
    public Vibration Punch(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false)
    {
        // Punches repeat many times a second (a counter's bounce per step): a recycled one brings its path's array.
        Vibration? spare = Rent<Vibration>();
        int length = VibrationPaths.PunchLength(duration, vibrato);
        Vector3[] offsets = spare?.SpareOffsets is { } kept && kept.Length >= length ? kept : new Vector3[length];
        VibrationPaths.Punch(offsets.AsSpan(0, length), punch, elasticity);
        return Track(spare?.Reuse(getter, setter, offsets, length, duration, keepZ: false, snapping)
            ?? new Vibration(this, getter, setter, offsets, length, duration, keepZ: false, snapping));
    }

    /// <summary>
    /// A colour tween that blends with the others on the same colour: each step adds only its own change since
    /// the last step, so two blendable tweens running together both take effect. The change is endValue minus
    /// the getter's value when the tween is made.
    /// </summary>
    public BlendableColorTween BlendableColor(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Track(new BlendableColorTween(this, getter, setter, endValue, duration));

    /// <summary>
    /// Shakes a vector in its XY plane around its start (read when the tween starts) and ends on it: vibrato jolts
    /// a second (at least two) of strength units, each turning about half a circle from the last give or take up
    /// to randomness degrees (0 to 180), drawn from the engine's seeded random when this is called. Z is never
    /// changed. With fadeOut the jolts die down toward the end.
    /// </summary>
    public Vibration Shake(
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        float strength = 3f,
        int vibrato = 30,
        float randomness = 90f,
        bool fadeOut = true)
    {
        float spread = Math.Clamp(randomness, 0f, 180f);
        Vector3[] offsets = VibrationPaths.Shake(strength, duration, vibrato, spread, fadeOut, _engine.Random);
        return Track(Rent<Vibration>()?.Reuse(getter, setter, offsets, offsets.Length, duration, keepZ: true,
                snapping: false)
            ?? new Vibration(this, getter, setter, offsets, offsets.Length, duration, keepZ: true, snapping: false));
    }

    /// <summary>
    /// Moves a vector from its start (read when the tween starts) through waypoints (one or more, copied) joined as
    /// type says, over duration seconds.
    /// </summary>
    public PathTween Path(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3[] waypoints,
        float duration,
        PathType type = PathType.CatmullRom)
        => Track(new PathTween(this, getter, setter, waypoints, duration, type));
}
