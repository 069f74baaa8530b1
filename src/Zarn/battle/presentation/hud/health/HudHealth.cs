using System.Collections;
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
        if (_hud.playerHPRoutine == null) StartHPCount(oldValue, value, max);
        if (_hud.MaxHPText)
        {
            _hud.MaxHPText!.text = _hud.stringBuilder.Clear().Add("/").Add(max).ToString();
        }
        // A unit without a maximum shows an empty bar rather than a fill of infinity or NaN.
        if (_hud.HP) _hud.HP!.fillAmount = max > 0 ? (float)value / max : 0f;
        if (_hud.HP2 && _hud.HP)
        {
            CanvasImage trail = _hud.HP2!;
            KeepClassTween(trail.TweenFillAmount(_hud.HP!.fillAmount, 0.3f).SetDelay(0.3f));
        }
        float share = LiveHPShare(value, max);
        if (value < oldValue) ShowDamage(value, share);
        else if (value > oldValue) ShowHeal(value, share);
        else if (_hud.HPText) _hud.HPText!.color = Color.white;
    }

    public IEnumerator IRefreshPlayerHP(int value)
    {
        _countingHP = true;
        int target = value;
        int shown = ShownHP();
        while (shown != target && _hud.ControlledUnit() is { } unit && _hud.HPText)
        {
            target = Mathf.CeilToInt(unit.HP);
            shown = ShownHP();
            // A label that holds no number (a layout that forgot its first value) takes the target at once.
            int next = shown == int.MinValue || target - shown > -2 ? target
                : (int)(shown + (target - shown) * HUDManager.HPCountShare);
            _hud.HPText!.text = HudTexts.Number(next);
            yield return HUDManager.CountStep;
        }
        (_hud.playerHPRoutine, _countingHP) = (null, false);
    }

    // The first step runs inside the start call and may end there: the handle is kept only while it runs.
    private void StartHPCount(int oldValue, int value, int max)
    {
        Coroutine routine = _hud.StartCoroutine(_hud.IRefreshPlayerHP(oldValue, value, max, false));
        if (_countingHP) _hud.playerHPRoutine = routine;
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
            CanvasImage icon = _hud.fpViewClassIcon!;
            icon.color = Color.white;
            HudTweens.Replay(ref _classIconHurtAnimation,
                () => icon.TweenColor(Color.red, 0.2f).SetLoops(2, LoopType.Yoyo));
        }
        if (_hud.HP2)
        {
            CanvasImage trail = _hud.HP2!;
            HudTweens.Replay(ref _lifeBarFillAnimation,
                () => trail.TweenColor(Color.red, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f));
        }
    }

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
            KeepClassTween(Tweens.To(() => label.color, c => label.color = c, end, 0.1f).SetDelay(0.2f)
                .SetTarget(label));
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

    // Finished tweens leave the list, so a long battle on one unit does not keep every flash it ever showed.
    private void KeepClassTween(Tween tween)
    {
        _hud.currentClassTweens.RemoveAll(static t => !t.IsActive());
        // Listed past its end, so its object must not serve another tween meanwhile.
        _hud.currentClassTweens.Add(tween.SetRecyclable(false));
    }
}
