using QuorWin;

namespace Zarn.UI;

// Number counters: a label counting from one value to another through its counter component.
public sealed partial class GameInterface
{
    /// <summary>As the full form, the step a whole number, no delay, no decimals, prefix or suffix.</summary>
    public void TweenLabelValue(QRWElement? labelElt, float initValue, float finalValue, float timeToReach, int step) =>
        _counters.TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step);

    /// <summary>As the full form, without decimals, prefix or suffix.</summary>
    public void TweenLabelValue(
        QRWElement? labelElt, float initValue, float finalValue, float timeToReach, float step, float delay) =>
        _counters.TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, delay);

    /// <summary>
    /// Shows prefix + initValue (a whole number with thousands separators) + suffix, then hands the count to the
    /// label's counter, replacing a running count. A step of 0 with a time counts once every sixtieth of a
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
        string? suffix) =>
        _counters.TweenLabelValue(labelElt, initValue, finalValue, timeToReach, step, delay, useDecimal,
            refreshInterval, prefix, suffix);
}
