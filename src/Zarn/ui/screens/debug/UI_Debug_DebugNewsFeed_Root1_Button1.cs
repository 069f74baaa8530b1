/*
 * Hands the social manager the same fixed text as a USER_TALKING message on each allowed tap, so
 * two taps ask for two posts.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Posts "test" on the player's own timeline.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        SocialManager.Instance.PostOnNewsFeed("test", ChatMessageType.USER_TALKING);
    }
}
