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
    private RoutineSlot? _hitSlot;
    private HitMarkerRun? _hitRun;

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
        // Every hit restarts the marker: one kept run and its slot serve them all, so a hit allocates nothing.
        if (_hitSlot == null)
        {
            (_hitSlot, _hitRun) = (new RoutineSlot(_hud), new HitMarkerRun(this));
            _hitSlot.Prepare();
        }
        _hud.hitMarkerRoutine = _hitSlot.Start(_hitRun!.Begin(hs));
    }

    public IEnumerator IHit(bool hs) => new HitMarkerRun(this).Begin(hs);

    /// <summary>The marker's sound; a frame later the marker and its clip; after the marker's time both markers
    /// hidden.</summary>
    private sealed class HitMarkerRun : IEnumerator
    {
        private readonly HudReticle _owner;
        private bool _headShot;
        private int _step = -1;

        public HitMarkerRun(HudReticle owner) => _owner = owner;

        public object? Current { get; private set; }

        public HitMarkerRun Begin(bool hs)
        {
            (_headShot, _step, Current) = (hs, 0, null);
            return this;
        }

        public bool MoveNext()
        {
            HUDManager hud = _owner._hud;
            switch (_step)
            {
                case 0:
                    hud.PlaySound(_headShot ? "Headshot" : "Bodyshot");
                    (_step, Current) = (1, null);
                    return true;
                case 1:
                    CanvasImage? marker = _headShot ? hud.hitmarkerHS : hud.hitmarker;
                    if (marker)
                    {
                        HudWidgets.SetShown(marker, true);
                        hud.PlayAnimation(marker!.gameObject, HUDManager.HitMarkerClip);
                    }
                    _owner._hitmarkerWait.Seconds = hud.hitmarkerTime;
                    (_step, Current) = (2, _owner._hitmarkerWait);
                    return true;
                case 2:
                    (_step, Current) = (-1, null);
                    HudWidgets.SetShown(hud.hitmarker, false);
                    HudWidgets.SetShown(hud.hitmarkerHS, false);
                    hud.hitMarkerRoutine = default;
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }

    public void ReloadAnimation(float reloadTime)
    {
        if (!_hud.ammoFillImage) return;
        CanvasImage bar = _hud.ammoFillImage!;
        bar.color = Color.red;
        // The fill and the white after it, made once per bar and run again at each reload (a reload under way
        // starts over): a reload made a sequence and its entries. The white waits out the fill, as it would
        // follow it in a sequence.
        if (!ReferenceEquals(bar, _reloadBar) || _reloadFill == null || _reloadWhite == null)
        {
            _reloadFill?.Kill();
            _reloadWhite?.Kill();
            _reloadBar = bar;
            _reloadFill = bar.TweenFillAmount(1f, reloadTime).SetEase(Ease.Linear).SetRecyclable(false);
            _reloadWhite = bar.TweenColor(Color.white, 0.1f).SetDelay(reloadTime).SetRecyclable(false);
            return;
        }
        _reloadFill.Rerun(1f, reloadTime);
        _reloadWhite.Rerun(Color.white, 0.1f).SetDelay(reloadTime);
    }

    private CanvasImage? _reloadBar;
    private Tweener<float>? _reloadFill;
    private Tweener<Color>? _reloadWhite;

    private static Camera? MainCamera()
    {
        CameraManager? manager = CameraManager.Instance;
        return manager && manager!.mainCamera ? manager.mainCamera : Camera.main;
    }
}
