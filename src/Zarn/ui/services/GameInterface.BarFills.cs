using QuorWin;
using Vexel;

namespace Zarn.UI;

// Bar fills: a progress bar filled once or through several full cycles, with a travelling glare, a shake and a
// sound, and the two-layer bar whose upper layer slides to a new ratio.
public sealed partial class GameInterface
{
    public const string FillBarSound = "UI_GenFillBar";

    public const string BarGlareWindow = "BarGlare";

    /// <summary>
    /// Shows start at once; after delay, with the sound and a shake over duration, fills from start to end
    /// (both clamped to 0..1) in fullCycle + 1 equal linear segments (start to 1, 0 to 1 ..., 0 to end), a glare
    /// travelling across when start and end differ. Nothing for an element that is not a progress bar.
    /// </summary>
    public void AnimateBar(
        QRWElement? element,
        float startPercentage,
        float endPercentage,
        float duration,
        float delay,
        int fullCycle) => _barFills.AnimateBar(element, startPercentage, endPercentage, duration, delay, fullCycle);

    /// <summary>
    /// Sets the element to ratio and the upper bar of obj2 to ratio in the colour, then slides that bar to ratio2
    /// over duration (linear).
    /// </summary>
    public void SetProgressMultiple(
        QRWElement? element,
        float ratio,
        GameObject? obj2,
        float ratio2,
        Color color,
        float duration) => _barFills.SetProgressMultiple(element, ratio, obj2, ratio2, color, duration);
}
