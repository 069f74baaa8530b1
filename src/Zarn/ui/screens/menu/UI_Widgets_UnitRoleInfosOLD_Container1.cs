using QuorData;
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The older help pop-up "UnitRoleInfosOLD": no window opens it and binding it draws nothing; asked, it lays out a
/// chest's odds per rarity.
/// </summary>
[QuorScriptClass]
public static class UI_Widgets_UnitRoleInfosOLD_Container1
{
    public static void OnDataBind(QRWElement element, QRWContainer? window, object? data)
    {
    }

    public static void DrawProbability(QRWElement element, IChestRules? chest)
    {
        if (chest == null || ChestDataManager.Instance is not { } chests) return;
        HelpRows.DrawOdds(element, chests.GetOddsForChest(chest));
    }

    public static void Close(QRWElement element) => element.Destroy();
}
