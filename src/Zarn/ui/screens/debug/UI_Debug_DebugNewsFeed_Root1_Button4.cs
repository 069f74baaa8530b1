using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Asks for a post on every friend's feed; the social code does nothing with it.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button4
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        SocialManager.Instance.DebugPostOnAllFriendNewsFeed("Test1", ChatMessageType.NEWS_FEED_MESSAGE);
    }
}
