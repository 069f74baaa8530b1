using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One side's deck of a duel result.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubDuelResult_Container1_MiniDeckPreview1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubChatDuelDeck.Bind(sender, data);
}
