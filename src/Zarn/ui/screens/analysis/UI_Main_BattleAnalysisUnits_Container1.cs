using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The units page "BattleAnalysisUnits": one team at a time, chosen by its two buttons.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisUnits_Container1
{
    public const string Window = "BattleAnalysisUnits";
    public const string BattleStats = "BattleStats";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null) UIUtils.FindChild(sender, BattleStats)?.BindData(data);
    }
}
