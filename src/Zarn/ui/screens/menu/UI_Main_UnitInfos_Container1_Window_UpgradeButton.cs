using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The upgrade button: the coin price of the next level; a tap pays it, which applies the upgrade and
/// opens the level-up window. Too few coins open the not-enough-resources pop-up and change nothing here.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_UpgradeButton
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not UnitModel model || sender.FindChild("CostToUpgrade", true) is not { } cost)
        {
            return;
        }
        GameInterface.Instance.DisplayPriceOnElement(model.GetCostToUpgrade(), cost);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender?.DataContext is UnitModel model) model.TryToPayUpgrade(sender);
    }
}
