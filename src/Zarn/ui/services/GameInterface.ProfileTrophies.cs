using System.Globalization;
using QuorWin;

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
            TweenLabelValue(bar.FindChild(ProgressLabelName, true), a - pendingTrophies, a,
                TrophiesAnimationSeconds, 0f, 0f, false, 0f, string.Empty, suffix);
            AnimateBar(bar, Progress(a - pendingTrophies, cur, next), Progress(a, cur, next),
                TrophiesAnimationSeconds, 0f, 0);
        }
    }
}
