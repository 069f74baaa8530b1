using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A pooled marker on the reticle pointing towards whoever hit the controlled unit: as wide as the hit was hard,
/// turned every frame by the angle between the unit's facing and the shot's direction on the ground, fading out
/// after <see cref="timeBeforeFadeOut"/> and back in its pool 1.6 s after it was started. Started again while it
/// shows, it begins a new life from the start.
/// </summary>
public sealed class UI_ShooterIndicator : Behaviour
{
    public const string PictureName = "HitIndicator";
    public const string AppearClip = "ShooterIndicatorAppear";
    public const float LifeSeconds = 1.6f;
    public const float FadeSeconds = 1.5f;

    public GameObject? target;
    public Vector3 originOfShot;
    public float timeBeforeFadeOut = 1f;
    public Vector2 originSize;

    private Tweener<float>? _crossFade;
    private DelayedCall? _life;
    private CanvasImage? _picture;
    private float _pictureAlpha = 1f;
    private Action? _recycle;
    private Func<Tweener<float>>? _makeCrossFade;
    private Action<float>? _fadePicture;
    private bool _initialised;

    /// <summary>True from <see cref="AssignUnits"/> until the marker goes back to its pool.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Starts the marker for one hit of that power on the target, fired from shotPosition.</summary>
    public void AssignUnits(Vector3 _shotPosition, Unit _target, float _power)
    {
        EnsureInitialised();
        originOfShot = _shotPosition;
        target = _target ? _target.gameObject : null;
        if (GetComponent<CanvasRect>() is { } rect)
        {
            rect.sizeDelta = new Vector2(Mathf.Clamp(_power / 10f, 0.3f, 10f) * originSize.x, originSize.y);
        }
        PlayAppear();
        AjustPos();
        SetAlpha(_picture, _pictureAlpha);
        HudTweens.Replay(ref _crossFade, _pictureAlpha, 0f, FadeSeconds, _makeCrossFade ??= MakeCrossFade);
        StartLife();
        IsShowing = true;
    }

    // One kept call per marker, so a marker started again while it shows is not sent back by its earlier life's
    // call, and no hit takes a call from the tween pool.
    private void StartLife()
    {
        if (_life is { } life && life.IsActive()) life.Restart();
        else if (_life != null) _life.Rearm(LifeSeconds);
        else _life = Tweens.DelayedCall(LifeSeconds, _recycle ??= Recycle).SetRecyclable(false);
    }

    /// <summary>Turns the marker by the signed angle (degrees, counter-clockwise positive) from the target's
    /// facing to the shot's direction, both on the ground plane; nothing without a target.</summary>
    public void AjustPos()
    {
        if (!target) return;
        Transform t = target!.transform;
        Vector3 d = originOfShot - t.position;
        Vector3 f = t.forward;
        // From atan2, so a shot from straight behind reads 180 rather than losing its sign.
        float cross = f.x * d.z - f.z * d.x, dot = f.x * d.x + f.z * d.z;
        float angle = MathF.Atan2(cross, dot) * Mathf.Rad2Deg;
        transform.localEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>Nothing: the marker's look is all in its clip and its fade.</summary>
    public void DoUIEffect()
    {
    }

    protected override void Awake() => EnsureInitialised();

    // Runs at creation, or at the first use when the copy was started before it ever became active.
    private void EnsureInitialised()
    {
        if (_initialised) return;
        _initialised = true;
        if (GetComponent<CanvasRect>() is { } rect) originSize = rect.sizeDelta;
        _picture = transform.Find(PictureName)?.GetComponent<CanvasImage>();
        if (_picture) _pictureAlpha = _picture!.alpha;
    }

    protected override void Update() => AjustPos();

    private void PlayAppear()
    {
        if (HUDManager.Instance is not { } hud) return;
        hud.StopAnimation(gameObject, AppearClip);
        hud.PlayAnimation(gameObject, AppearClip);
    }

    // The picture and its alpha are found once, at the first use: the fade made then serves every later hit.
    private Tweener<float> MakeCrossFade() =>
        Tweens.Float(_pictureAlpha, 0f, FadeSeconds, _fadePicture ??= FadePicture)
            .SetDelay(timeBeforeFadeOut).SetTarget(this);

    private void FadePicture(float alpha) => SetAlpha(_picture, alpha);

    private static void SetAlpha(CanvasImage? picture, float alpha)
    {
        if (picture) picture!.alpha = alpha;
    }

    private void Recycle()
    {
        IsShowing = false;
        // A parked marker holds no unit: the battle it pointed into is over, or its unit may be gone.
        target = null;
        if (this) gameObject.Recycle(HUDManager.ShooterIndicatorPool, HUDManager.ConfirmPoolCapacity);
    }
}
