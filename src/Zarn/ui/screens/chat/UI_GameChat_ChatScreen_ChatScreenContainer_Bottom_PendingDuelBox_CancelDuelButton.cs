using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Withdraws the player's duel request on the current channel.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatScreen_ChatScreenContainer_Bottom_PendingDuelBox_CancelDuelButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_GameChat_ChatScreen_ChatScreenContainer.Current?.CancelDuelRequest();
}
