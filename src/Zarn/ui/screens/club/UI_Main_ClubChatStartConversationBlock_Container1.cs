using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The header of another player's run: his name and the time of the run.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatStartConversationBlock_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        UIUtils.SetForeignText(ClubChatRows.Find(sender, ClubChatRows.Message), message.userName);
        ClubChatRows.ShowTimeAgo(sender, message);
    }
}
