using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Another player's full talk line; a tap asks a translation and opens the author's profile.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessage_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubChatTalk.BindOther(sender, data);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubChatRows.TranslateAndOpenProfile(sender);

    public static void RefreshText(QRWElement? sender) => ClubChatTalk.RefreshText(sender);
}
