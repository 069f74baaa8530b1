
namespace Zarn.UI;

// The arena bars' animation after trophies were added.
public sealed partial class GameInterface
{
    public const float TrophiesAnimationSeconds = 1f;

    /// <summary>Raised by <see cref="AnimateArenaTrophiesBar"/> with the start score and the change.</summary>
    public event Action<int, int>? TrophiesAnimated;

    internal void OnTrophiesAnimated(int startPoint, int pendingTrophies) =>
        TrophiesAnimated?.Invoke(startPoint, pendingTrophies);

    /// <summary>
    /// Counts each live bar's label up to the player's trophies over the next threshold of the start score, and
    /// fills the bar along, in 1 s; nothing when no bar ever registered.
    /// </summary>
    public void AnimateArenaTrophiesBar(int startPoint, int pendingTrophies) =>
        _profile.AnimateArenaTrophiesBar(startPoint, pendingTrophies);
}
