using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club chat: opened on every row, its area registered with the club so its poll runs while shown.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubChat_ClubJoin1
{
    public const string ChatZone = "ChatZone";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ClubManager.Instance.clubModel?.ChangeChatFilter(ChatFilter.ALL);

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ClubModel club || sender.FindChild(ChatZone, true) is not { } zone) return;
        club.RegisterChatZone(zone);
    }
}
