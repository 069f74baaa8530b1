using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The number of active players in the ranking zone.</summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardRankingZone_Reward1_infoBarContainer1_TotalActiveNumber
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        SocialManager.Instance.RegisterActivePlayersLabel(element);
}
