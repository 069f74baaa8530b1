/*
 * Forwards a click by name to SelectCategory on the window's first child, which does nothing if
 * the score page is already shown.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The analysis's "Score" button: shows its page.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysis_Container1_Window_Score
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) =>
        window?.FindChild(0)?.CallFunction(UI_Main_BattleAnalysis_Container1.SelectCategoryCall,
            [UI_Main_BattleAnalysis_Container1.Score]);
}
