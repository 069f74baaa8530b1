using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The editor's panel, which pops in.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedPostMessage_ChestAreFull1_Reward
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => FeedPopUps.PopIn(sender);
}
