using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The player's own full talk line; only its link, if any, answers a tap.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageYou_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubChatTalk.BindOwn(sender, data);
}
