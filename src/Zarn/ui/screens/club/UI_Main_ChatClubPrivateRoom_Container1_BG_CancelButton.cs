using Framework.QuorScript;
using QuorWin;
using QuorData.Scripts;
using Zarn.Battle.Flow;

namespace Zarn.Screens;

/// <summary>Withdraws the player's own room and leaves the wait for an opponent.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubPrivateRoom_Container1_BG_CancelButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubChatRows.MessageOf(sender) is not { } message || ClubChatRows.Club is not { } club) return;
        club.ClosePrivateRoom(message);
        BattleMatch.Current.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
    }
}
