using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The units page's button for the player's own team: it redraws the page for that team and lights up.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysisUnits_Container1_SelectButton_YourTeam
{
    public const string Sibling = "OpponentTeam";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        sender.Parent?.Parent?.FindChild(UI_Main_BattleAnalysisUnits_Container1.BattleStats, true)
            ?.CallFunction(UI_Main_BattleAnalysisUnits_Container1_ScrollArea_BattleStats.DrawLocalPlayerCall, []);
        sender.CallFunction(nameof(UpdateState), [true]);
        sender.Parent?.FindChild(Sibling, false)?.CallFunction(nameof(UpdateState), [false]);
    }

    public static void UpdateState(QRWElement? sender, bool isOn) => TeamButtons.Light(sender, isOn);
}
