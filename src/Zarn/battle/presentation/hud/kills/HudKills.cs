using Framework.Localization;
using Framework.Core;
using Framework.Pool;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

/// <summary>
/// What confirms a hit or a kill: the floating damage, heal and streak numbers and the hit-direction markers,
/// cloned from named pools onto the reticle; the kill bar sliding into the opponent's points; the one-line kill
/// feed.
/// </summary>
internal sealed class HudKills
{
    private readonly HUDManager _hud;
    private Vector3 _eliminationBarOriginPos;
    private Action? _hideKillBar, _endDeathReport;

    // The kill texts (streak counts, points taken, feed lines) come from a few names and numbers: each is made once.
    private readonly TextSet _killTexts = new();

    // The last hit-direction markers started, oldest at _nextMarker. Every life is as long, so when the oldest
    // still shows all of them do: it is started again rather than a copy made past the pool's capacity, and a hail
    // of hits makes none.
    private readonly UI_ShooterIndicator?[] _markers = new UI_ShooterIndicator?[HUDManager.ConfirmPoolCapacity];
    private int _nextMarker;

    public HudKills(HUDManager hud) => _hud = hud;

    /// <summary>Keeps where the kill bar starts each slide: where the layout put it.</summary>
    public void RememberKillBarPlace()
    {
        if (_hud.eliminationBar) _eliminationBarOriginPos = _hud.eliminationBar!.transform.position;
    }

    /// <summary>
    /// Makes the pool's hit-direction markers now, parked and switched off, so that the battle's first hits take
    /// them rather than making a copy each in the frame of the hit. Markers already parked are counted.
    /// </summary>
    public void ReadyHitIndicators()
    {
        if (!_hud.shootIndicator) return;
        GameObjectClonePoolManager.CloneBatch(_hud.shootIndicator!, HUDManager.ShooterIndicatorPool,
            HUDManager.ConfirmPoolCapacity, HUDManager.ConfirmPoolCapacity);
    }

    public void ConfirmShot(int dammage)
    {
        GameObject? template = dammage < 0 ? _hud.dammageConfirmed : _hud.healConfirmed;
        if (!template || !_hud.reticle) return;
        GameObject widget = template!.Clone(HUDManager.DamageConfirmedPool, HUDManager.ConfirmPoolCapacity);
        Transform t = widget.transform;
        t.SetParent(_hud.reticle!.transform, false);
        VexelHelper.Reset(t);
        // In the reticle's own layout units: the canvas's world units are not screen pixels. Placed before the
        // text starts, since its rise is measured from where it is put.
        t.localPosition = new Vector3(Vexel.Random.Range(-60, 60), Vexel.Random.Range(40, 100), 0f);
        // int.MinValue has no positive twin; it reads as the largest number instead of failing the hit.
        int shown = dammage == int.MinValue ? int.MaxValue : Math.Abs(dammage);
        Confirmation(widget)?.Init(HudTexts.Number(shown));
    }

    public void DisplayHitIndicator(Unit target, Unit? shooter, float power)
    {
        if (!shooter || !_hud.shootIndicator || !_hud.reticle) return;
        UI_ShooterIndicator? oldest = _markers[_nextMarker];
        GameObject marker = oldest && oldest!.IsShowing
            ? oldest.gameObject
            : _hud.shootIndicator!.Clone(HUDManager.ShooterIndicatorPool, HUDManager.ConfirmPoolCapacity);
        Transform t = marker.transform;
        t.SetParent(_hud.reticle!.transform, false);
        // A marker started again is drawn over the others, as a new copy would be.
        t.SetAsLastSibling();
        VexelHelper.Reset(t);
        UI_ShooterIndicator? indicator = marker.GetComponent<UI_ShooterIndicator>();
        indicator?.AssignUnits(shooter!.transform.position, target, power);
        // A copy back from the pool may still stand in the slot of its earlier life: it is this start now.
        for (int i = 0; i < _markers.Length; i++)
            if (ReferenceEquals(_markers[i], indicator)) _markers[i] = null;
        _markers[_nextMarker] = indicator;
        _nextMarker = (_nextMarker + 1) % _markers.Length;
    }

