using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A club notice: its text, as its poster wrote it, and its time.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubInformationLeave_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        UIUtils.SetForeignText(ClubChatRows.Find(sender, ClubChatRows.Message), message.message);
        ClubChatRows.ShowTimeAgo(sender, message);
    }
}
