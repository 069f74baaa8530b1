using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A history tile's trophy icon, whose tap does nothing.</summary>
[QuorScriptClass]
public static class UI_Main_BattleHistoryBar_Container1_Container2_TrophyIcon1
{
    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
    }
}
