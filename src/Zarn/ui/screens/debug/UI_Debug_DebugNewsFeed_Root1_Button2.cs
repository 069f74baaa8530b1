using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Empties the timeline caches, the news feed's messages and its refresh dates.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugNewsFeed_Root1_Button2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        CustomCacheManager.Instance.ClearAllCache();
        SocialManager social = SocialManager.Instance;
        social.allNewsFeedMessages.Clear();
        social.allTimelineLastRefreshDate?.Clear();
    }
}
