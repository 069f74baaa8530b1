using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The top stories list, drawn and refreshed by the social manager.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedTopStories_Reward1_ScoreZone
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        SocialManager.Instance.RegisterTopStoriesZone(sender);

    public static void ScrollTo(QRWElement? sender, int index, float duration) =>
        (sender as QRWScrollArea)?.ScrollTo(index, duration);
}
