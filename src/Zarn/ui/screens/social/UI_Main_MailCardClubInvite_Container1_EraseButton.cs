using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Declines the invitation: its mail leaves the mailbox.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardClubInvite_Container1_EraseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_MailCardPrivateMessage_LeaderboardEntry1_EraseButton.OnClick(sender, window);
}
