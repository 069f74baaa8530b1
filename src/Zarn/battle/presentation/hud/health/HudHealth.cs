using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The controlled unit's panel: the hit-point bar and its trailing bar, the counting number, the class icon's
/// hurt flash, the camera's damage and heal vignette, and the panel set up for a unit just taken.
/// </summary>
internal sealed class HudHealth
{
    private readonly HUDManager _hud;
    private Tween? _classIconHurtAnimation, _lifeBarFillAnimation;
    private Sequence? _vignetteSequence;
    private bool _countingHP;
    private RoutineSlot? _countSlot;
    private HPCountRun? _countRun;
    private Func<Tween>? _hurtIconFlash, _trailFlash;

    private readonly List<Tweener<float>> _trailFills = new();
    private readonly List<Tweener<Color>> _numberFlashes = new();

    // "/max" for each maximum shown: a unit's maximum seldom changes, and every hit writes it.
    private readonly TextSet _maxTexts = new();

    public HudHealth(HUDManager hud) => _hud = hud;

    public void ShowControlledUnit(Unit p)
    {
        if (_hud.fpViewClassIcon) HudPortraits.Show(_hud.fpViewClassIcon!, p.currentClass?.icon);
        ShowClassIcon(!(_hud.gameplayManager && _hud.gameplayManager!.useThirdPersonCamera));
        if (_hud.HP)
        {
            _hud.HP!.color = p.teamSide == BattleMatch.Current.localPlayerSide
                ? _hud.blueTeamColor : _hud.redTeamColor;
        }
        if (_hud.levelValueText) _hud.levelValueText!.text = HudTexts.Number((p.model?.level ?? 0) + 1);
        int hp = Mathf.CeilToInt(p.HP);
        SetHP(hp, hp, (int)p.maxHP);
        if (p.currentWeapon) p.currentWeapon!.SetAmmoUI();
        _hud.ResumeReloadState();
    }

    /// <summary>The class icon shows in first-person view only.</summary>
    public void ShowClassIcon(bool firstPerson)
    {
        if (_hud.fpViewClassIcon) _hud.fpViewClassIcon!.enabled = firstPerson;
    }

    public void SetHP(int oldValue, int value, int max)
    {
        if (_hud.playerHPRoutine.IsFinished) StartHPCount(value);
        if (_hud.MaxHPText)
        {
            _hud.MaxHPText!.text = _hud.stringBuilder.Clear().Add("/").Add(max).ToString(_maxTexts);
        }
        // A unit without a maximum shows an empty bar rather than a fill of infinity or NaN.
        if (_hud.HP) _hud.HP!.fillAmount = max > 0 ? (float)value / max : 0f;
        if (_hud.HP2 && _hud.HP)
        {
            KeepClassTween(TrailFill(_hud.HP2!, _hud.HP!.fillAmount));
        }
        float share = LiveHPShare(value, max);
        if (value < oldValue) ShowDamage(value, share);
        else if (value > oldValue) ShowHeal(value, share);
        else if (_hud.HPText) _hud.HPText!.color = Color.white;
    }

    public IEnumerator IRefreshPlayerHP(int value) => new HPCountRun(this).Begin(value);

    // The first step runs inside the start call and may end there: the run is kept only while it goes. One run
    // and its slot serve every count, so a hit starts one without allocating.
    private void StartHPCount(int value)
    {
        if (_countSlot == null)
        {
            (_countSlot, _countRun) = (new RoutineSlot(_hud), new HPCountRun(this));
            _countSlot.Prepare();
        }
        RoutineRun run = _countSlot.Start(_countRun!.Begin(value));
        if (_countingHP) _hud.playerHPRoutine = run;
    }

    /// <summary>The counting number, a step at a time: each step reads the live hit points (rounded up) and shows
    /// them, or on a fall of more than one closes a share of the gap.</summary>
    private sealed class HPCountRun : IEnumerator
    {
        private readonly HudHealth _owner;
        private int _target, _shown;
        private bool _started, _done = true;

        public HPCountRun(HudHealth owner) => _owner = owner;

        public object? Current { get; private set; }

        public HPCountRun Begin(int value)
        {
            (_target, _started, _done, Current) = (value, false, false, null);
            return this;
        }

