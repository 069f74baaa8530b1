/*
 * Forwards the row's bind and text refresh to ClubChatTalk and its tap to ClubChatRows; it holds
 * no state, so a change to those helpers also reaches the other talk rows that call them.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The player's own talk line inside a run.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageYouSimple_Container1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubChatTalk.BindSimple(sender, data);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubChatRows.TranslateAndOpenProfile(sender);

    public static void RefreshText(QRWElement? sender) => ClubChatTalk.RefreshText(sender);
}
