using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The report button's caption, as its layout gives it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_ClubJoin1_LeaderboardEntry1_BG_ReportButton_Label
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
