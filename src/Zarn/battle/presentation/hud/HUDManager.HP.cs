using System.Collections;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The controlled unit's hit points: the bar and its trailing bar, the counting number, the class icon's hurt
// flash and the camera's damage and heal vignette.
public sealed partial class HUDManager
{
    /// <summary>Hit points at or below which damage keeps the red look.</summary>
    public const int LowHPOnDamage = 30;

    /// <summary>Hit points at or below which healing keeps the red look.</summary>
    public const int LowHPOnHeal = 29;

    /// <summary>Share of the gap the counting number closes per step on a fall of more than one.</summary>
    public const float HPCountShare = 0.07f;

    /// <summary>The fill at or below which the number flash ends red.</summary>
    public const float LowHPFill = 0.25f;

    /// <summary>The handle of the counting number's routine; none while the number shows the hit points.</summary>
    public Coroutine? playerHPRoutine;

    private Tween? _classIconHurtAnimation, _lifeBarFillAnimation;
    private Sequence? _vignetteSequence;
    private bool _countingHP;

    /// <summary>
    /// Shows the controlled unit's hit points going from oldValue to value out of max: fills, the counting number,
    /// and on a change the flash and the vignette (red on damage, yellow on healing, red again while low).
    /// </summary>
    public void SetHP(int oldValue, int value, int max)
    {
        if (playerHPRoutine == null) StartHPCount(oldValue, value, max);
        if (MaxHPText)
        {
            MaxHPText!.text = stringBuilder.Clear().Add("/").Add(max).ToString();
        }
        // A unit without a maximum shows an empty bar rather than a fill of infinity or NaN.
        if (HP) HP!.fillAmount = max > 0 ? (float)value / max : 0f;
        if (HP2 && HP)
        {
            CanvasImage trail = HP2!;
            KeepClassTween(trail.TweenFillAmount(HP!.fillAmount, 0.3f).SetDelay(0.3f));
        }
        float share = LiveHPShare(value, max);
        if (value < oldValue) ShowDamage(value, share);
        else if (value > oldValue) ShowHeal(value, share);
        else if (HPText) HPText!.color = Color.white;
    }

    /// <summary>
    /// The counting number: each step it reads the controlled unit's live hit points (rounded up) and shows them,
    /// or on a fall of more than one closes 7 % of the gap; it ends once the number meets them or no unit is
    /// controlled. Only value is used.
    /// </summary>
    public IEnumerator IRefreshPlayerHP(int oldValue, int value, int max, bool instant)
    {
        _countingHP = true;
        int target = value;
        int shown = ShownHP();
        while (shown != target && ControlledUnit() is { } unit && HPText)
        {
            target = Mathf.CeilToInt(unit.HP);
            shown = ShownHP();
            // A label that holds no number (a layout that forgot its first value) takes the target at once.
            int next = shown == int.MinValue || target - shown > -2 ? target
                : (int)(shown + (target - shown) * HPCountShare);
            HPText!.text = HudTexts.Number(next);
            yield return CountStep;
        }
        (playerHPRoutine, _countingHP) = (null, false);
    }

    // The first step runs inside the start call and may end there: the handle is kept only while it runs.
    private void StartHPCount(int oldValue, int value, int max)
    {
        Coroutine routine = StartCoroutine(IRefreshPlayerHP(oldValue, value, max, false));
        if (_countingHP) playerHPRoutine = routine;
    }

    private int ShownHP()
        => HPText && int.TryParse(HPText!.text, out int shown) ? shown : int.MinValue;

    private Unit? ControlledUnit()
        => gameplayManager && gameplayManager!.controlledPlayer is { } unit && unit ? unit : null;

    private float LiveHPShare(int value, int max)
    {
        if (ControlledUnit() is { maxHP: > 0f } unit) return unit.HP / unit.maxHP;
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
            if (value <= LowHPOnDamage) StayRed(sequence, live);
            else
            {
                float back = (1f - share) * 2f + 0.3f;
                sequence.Append(VignetteColor(live, preset.vignetteColor, back));
                sequence.Insert(0.5f, VignetteRadius(live, preset.vignetteBeginRadius, back));
            }
        }
        if (fpViewClassIcon)
        {
            CanvasImage icon = fpViewClassIcon!;
            icon.color = Color.white;
            HudTweens.Replay(ref _classIconHurtAnimation,
                () => icon.TweenColor(Color.red, 0.2f).SetLoops(2, LoopType.Yoyo));
        }
        if (HP2)
        {
            CanvasImage trail = HP2!;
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
        if (value <= LowHPOnHeal) StayRed(sequence, live);
        else
        {
            sequence.Append(VignetteColor(live, preset.vignetteColor, 0.3f));
            sequence.Insert(0.5f, VignetteRadius(live, preset.vignetteBeginRadius, 0.3f));
        }
    }

    private void FlashNumber()
    {
        if (HPText)
        {
            CanvasText label = HPText!;
            label.color = Color.yellow;
            Color end = HP && HP!.fillAmount > LowHPFill ? Color.white : Color.red;
            KeepClassTween(Tweens.To(() => label.color, c => label.color = c, end, 0.1f).SetDelay(0.2f)
                .SetTarget(label));
        }
        if (HP2) HP2!.color = Color.white;
    }

    // The previous vignette animation is stopped first: two running at once would fight over the same settings.
    private Sequence NewVignetteSequence(PostProcessingProfile live, Color colour, float radius)
    {
        _vignetteSequence?.Kill();
        Sequence sequence = Tweens.Sequence().SetTarget(live);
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
    private static PostProcessingProfile? LiveVignette(out PostProcessingProfile preset)
    {
        CameraManager? camera = CameraManager.Instance;
        PostProcessingProfile? live = camera ? camera!.postProcessing : null;
        preset = camera?.currentPreset?.postProcessing ?? live ?? new PostProcessingProfile();
        return live;
    }

    // Finished tweens leave the list, so a long battle on one unit does not keep every flash it ever showed.
    private void KeepClassTween(Tween tween)
    {
        currentClassTweens.RemoveAll(static t => !t.IsActive());
        currentClassTweens.Add(tween);
    }
}
