using QuorWin;
using Vexel;

namespace Zarn.UI;

// Highlight sweeps: a light streak crossing a sliced sprite element between its borders, then resting.
public sealed partial class GameInterface
{
    public const string HighlightChild = "Highlight";

    public const float HighlightRestSeconds = 2.5f;

    public const float HighlightQuickSpeed = 350f;

    /// <summary>An endless left-to-right sweep whose moving part lasts the target's width / 350 seconds.</summary>
    public void HighlightQuick(QRWElement? target) => _highlights.HighlightQuick(target);

    /// <summary>
    /// Sweeps the target's highlight child (made once from the window highlightObj, reused after) across it in
    /// the direction (each axis reduced to its sign) over duration, then rests 2.5 s, loops times (negative:
    /// forever), after delay. A running sweep is stopped first. An absent, inactive or spriteless target gets
    /// none; a sprite that is not sliced gets its highlight switched off at the centre.
    /// </summary>
    public void Highlight(
        QRWElement? target, string highlightObj, float duration, Vector2 direction, int loops, float delay) =>
        _highlights.Highlight(target, highlightObj, duration, direction, loops, delay);

    /// <summary>Kills the target's sweep where it is and returns its highlight child, or none.</summary>
    public QRWElement? StopHighlight(QRWElement? element) => _highlights.StopHighlight(element);

    /// <summary>Stops the sweep and destroys the highlight child.</summary>
    public void RemoveHighlight(QRWElement? element) => _highlights.RemoveHighlight(element);
}
