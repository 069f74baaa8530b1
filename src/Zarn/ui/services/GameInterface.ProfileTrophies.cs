using System.Globalization;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.UI;

// The arena bars' animation after trophies were added.
public sealed partial class GameInterface
{
    public const float TrophiesAnimationSeconds = 1f;

    /// <summary>Raised by <see cref="AnimateArenaTrophiesBar"/> with the start score and the change.</summary>
    public event Action<int, int>? TrophiesAnimated;

    /// <summary>
    /// Counts each live bar's label up to the player's trophies over the next threshold of the start score, and
    /// fills the bar along, in 1 s; nothing when no bar ever registered.
    /// </summary>
    public void AnimateArenaTrophiesBar(int startPoint, int pendingTrophies)
    {
        TrophiesAnimated?.Invoke(startPoint, pendingTrophies);
        if (allArenaTrophiesBar == null || PlayerProfile is not { } player) return;
        int a = player.trophies, next = player.GetNextArenaScore(startPoint), cur = player.GetArenaScore(startPoint);
        string suffix = "/" + next.ToString(CultureInfo.InvariantCulture);
        foreach (QRWElement bar in Live(allArenaTrophiesBar))
        {
            if (bar.FindChild(ProgressLabelName, true) is QRWLabel label)
            {
                CountLabel(label, a - pendingTrophies, a, suffix);
            }
            FillBar(bar, Progress(a - pendingTrophies, cur, next), Progress(a, cur, next));
        }
    }

    // Stands in for the label counter the counters family brings: the whole number shown each frame.
    private static void CountLabel(QRWLabel label, int from, int to, string suffix)
    {
        void Show(float value) =>
            UIUtils.SetText(label, ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture) + suffix, null);
        Show(from);
        Tweens.Float(from, to, TrophiesAnimationSeconds, Show).SetTarget(label.UIGameObject);
    }

    // Stands in for the bar fill the bars family brings: the end is clamped to a full bar.
    private static void FillBar(QRWElement bar, float from, float to)
    {
        UIUtils.SetProgress(bar, from);
        Tweens.Float(from, Math.Min(to, 1f), TrophiesAnimationSeconds, value => UIUtils.SetProgress(bar, value))
            .SetTarget(bar.UIGameObject);
    }
}
