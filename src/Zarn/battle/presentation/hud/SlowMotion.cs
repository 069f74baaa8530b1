using Framework.Core;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The one owner of the battle's slow motion (the final one and an objective's fall): the time scale drops to
/// 0.3, the physics step to a quarter and the main mixer's "Pitch" to 0.5, and 0.5 s of game time after the
/// latest request all three ease back over 0.33 s. The base time scale and step are saved only when no slow
/// motion runs, and every restore returns to that base, so overlapping requests never leave the step quartered.
/// One per engine; main thread only.
/// </summary>
public sealed class SlowMotion
{
    public const float TimeScale = 0.3f;
    public const float StepFactor = 0.25f;
    public const float Pitch = 0.5f;
    public const float PitchSeconds = 0.33f;
    public const float HoldSeconds = 0.5f;
    public const float RestoreSeconds = 0.33f;

    private static readonly EngineLocal<SlowMotion> _owners = new();
    private readonly object _id = new();
    private float _baseTimeScale = 1f, _baseStep;

    /// <summary>The engine sound back end's main mixer, or none; the composition root sets where it is found.
    /// </summary>
    public Func<AudioMixer?> mainMixer { get; set; } = static () => null;

    /// <summary>Whether a slow motion runs (from a request until its restore has finished).</summary>
    public bool IsActive { get; private set; }

    /// <summary>The owner of that engine's slow motion.</summary>
    public static SlowMotion For(Engine engine) => _owners.GetOrAdd(engine, static () => new SlowMotion());

    /// <summary>Starts a slow motion, or starts the running one's hold again.</summary>
    public void Begin()
    {
        if (!IsActive)
        {
            _baseTimeScale = Time.timeScale;
            _baseStep = Time.fixedDeltaTime;
            IsActive = true;
        }
        // A second request replaces the first one's steps: one hold, one restore, always towards the base.
        Tweens.Kill(_id);
        Time.timeScale = TimeScale;
        Time.fixedDeltaTime = _baseStep * StepFactor;
        if (MainMixer() is { } mixer) TweenPitch(mixer, Pitch, PitchSeconds, Ease.OutQuad);
        Tweens.DelayedCall(HoldSeconds, Restore).SetId(_id);
    }

    /// <summary>Ends a running slow motion at once (the battle scene going), back to the base.</summary>
    public void Release()
    {
        if (!IsActive) return;
        Tweens.Kill(_id);
        Time.timeScale = _baseTimeScale;
        Time.fixedDeltaTime = _baseStep;
        if (MainMixer() is { } mixer) mixer.SetFloat("Pitch", 1f);
        IsActive = false;
    }

    private void Restore()
    {
        float step = _baseStep, scale = _baseTimeScale;
        Tweens.To(() => Time.fixedDeltaTime, v => Time.fixedDeltaTime = v, step, RestoreSeconds)
            .SetEase(Ease.InSine).SetId(_id);
        if (MainMixer() is { } mixer) TweenPitch(mixer, 1f, RestoreSeconds, Ease.InSine);
        Tweens.To(() => Time.timeScale, v => Time.timeScale = v, scale, RestoreSeconds).SetEase(Ease.InSine)
            .SetId(_id).OnComplete(() => IsActive = false);
    }

    private void TweenPitch(AudioMixer mixer, float to, float seconds, Ease ease)
    {
        Tweens.To(() => mixer.GetFloat("Pitch", out float p) ? p : 1f, v => mixer.SetFloat("Pitch", v), to, seconds)
            .SetEase(ease).SetId(_id);
    }

    // The main mixer, when it exposes "Pitch"; without one the pitch steps are skipped.
    private AudioMixer? MainMixer() => mainMixer() is { } mixer && mixer.GetFloat("Pitch", out _) ? mixer : null;
}
