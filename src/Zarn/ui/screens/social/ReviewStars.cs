using QuorWin;

namespace Zarn.Screens;

/// <summary>A star of the review window sets the window's count.</summary>
internal static class ReviewStars
{
    public static void Choose(QRWElement? star, int stars) =>
        FeedCards.Host(star)?.CallFunction(nameof(UI_Main_ReviewUnit_ChestAreFull1.SetStars), [stars]);
}
