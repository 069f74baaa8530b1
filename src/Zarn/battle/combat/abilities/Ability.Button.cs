using System.Collections;
using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Combat;

public abstract partial class Ability
{
    public const float IconFadeSeconds = 0.1f;

    // The cooldown's refill and count and the icon's fades, made at the first use the button shows and run again
    // at each later one: a unit the player holds makes no tweens per use. They write to the button they last
    // started on.
    private Tweener<float>? _coolDownFill;
    private Tweener<float>? _coolDownCount;
    private Tweener<float>? _iconFade;
    private Tweener<float>? _useDrain;
    private IAbilityButton? _shownOn;
    private float _countLeft;

    /// <summary>The use animation's yellow.</summary>
    public static readonly Color UseColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The yellow bar drains over what is left of the use, then the cooldown animation runs. The drain is
    /// one tween per ability copy, run again at each use as the cooldown's are; a use still draining is ended
    /// first without its cooldown.</summary>
    public void StartUseAnimation()
    {
        if (AbilityButton.Current is not { } button) return;
        float remaining = Seconds(startOfCoolDown - Now);
        button.abilityBarFill = duration > 0f ? remaining / duration : 0f;
        button.abilityBarColor = UseColor;
        button.abilityIconColor = UseColor;
        _shownOn = button;
        Tweener<float> drain = _useDrain is { } kept
            ? kept.Rerun(0f, remaining)
            : _useDrain = Tweens.To(() => _shownOn!.abilityBarFill, v => _shownOn!.abilityBarFill = v, 0f, remaining)
                .SetEase(Ease.Linear).SetRecyclable(false)
                .OnComplete(EndUseDrain).OnKill(() => usingSequence = null);
        usingSequence = drain.SetTarget(button.abilityBarTarget);
        Keep(button, drain);
    }

    private void EndUseDrain()
    {
        usingSequence = null;
        StartCoolDownAnimation();
    }

    /// <summary>The red bar refills against the asset's cooldown while the label counts the seconds down.</summary>
    public virtual void StartCoolDownAnimation()
    {
        if (AbilityButton.Current is not { } button) return;
        float left = Seconds(endOfCoolDown - Now);
        button.abilityBarFill = coolDown > 0f ? 1f - left / coolDown : 1f;
        button.abilityBarColor = Color.red;
        Keep(button, FadeIcon(button, 0f));
        _countLeft = left;
        Tweener<float> count = _coolDownCount is { } keptCount
            ? keptCount.Rerun(0f, left, left)
            : _coolDownCount = Tweens.Float(0f, left, left, x => _shownOn!.abilityTimer = CountdownText(_countLeft, x))
                .SetEase(Ease.Linear).SetRecyclable(false);
        Keep(button, count.SetTarget(button.abilityTimerTarget));
        WaitForButtonReadyToUse(left);
        Tweener<float> fill = _coolDownFill is { } keptFill
            ? keptFill.Rerun(1f, left)
            : _coolDownFill = Tweens.To(() => _shownOn!.abilityBarFill, v => _shownOn!.abilityBarFill = v, 1f, left)
                .SetEase(Ease.Linear).SetRecyclable(false);
        Keep(button, fill.SetTarget(button.abilityBarTarget));
    }

    /// <summary>The whole seconds left, rounded up: 4.5 s left counts 5, 4, 3, 2, 1; none at 0, nor once the count
    /// has run out, so its last update cannot leave a "1" after the ready state.</summary>
    public static string CountdownText(float left, float elapsed)
    {
        if (elapsed >= left) return string.Empty;
        int n = (int)(left + 1f - elapsed);
        // The count's steps come back at every cooldown: each is written once.
        return n == 0 ? string.Empty : Framework.Core.NumberTexts.Format((double)n, "0",
            System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the wait that ends in the ready state, unless one is pending or the unit is away.</summary>
    public void WaitForButtonReadyToUse(float seconds)
    {
        if (!waitForButtonReadyTouse.IsFinished || !unit || !unit!.gameObject.activeInHierarchy) return;
        waitForButtonReadyTouse = ReadySlot().Start(_readyWait!.Begin(seconds));
    }

    // The unit's slot and the wait, made once per unit: a cooldown's wait allocates nothing.
    private RoutineSlot ReadySlot()
    {
        if (_readySlot == null || !ReferenceEquals(_readyHost, unit))
        {
            _readySlot?.Stop();
            (_readySlot, _readyHost) = (new RoutineSlot(unit!), unit);
            _readySlot.Prepare();
            _readyWait ??= new WaitThenCall(ReadyAfterWait);
        }
        return _readySlot;
    }

    private void ReadyAfterWait()
    {
        ButtonIsReadyToUse();
        waitForButtonReadyTouse = default;
    }

    /// <summary>The button's ready look, for the unit the local human controls only; running it twice is
    /// harmless.</summary>
    public void ButtonIsReadyToUse()
    {
        if (!ShowsOnHud || AbilityButton.Current is not { } button) return;
        button.abilityBarColor = Color.white;
        button.abilityBarFill = 1f;
        button.abilityTimer = string.Empty;
        var white = Color.white;
        white.a = button.abilityIconColor.a;
        button.abilityIconColor = white;
        Keep(button, FadeIcon(button, 1f));
        button.abilityBarScale = Vector3.one;
    }

    /// <summary>The local human took control of this ability's unit: the button takes the icon and name, then is
    /// rebuilt from the dates. The HUD kills the previous unit's tweens before.</summary>
    public void ShowOnButton()
    {
        if (AbilityButton.Current is not { } button) return;
        button.abilityIcon = icon;
        button.abilityName = uiName;
        RestoreState();
    }

    /// <summary>Rebuilds the button from the dates alone; every comparison is strict, so a date equal to a
    /// boundary falls through to the next phase.</summary>
    public virtual void RestoreState()
    {
        DateTime now = Now;
        if (startOfUse < now && now < startOfCoolDown) StartUseAnimation();
        else if (startOfCoolDown < now && now < endOfCoolDown) StartCoolDownAnimation();
        else ButtonIsReadyToUse();
    }

    // The icon's fade, kept as the cooldown's tweens are: a fade started while one runs replaces it.
    private Tween FadeIcon(IAbilityButton button, float alpha)
    {
        _shownOn = button;
        if (_iconFade is { } kept) return kept.Rerun(alpha, IconFadeSeconds);
        return _iconFade = Tweens.To(
                () => _shownOn!.abilityIconColor.a,
                a =>
                {
                    var c = _shownOn!.abilityIconColor;
                    c.a = a;
                    _shownOn.abilityIconColor = c;
                },
                alpha,
                IconFadeSeconds)
            .SetUpdate(true).SetRecyclable(false);
    }

    // Listed once: the HUD kills what the list holds when the player takes another unit, and a tween run again
    // for a later use is still the same tween.
    private static void Keep(IAbilityButton button, Tween tween)
    {
        if (!button.currentClassTweens.Contains(tween)) button.currentClassTweens.Add(tween);
    }

    /// <summary>A copy runs tweens of its own: those of the ability it was copied from write through that one.
    /// </summary>
    private void ForgetButtonTweens() =>
        (_coolDownFill, _coolDownCount, _iconFade, _useDrain, _shownOn) = (null, null, null, null, null);

    private static float Seconds(TimeSpan span) => (float)span.TotalSeconds;
}
