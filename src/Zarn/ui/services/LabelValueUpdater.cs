using System.Globalization;
using Framework.Core;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

/// <summary>
/// Makes a number label count from one value to another in steps, on its own scheduler, with a tick sound and a
/// small bounce per rising step and a bigger bounce at the end. Lives on the label's engine object; its creator
/// replaces a running count by destroying the old component first. Main thread only.
/// </summary>
public sealed class LabelValueUpdater : Behaviour
{
    public const string TickSound = "UI_GenPointIncrementationUp";

    private static readonly Vector3 StepPunch = new(0f, 3.3f, 0f);
    private static readonly Vector3 EndPunch = new(0.1f, 0.1f, 0.1f);
    private const float EndBounceSeconds = 0.5f;

    public float startValue;
    public float endValue;
    public float currentValue;
    /// <summary>Added per step (negative counts down); 0 once the end is reached.</summary>
    public float step;
    public float intervalToRefresh;
    public QRWLabel? labelToUpdate;
    public bool useDecimal;
    public string prefix = string.Empty;
    public string suffix = string.Empty;
    public Invoker? scheduler;

    // Made once per component: a step reschedules itself and bounces the label many times a second, and neither
    // may cost an allocation.
    private Action? _updateLabel;
    private Func<Vector3>? _readPosition;
    private Action<Vector3>? _writePosition;
    private Func<Vector3>? _readScale;
    private Action<Vector3>? _writeScale;
    private Transform? _placement;

    /// <summary>Stores the count and schedules its first step after interval + delay seconds.</summary>
    public void AssignData(
        float _startValue,
        float _endValue,
        float _intervalToRefresh,
        float _step,
        QRWLabel? label,
        float _delay,
        bool _useDecimal,
        string? pref,
        string? suff)
    {
        (startValue, endValue, intervalToRefresh, step) = (_startValue, _endValue, _intervalToRefresh, _step);
        (labelToUpdate, useDecimal, prefix, suffix) = (label, _useDecimal, pref ?? string.Empty, suff ?? string.Empty);
        scheduler?.KillAll();
        scheduler ??= new Invoker("LabelValueUpdater");
        scheduler.Schedule(intervalToRefresh + _delay, _updateLabel ??= UpdateLabel);
        currentValue = startValue;
    }

    /// <summary>One step: the next value shown, then the next step scheduled or the end bounce played.</summary>
    public void UpdateLabel()
    {
        if (labelToUpdate is not { IsDestroyed: false } label) return;
        float before = currentValue;
        if (MathF.Abs(endValue - currentValue) < MathF.Abs(step)) (currentValue, step) = (endValue, 0f);
        else currentValue += step;
        label.SetText(prefix + Format(currentValue) + suffix, true);
        label.Update();
        if (currentValue != endValue)
        {
            scheduler?.Schedule(intervalToRefresh, _updateLabel ??= UpdateLabel);
            if (step > 0f) Rise(label, before);
            return;
        }
        if (label.UIGameObject is { } target && target)
        {
            _placement = target.transform;
            Tweens.Punch(_readScale ??= ReadScale, _writeScale ??= WriteScale, EndPunch, EndBounceSeconds)
                .SetId(target);
        }
    }

    /// <summary>
    /// Shows the end value with its bounce, settles the bounces at once and drops the pending steps, so a completed
    /// count neither counts on nor bounces again.
    /// </summary>
    public void Complete()
    {
        currentValue = endValue;
        UpdateLabel();
        if (LabelObject is { } target) Tweens.Complete(target);
        scheduler?.KillAll();
    }

    /// <summary>Stops the count where it is: its bounces and its pending steps are dropped.</summary>
    public void Cancel()
    {
        if (LabelObject is { } target) Tweens.Kill(target);
        scheduler?.KillAll();
    }

    protected override void OnDestroy()
    {
        if (LabelObject is { } target) Tweens.Kill(target);
        scheduler?.KillAll();
        scheduler = null;
    }

    private GameObject? LabelObject => labelToUpdate?.UIGameObject is { } target && target ? target : null;

    private void Rise(QRWLabel label, float before)
    {
        if (MathF.Floor(before) != MathF.Floor(currentValue)) ClickSounds.Play(TickSound);
        if (label.UIGameObject is not { } target || !target) return;
        _placement = target.transform;
        Tweens.Punch(_readPosition ??= ReadPosition, _writePosition ??= WritePosition, StepPunch,
                intervalToRefresh * 0.5f)
            .SetId(target);
    }

    // The bounces move the label's own placement; it stays the same object for the component's life.
    private Vector3 ReadPosition() => _placement!.localPosition;

    private void WritePosition(Vector3 value) => _placement!.localPosition = value;

    private Vector3 ReadScale() => _placement!.localScale;

    private void WriteScale(Vector3 value) => _placement!.localScale = value;

    // A count replays the same texts each time it runs, so they are kept rather than made at every step.
    private string Format(float value) => useDecimal
        ? NumberTexts.Format(value, "0.00", CultureInfo.InvariantCulture)
        : NumberTexts.Format(value, "###,###,##0", CultureInfo.InvariantCulture);
}
