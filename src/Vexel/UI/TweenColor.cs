namespace Vexel.UI;

/// <summary>
/// Fades the tint of the widget on its object from <see cref="from"/> to <see cref="to"/> over
/// <see cref="duration"/> seconds (linearly, on unscaled time unless <see cref="ignoreTimeScale"/> is off), and
/// back when played in reverse. It runs while enabled and disables itself when it arrives. Main thread only.
/// </summary>
public sealed class TweenColor : Behaviour
{
    private float _factor;
    private int _direction = 1;

    private TweenColor()
    {
    }

    /// <summary>The colour at the start (factor 0).</summary>
    public Color from { get; set; } = Color.white;

    /// <summary>The colour at the end (factor 1).</summary>
    public Color to { get; set; } = Color.white;

    /// <summary>Seconds from start to end; 0 or less jumps straight to the end.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>True (the default) to run on unscaled time, so the interface still moves while the game is
    /// paused.</summary>
    public bool ignoreTimeScale { get; set; } = true;

    /// <summary>How far along the fade is, 0–1.</summary>
    public float tweenFactor
    {
        get => _factor;
        set => Sample(value);
    }

    /// <summary>The tint of the widget on this object (white when there is none); setting it tints the
    /// widget.</summary>
    public Color value
    {
        get => GetComponent<UIWidget>()?.color ?? Color.white;
        set
        {
            if (GetComponent<UIWidget>() is { } widget) widget.color = value;
        }
    }

    /// <summary>Raised when a play arrives at its end (or, in reverse, its start).</summary>
    public event Action? onFinished;

    /// <summary>
    /// Fades the widget on target from its current tint to colour over durationSeconds, adding the component
    /// when missing; returns it. A duration of 0 or less tints at once.
    /// </summary>
    public static TweenColor Begin(GameObject target, float durationSeconds, Color colour)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenColor tween = target.GetComponent<TweenColor>() ?? target.AddComponent<TweenColor>();
        (tween.from, tween.to, tween.duration) = (tween.value, colour, durationSeconds);
        tween._direction = 1;
        tween._factor = 0f;
        if (durationSeconds <= 0f)
        {
            tween.Sample(1f);
            tween.enabled = false;
        }
        else
        {
            tween.enabled = true;
        }
        return tween;
    }

    /// <summary>Plays from the current factor towards the end.</summary>
    public void PlayForward() => Play(1);

    /// <summary>Plays from the current factor back towards the start.</summary>
    public void PlayReverse() => Play(-1);

    /// <summary>Puts the fade back at its start (for the direction it plays in) without playing.</summary>
    public void ResetToBeginning() => Sample(_direction > 0 ? 0f : 1f);

    /// <summary>Tints the widget with the colour at factor (clamped to 0–1).</summary>
    public void Sample(float factor)
    {
        // Within a hair of either end counts as there, so summed frame steps always arrive exactly.
        _factor = factor >= 1f - 1e-4f ? 1f : factor <= 1e-4f ? 0f : factor;
        value = _factor >= 1f ? to : _factor <= 0f ? from : Color.Lerp(from, to, _factor);
    }

    /// <summary>Advances the fade by this frame's time.</summary>
    protected override void Update()
    {
        float dt = ignoreTimeScale ? Engine.Timing.unscaledDeltaTime : Engine.Timing.deltaTime;
        float step = duration <= 0f ? 1f : dt / duration;
        Sample(_factor + step * _direction);
        if (_direction > 0 ? _factor < 1f : _factor > 0f) return;
        enabled = false;
        onFinished?.Invoke();
    }

    private void Play(int direction)
    {
        _direction = direction;
        enabled = true;
    }
}
