using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The details' club name, with a faint outline.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_ClubJoin1_LeaderboardEntry1_BG_ClubName
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        UI_Main_InDaClubBar_JoinClubBar1_ClubName.Outline(sender);
}
