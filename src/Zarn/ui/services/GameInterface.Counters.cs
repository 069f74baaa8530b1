using QuorWin;
using Vexel;

namespace Zarn.UI;

// Number counters: a label counting from one value to another through its counter component.
public sealed partial class GameInterface
{
    private const float CounterStepsPerSecond = 60f;

    /// <summary>As the full form, the step a whole number, no delay, no decimals, prefix or suffix.</summary>
    public void TweenLabelValue(QRWElement? labelElt, float initValue, float finalValue, float timeToReach, int step) =>
        TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, 0f, false, 0f, string.Empty, string.Empty);

    /// <summary>As the full form, without decimals, prefix or suffix.</summary>
    public void TweenLabelValue(
        QRWElement? labelElt, float initValue, float finalValue, float timeToReach, float step, float delay) =>
        TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, delay, false, 0f, string.Empty,
            string.Empty);

    /// <summary>
    /// Shows prefix + initValue (a whole number with thousands separators) + suffix, then hands the count to a new
    /// counter on the label, replacing a running one. A step of 0 with a time counts once every sixtieth of a
    /// second; with neither a time nor a step the final value shows at once. Equal values only set the text.
    /// </summary>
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
        if (engineObject.GetComponent<LabelValueUpdater>() is { } running) EngineObject.DestroyImmediate(running);
        float interval = refreshInterval != 0f ? refreshInterval : timeToReach / ((finalValue - initValue) / step);
        engineObject.AddComponent<LabelValueUpdater>()
            .AssignData(initValue, finalValue, interval, step, label, delay, useDecimal, prefix, suffix);
    }
}
