using System.Collections;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>The reticle's spread circle and range dots, the hit markers and the magazine bar with its count.
/// </summary>
internal sealed class HudReticle
{
    private readonly HUDManager _hud;
    private readonly WaitForSeconds _hitmarkerWait = new(0.2f);
    private string _ammo = string.Empty;
    private float _ammoFill = 1f;

    public HudReticle(HUDManager hud) => _hud = hud;

    public string Ammo
    {
        get => _ammo;
        set
        {
            _ammo = value ?? string.Empty;
            if (_hud.ammoText) _hud.ammoText!.text = _ammo;
        }
    }

    public float AmmoFill
    {
        get => _hud.ammoFillImage ? _hud.ammoFillImage!.fillAmount : _ammoFill;
        set
        {
            _ammoFill = value;
            if (_hud.ammoFillImage) _hud.ammoFillImage!.fillAmount = value;
        }
    }

    public void ScaleReticle(float spread)
    {
        if (!_hud.reticleSpread || !_hud.playUI || MainCamera() is not { } camera) return;
        Transform view = camera.transform;
        Vector3 direction = Quaternion.Euler(view.right * -spread) * view.forward;
        // Through the viewport straight to screen pixels: a camera drawing into a scaled-down texture lands on the
        // same point, so the render downscale needs no correction of its own.
        Vector3 viewport = camera.WorldToViewportPoint(view.position + direction);
        Rect r = camera.rect;
        var screen = new Vector2((r.x + viewport.x * r.width) * Screen.width,
            (r.y + viewport.y * r.height) * Screen.height);
        _hud.playUI!.rect.ScreenPointToLocalPoint(screen, null, out _hud.pos2D);
        Vector2 limits = _hud.spreadScalingMinMax;
        float radius = Mathf.Clamp(_hud.pos2D.y, limits.x, limits.y);
        if (_hud.reticleSpread!.GetComponent<CanvasRect>() is { } rect)
        {
            rect.sizeDelta = new Vector2(radius * 2f, radius * 2f);
        }
    }

    public void Hit(bool hs)
    {
        if (_hud.hitMarkerRoutine != null) _hud.StopCoroutine(_hud.hitMarkerRoutine);
        _hud.hitMarkerRoutine = _hud.StartCoroutine(_hud.IHit(hs));
    }

    public IEnumerator IHit(bool hs)
    {
        _hud.PlaySound(hs ? "Headshot" : "Bodyshot");
        yield return null;
        CanvasImage? marker = hs ? _hud.hitmarkerHS : _hud.hitmarker;
        if (marker)
        {
            HudWidgets.SetShown(marker, true);
            _hud.PlayAnimation(marker!.gameObject, HUDManager.HitMarkerClip);
        }
        _hitmarkerWait.Seconds = _hud.hitmarkerTime;
        yield return _hitmarkerWait;
        HudWidgets.SetShown(_hud.hitmarker, false);
        HudWidgets.SetShown(_hud.hitmarkerHS, false);
        _hud.hitMarkerRoutine = null;
    }

    public void ReloadAnimation(float reloadTime)
    {
        if (!_hud.ammoFillImage) return;
        CanvasImage bar = _hud.ammoFillImage!;
        bar.color = Color.red;
        Sequence sequence = Tweens.Sequence().SetTarget(bar);
        sequence.Append(bar.TweenFillAmount(1f, reloadTime).SetEase(Ease.Linear));
        sequence.Append(bar.TweenColor(Color.white, 0.1f));
    }

    private static Camera? MainCamera()
    {
        CameraManager? manager = CameraManager.Instance;
        return manager && manager!.mainCamera ? manager.mainCamera : Camera.main;
    }
}
