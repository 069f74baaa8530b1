using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Asks for a developers' news post; the social code does nothing with it.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        SocialManager.Instance.DebugPostOnDevNews("Dev News TEST !!", ChatMessageType.DEV_NEWS_MESSAGE);
    }
}
