using Framework.QuorScript;
using QuorWin;
using Online.Match;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Joins another member's room while it is open and the relay client is in its lobby.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubPrivateRoom_Container1_BG_JoinButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubChatRows.MessageOf(sender)?.privateRoomModel is not { isClosed: false } room) return;
        if (!NetworkManager.Instance.isInLobby)
        {
            UI_Main_ClubChatMessageBar_Bottom1_DuelButton.NoConnection(sender);
            return;
        }
        room.JoinDuel();
    }
}
