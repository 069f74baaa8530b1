using QuorWin;
using Vexel;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>Number counters: a label counting from one value to another through its counter component.</summary>
internal sealed class LabelCounters
{
    private const float CounterStepsPerSecond = 60f;

    private readonly GameInterface _ui;

    public LabelCounters(GameInterface ui) => _ui = ui;

    public void TweenLabelValue(QRWElement? labelElt, float initValue, float finalValue, float timeToReach, int step) =>
        TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, 0f, false, 0f, string.Empty, string.Empty);

    public void TweenLabelValue(
        QRWElement? labelElt, float initValue, float finalValue, float timeToReach, float step, float delay) =>
        TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, delay, false, 0f, string.Empty,
            string.Empty);

    public void TweenLabelValue(
        QRWElement? labelElt,
        float initValue,
        float finalValue,
        float timeToReach,
        float step,
        float delay,
        bool useDecimal,
        float refreshInterval,
        string? prefix,
        string? suffix)
    {
        if (labelElt is not QRWLabel label || !IsLive(label)) return;
        if (timeToReach > 0f && step == 0f) step = (finalValue - initValue) / (timeToReach * CounterStepsPerSecond);
        // A count with neither a time nor a step would never move: it ends where it is going.
        if (step == 0f && timeToReach <= 0f) initValue = finalValue;
        label.SetText(prefix + FormatBigNumber(initValue) + suffix, true);
        label.Update();
        if (initValue == finalValue) return;
        GameObject engineObject = label.UIGameObject!;
        // A new count replaces the running one: stopped where it is, its component counts anew.
        LabelValueUpdater? counter = engineObject.GetComponent<LabelValueUpdater>();
        counter?.Cancel();
        float interval = refreshInterval != 0f ? refreshInterval : timeToReach / ((finalValue - initValue) / step);
        (counter ?? engineObject.AddComponent<LabelValueUpdater>())
            .AssignData(initValue, finalValue, interval, step, label, delay, useDecimal, prefix, suffix);
    }
}
