using System.Collections;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

// The reticle's spread circle and range dots, the hit markers and the magazine bar's reload colours.
public sealed partial class HUDManager
{
    /// <summary>The clip both hit markers play when shown.</summary>
    public const string HitMarkerClip = "HitMarkerConfirmed";

    public CanvasImage? reticleSpread, ammoFillImage;
    public CanvasText? ammoText;

    /// <summary>The handle of the hit-marker routine; none while no marker shows.</summary>
    public Coroutine? hitMarkerRoutine;

    /// <summary>Scratch: the last spread point in the play canvas's local units.</summary>
    public Vector2 pos2D;

    private readonly WaitForSeconds _hitmarkerWait = new(0.2f);
    private string _ammo = string.Empty;
    private float _ammoFill = 1f;

    /// <summary>The ammunition count the weapon writes; shown by the ammunition label.</summary>
    public string ammo
    {
        get => _ammo;
        set
        {
            _ammo = value ?? string.Empty;
            if (ammoText) ammoText!.text = _ammo;
        }
    }

    /// <summary>The magazine fill, 0 to 1, the weapon writes; the reload animation fills the bar itself.</summary>
    public float ammoFill
    {
        get => ammoFillImage ? ammoFillImage!.fillAmount : _ammoFill;
        set
        {
            _ammoFill = value;
            if (ammoFillImage) ammoFillImage!.fillAmount = value;
        }
    }

    /// <summary>
    /// Sizes the spread circle: the camera's forward turned by spread degrees about its right vector, projected,
    /// brought back from the render downscale into the play canvas; its height there, clamped to
    /// <see cref="spreadScalingMinMax"/>, is the radius.
    /// </summary>
    public void ScaleReticle(float spread)
    {
        if (!reticleSpread || !playUI || MainCamera() is not { } camera) return;
        Transform view = camera.transform;
        Vector3 direction = Quaternion.Euler(view.right * -spread) * view.forward;
        // Through the viewport straight to screen pixels: a camera drawing into a scaled-down texture lands on the
        // same point, so the render downscale needs no correction of its own.
        Vector3 viewport = camera.WorldToViewportPoint(view.position + direction);
        Rect r = camera.rect;
        var screen = new Vector2((r.x + viewport.x * r.width) * Screen.width,
            (r.y + viewport.y * r.height) * Screen.height);
        playUI!.rect.ScreenPointToLocalPoint(screen, null, out pos2D);
        float radius = Mathf.Clamp(pos2D.y, spreadScalingMinMax.x, spreadScalingMinMax.y);
        if (reticleSpread!.GetComponent<CanvasRect>() is { } rect)
        {
            rect.sizeDelta = new Vector2(radius * 2f, radius * 2f);
        }
    }

    /// <summary>Shows the in-range dot when inRange, the out-of-range dot otherwise.</summary>
    public void TargetIsInRange(bool _inRange)
    {
        SetShown(reticleDotInRange, _inRange);
        SetShown(reticleDotOufRange, !_inRange);
    }

    /// <summary>Restarts the hit marker: the head-shot one when hs, the body-shot one otherwise.</summary>
    public void Hit(bool hs)
    {
        if (hitMarkerRoutine != null) StopCoroutine(hitMarkerRoutine);
        hitMarkerRoutine = StartCoroutine(IHit(hs));
    }

    /// <summary>The marker's sound, a frame later the marker and its clip, and after
    /// <see cref="hitmarkerTime"/> both markers hidden.</summary>
    public IEnumerator IHit(bool hs)
    {
        PlaySound(hs ? "Headshot" : "Bodyshot");
        yield return null;
        CanvasImage? marker = hs ? hitmarkerHS : hitmarker;
        if (marker)
        {
            SetShown(marker, true);
            PlayAnimation(marker!.gameObject, HitMarkerClip);
        }
        _hitmarkerWait.Seconds = hitmarkerTime;
        yield return _hitmarkerWait;
        SetShown(hitmarker, false);
        SetShown(hitmarkerHS, false);
        hitMarkerRoutine = null;
    }

    /// <summary>The magazine bar turns red, fills over reloadTime seconds and turns white again.</summary>
    public void ReloadAnimation(float reloadTime)
    {
        if (!ammoFillImage) return;
        CanvasImage bar = ammoFillImage!;
        bar.color = Color.red;
        Sequence sequence = Tweens.Sequence().SetTarget(bar);
        sequence.Append(bar.TweenFillAmount(1f, reloadTime).SetEase(Ease.Linear));
        sequence.Append(bar.TweenColor(Color.white, 0.1f));
    }

    /// <summary>The magazine bar back to white at once.</summary>
    public void ResumeReloadState()
    {
        if (ammoFillImage) ammoFillImage!.color = Color.white;
    }

    private static Camera? MainCamera()
    {
        CameraManager? manager = CameraManager.Instance;
        return manager && manager!.mainCamera ? manager.mainCamera : Camera.main;
    }
}