        public bool MoveNext()
        {
            if (_done) return false;
            HudHealth health = _owner;
            HUDManager hud = health._hud;
            if (!_started)
            {
                _started = true;
                health._countingHP = true;
                _shown = health.ShownHP();
            }
            if (_shown != _target && hud.ControlledUnit() is { } unit && hud.HPText)
            {
                _target = Mathf.CeilToInt(unit.HP);
                _shown = health.ShownHP();
                // A label that holds no number (a layout that forgot its first value) takes the target at once.
                int next = _shown == int.MinValue || _target - _shown > -2 ? _target
                    : (int)(_shown + (_target - _shown) * HUDManager.HPCountShare);
                hud.HPText!.text = HudTexts.Number(next);
                Current = HUDManager.CountStep;
                return true;
            }
            (_done, Current) = (true, null);
            (hud.playerHPRoutine, health._countingHP) = (default, false);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private int ShownHP()
        => _hud.HPText && int.TryParse(_hud.HPText!.text, out int shown) ? shown : int.MinValue;

    private float LiveHPShare(int value, int max)
    {
        if (_hud.ControlledUnit() is { maxHP: > 0f } unit) return unit.HP / unit.maxHP;
        return max > 0 ? (float)value / max : 0f;
    }

    private void ShowDamage(int value, float share)
    {
        FlashNumber();
        PostProcessingProfile? live = LiveVignette(out PostProcessingProfile preset);
        if (live != null)
        {
            live.vignetteColor = preset.vignetteColor;
            Sequence sequence = NewVignetteSequence(live, Color.red, share * 0.3f + 0.5f);
            if (value <= HUDManager.LowHPOnDamage) StayRed(sequence, live);
            else
            {
                float back = (1f - share) * 2f + 0.3f;
                sequence.Append(VignetteColor(live, preset.vignetteColor, back));
                sequence.Insert(0.5f, VignetteRadius(live, preset.vignetteBeginRadius, back));
            }
        }
        if (_hud.fpViewClassIcon)
        {
            _hud.fpViewClassIcon!.color = Color.white;
            HudTweens.Replay(ref _classIconHurtAnimation, _hurtIconFlash ??= HurtIconFlash);
        }
        if (_hud.HP2)
        {
            HudTweens.Replay(ref _lifeBarFillAnimation, _trailFlash ??= TrailFlash);
        }
    }

    // Read when a flash is made, just after the guard above it: the same widgets a capture there would hold.
    private Tween HurtIconFlash() => _hud.fpViewClassIcon!.TweenColor(Color.red, 0.2f).SetLoops(2, LoopType.Yoyo);

    private Tween TrailFlash() => _hud.HP2!.TweenColor(Color.red, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f);

    private void ShowHeal(int value, float share)
    {
        FlashNumber();
        PostProcessingProfile? live = LiveVignette(out PostProcessingProfile preset);
        if (live == null) return;
        Sequence sequence = NewVignetteSequence(live, Color.yellow, share * 0.5f);
        if (value <= HUDManager.LowHPOnHeal) StayRed(sequence, live);
        else
        {
            sequence.Append(VignetteColor(live, preset.vignetteColor, 0.3f));
            sequence.Insert(0.5f, VignetteRadius(live, preset.vignetteBeginRadius, 0.3f));
        }
    }

    private void FlashNumber()
    {
        if (_hud.HPText)
        {
            CanvasText label = _hud.HPText!;
            label.color = Color.yellow;
            Color end = _hud.HP && _hud.HP!.fillAmount > HUDManager.LowHPFill ? Color.white : Color.red;
            KeepClassTween(NumberFlash(label, end));
        }
        if (_hud.HP2) _hud.HP2!.color = Color.white;
    }

    // The previous vignette animation is stopped first: two running at once would fight over the same settings.
    private Sequence NewVignetteSequence(PostProcessingProfile live, Color colour, float radius)
    {
        _vignetteSequence?.Kill();
        Sequence sequence = Tweens.Sequence().SetTarget(live).SetRecyclable(false);
        sequence.Append(VignetteColor(live, colour, 0.5f));
        sequence.Insert(0f, VignetteRadius(live, radius, 0.5f));
        _vignetteSequence = sequence;
        return sequence;
    }

    private static void StayRed(Sequence sequence, PostProcessingProfile live)
    {
        sequence.Append(VignetteColor(live, Color.red, 0.5f));
        sequence.Insert(0.5f, VignetteRadius(live, 0.5f, 0.5f));
    }

    private static Tween VignetteColor(PostProcessingProfile live, Color colour, float seconds)
        => Tweens.To(() => live.vignetteColor, c => live.vignetteColor = c, colour, seconds);

    private static Tween VignetteRadius(PostProcessingProfile live, float radius, float seconds)
        => Tweens.To(() => live.vignetteBeginRadius, r => live.vignetteBeginRadius = r, radius, seconds);

    // The live settings the camera renders with; the preset's values are the targets (the live ones stand in when
    // the preset carries none).
    /// <summary>Stops the damage and heal vignette where it is; the next camera preset sets the vignette.</summary>
    public void StopVignette()
    {
        _vignetteSequence?.Kill();
        _vignetteSequence = null;
    }

    // None once the fight is over: a hit landing after the battle's end must not bring the red back.
    private PostProcessingProfile? LiveVignette(out PostProcessingProfile preset)
    {
        bool over = _hud.gameplayManager?.GameState is GAMESTATES.GAME_OVER or GAMESTATES.DEBRIEFING;
        CameraManager? camera = over ? null : CameraManager.Instance;
        PostProcessingProfile? live = camera ? camera!.postProcessing : null;
        preset = camera?.currentPreset?.postProcessing ?? live ?? new PostProcessingProfile();
        return live;
    }

    /// <summary>
    /// Makes the trail's fills ahead, stopped before their first step, with room to keep them listed: a burst of
    /// hits on the controlled unit runs one per hit side by side, and a burst past the battle's last peak would
    /// otherwise make them mid-battle.
    /// </summary>
    public void ReadyTrailFills()
    {
        if (!_hud.HP2) return;
        CanvasImage trail = _hud.HP2!;
        for (int i = _trailFills.Count; i < ReadiedTrailFills; i++)
        {
            Tweener<float> made = NewTrailFill(trail, trail.fillAmount);
            made.Kill();
            _trailFills.Add(made);
        }
        _hud.currentClassTweens.EnsureCapacity(2 * ReadiedTrailFills);
    }

    // A fill runs 0.6 s: this many is a hit every frame and a half on one unit (a held-up crowd of 128 peaked
    // at 33 in 30,000 frames).
    private const int ReadiedTrailFills = 64;

    // A fill that has ended runs again; one still going goes on as it would beside a new one, so a hit makes a
    // fill only when every kept one is still running.
    private Tweener<float> TrailFill(CanvasImage trail, float to)
    {
        foreach (Tweener<float> fill in _trailFills)
        {
            if (!fill.IsActive() && ReferenceEquals(fill.target, trail)) return fill.Rerun(to, 0.3f);
        }
        Tweener<float> made = NewTrailFill(trail, to);
        _trailFills.Add(made);
        return made;
    }

    private static Tweener<float> NewTrailFill(CanvasImage trail, float to) =>
        trail.TweenFillAmount(to, 0.3f).SetDelay(0.3f).SetRecyclable(false);

    // The number's colour, run again once ended as the trail's fills are.
    private Tweener<Color> NumberFlash(CanvasText label, Color end)
    {
        foreach (Tweener<Color> flash in _numberFlashes)
        {
            if (!flash.IsActive() && ReferenceEquals(flash.target, label)) return flash.Rerun(end, 0.1f);
        }
        Tweener<Color> made = Tweens.To(() => label.color, c => label.color = c, end, 0.1f).SetDelay(0.2f)
            .SetTarget(label).SetRecyclable(false);
        _numberFlashes.Add(made);
        return made;
    }

    // Finished tweens leave the list, so a long battle on one unit does not keep every flash it ever showed.
    private void KeepClassTween(Tween tween)
    {
        _hud.currentClassTweens.RemoveAll(static t => !t.IsActive());
        // Listed past its end, so its object must not serve another tween meanwhile.
        // A kept tween run again may still be listed from its last run.
        if (!_hud.currentClassTweens.Contains(tween)) _hud.currentClassTweens.Add(tween.SetRecyclable(false));
    }
}
