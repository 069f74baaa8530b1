using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A cinematic shared from photo mode: its thumbnail as a play button, its title and text.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedCinematic_Container1
{
    public const string CinematicButton = "CinematicButton";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        FeedCards.BindParts(sender, post, CinematicButton);
        FeedCards.ShowTitle(sender, post);
        FeedCards.BindParts(sender, post, FeedCards.LeftPart, FeedCards.RightPart);
        FeedCards.RegisterText(sender, post);
    }
}
