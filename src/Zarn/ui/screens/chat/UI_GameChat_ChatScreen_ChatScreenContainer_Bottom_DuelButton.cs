using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Asks everyone on the current channel for a duel.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatScreen_ChatScreenContainer_Bottom_DuelButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_GameChat_ChatScreen_ChatScreenContainer.Current?.SendDuelRequestToAll();
}