    public void ConfirmKill(Unit deadUnit)
    {
        if (_hud.killConfirmed && _hud.reticle)
        {
            GameObject widget = _hud.killConfirmed!.Clone(HUDManager.DamageConfirmedPool,
                HUDManager.ConfirmPoolCapacity);
            widget.transform.SetParent(_hud.reticle!.transform, false);
            widget.transform.position = _hud.reticle.transform.position;
            int streak = _hud.ControlledUnit() is { } unit ? unit.numberOfStreakKill : 0;
            Confirmation(widget)?.Init(_hud.stringBuilder.Clear().Add("X").Add(streak).ToString(_killTexts));
        }
        if (!_hud.eliminationBar) return;
        GameObject bar = _hud.eliminationBar!;
        bar.transform.position = _eliminationBarOriginPos;
        CanvasImage? image = bar.GetComponent<CanvasImage>();
        if (image) image!.alpha = 0.8f;
        if (_hud.eliminationBarText) _hud.eliminationBarText!.alpha = 1f;
        if (_hud.eliminationBarTitleText) _hud.eliminationBarTitleText!.alpha = 1f;
        bar.SetActive(true);
        if (_hud.eliminationBarText)
        {
            int points = PointsTakenBy(deadUnit);
            _hud.eliminationBarText!.text = _hud.stringBuilder.Clear().Add("-").Add(points).ToString(_killTexts);
        }
        if (_hud.eliminationBarTitleText)
        {
            _hud.eliminationBarTitleText!.text =
                LocalizationManager.Instance.Get(IsRevenge(deadUnit) ? HUDManager.RevengeTitle : HUDManager.KillTitle);
        }
        SlideKillBar(bar, image);
        // Earlier kills' tweens and hide calls are left running: a new kill only puts the bar back and shows it.
        Tweens.DelayedCall(HUDManager.KillBarHideSeconds, _hideKillBar ??= HideKillBar);
    }

    public void UpdateDeathReport(Unit? shooter, Unit deadPlayer)
    {
        if (_hud.deathReportText)
        {
            StringFast text = _hud.stringBuilder.Clear();
            if (shooter) text.Add(shooter!.GetName()).Add(LocalizationManager.Instance.Get(HUDManager.KilledWord));
            _hud.deathReportText!.text = text.Add(deadPlayer.GetName()).ToString(_killTexts);
        }
        if (_hud.deathReportSequence is { } running && !running.IsComplete()) running.Kill();
        // Kept and read after it ends, so it stays out of the tween pool.
        Sequence sequence = Tweens.Sequence().SetTarget(_hud).SetRecyclable(false);
        sequence.AppendInterval(HUDManager.DeathReportSeconds).AppendCallback(_endDeathReport ??= EndDeathReport);
        _hud.deathReportSequence = sequence;
    }

    public int PointsTakenBy(Unit deadUnit)
    {
        if (!_hud.gameplayManager) return 0;
        GameplayManager gameplay = _hud.gameplayManager!;
        int level = gameplay.GetOppositeTeamForSide(deadUnit.teamSide) is { } team && team ? team.userLevel : 0;
        return Mathf.RoundToInt(gameplay.pointPerPlayerDeath * (level * 0.08f + 1f));
    }

    private bool IsRevenge(Unit deadUnit)
        => deadUnit is Player && _hud.gameplayManager
            && ReferenceEquals(_hud.gameplayManager!.deathCamShootable, deadUnit);

    private void SlideKillBar(GameObject bar, CanvasImage? image)
    {
        Transform t = bar.transform;
        if (_hud.redLifeBar)
        {
            t.TweenPosition(_hud.redLifeBar!.transform.position, HUDManager.KillBarSlideSeconds)
                .SetDelay(HUDManager.KillBarHoldSeconds);
        }
        if (image) FadeOut(image!);
        if (_hud.eliminationBarText) FadeOut(_hud.eliminationBarText!.label);
        if (_hud.eliminationBarTitleText) FadeOut(_hud.eliminationBarTitleText!.label);
    }

    private static void FadeOut(UIWidget widget)
        => widget.TweenAlpha(0f, HUDManager.KillBarSlideSeconds).SetDelay(HUDManager.KillBarHoldSeconds);

    private static UI_ShotConfirmedAnimation? Confirmation(GameObject widget)
        => widget.GetComponent<UI_ShotConfirmedAnimation>();

    private void HideKillBar() => HudWidgets.SetShown(_hud.eliminationBar, false);

    private void EndDeathReport()
    {
        _hud.HideDeathReport();
        _hud.deathReportSequence = null;
    }
}
