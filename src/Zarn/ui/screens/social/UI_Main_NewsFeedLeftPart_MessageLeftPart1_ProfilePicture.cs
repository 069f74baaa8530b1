using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The author's picture opens the author's profile.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedLeftPart_MessageLeftPart1_ProfilePicture
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        FeedCards.PostOf(sender)?.ViewProfile();
}
