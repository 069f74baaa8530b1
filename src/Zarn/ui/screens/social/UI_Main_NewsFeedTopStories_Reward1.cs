using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The top stories page; its list registers itself with the social manager.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedTopStories_Reward1
{
    /// <summary>Elements asked to refresh with the page; emptied at each open and never filled.</summary>
    public static List<QRWElement> zoneButton = new();

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        zoneButton = new List<QRWElement>();
        sender?.CallFunction(nameof(UpdateState), []);
    }

    public static void UpdateState(QRWElement? sender) => UI_Main_FriendNewsFeed_Reward1.Refresh(zoneButton);
}
