/*
 * A tap passes the rankings screen id and layer 0 to UIManager; the button itself keeps no state.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The rankings button.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_RankingsButton
{
    public const string RankingsScreen = "Leaderboards";

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(RankingsScreen, 0);
}
